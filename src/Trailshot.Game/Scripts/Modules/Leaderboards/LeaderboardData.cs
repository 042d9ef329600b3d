namespace Scripts.Modules.Leaderboards;

/// <summary>One weekly board: its rows in the web service's order. The league service builds its rules on it.</summary>
public class LeaderboardData
{
    public List<LeaderboardSlotData> leaderboardSlots = [];

    /// <summary>The score of the player's own row, -1 when the player is not on this board.</summary>
    public int GetPlayerScore() => leaderboardSlots.FirstOrDefault(slot => slot.isPlayer)?.score ?? -1;
}
