namespace Scripts.Modules.Leaderboards;

/// <summary>
/// A week end the player has not yet been given: that week's end moment (its identity) and its final
/// board, whose player row decides the weekly position chest. Saved in the league's sub-record.
/// </summary>
public class OwedWeekEnd
{
    /// <summary>The ended week's end, Unix seconds (UTC).</summary>
    public long weekEnd;

    /// <summary>The week's final board as last received; empty when none was ever received (no chest then).</summary>
    public LeaderboardData finalBoard = new();

    /// <summary>The week end's result has gone to analytics: once per week end, however often its popup comes up.</summary>
    public bool resultSent;

    public OwedWeekEnd()
    {
    }

    public OwedWeekEnd(long weekEnd, LeaderboardData finalBoard)
    {
        this.weekEnd = weekEnd;
        this.finalBoard = new LeaderboardData(finalBoard);
    }
}
