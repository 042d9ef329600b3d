namespace Scripts.Modules.Leaderboards;

/// <summary>One row of a weekly board, saved inside the player record.</summary>
public class LeaderboardSlotData
{
    public string playerName = string.Empty;
    public bool isPlayer;

    /// <summary>The 1-based rank given by the web service.</summary>
    public int position;

    /// <summary>The row's cash total of the week.</summary>
    public int score;

    public LeaderboardSlotData()
    {
    }

    public LeaderboardSlotData(string playerName, bool isPlayer, int position, int score)
    {
        this.playerName = playerName;
        this.isPlayer = isPlayer;
        this.position = position;
        this.score = score;
    }

    public string PlayerName => playerName;

    public bool IsPlayer => isPlayer;

    public int Position => position;

    public int Score => score;
}
