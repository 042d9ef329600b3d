namespace Scripts.Modules.Leaderboards;

/// <summary>One weekly board: its rows in the web service's order. The league service builds its rules on it.</summary>
public class LeaderboardData
{
    public List<LeaderboardSlotData> leaderboardSlots = [];
}
