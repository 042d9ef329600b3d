using Trailshot.Engine.Core;

namespace Scripts.Modules.Leaderboards;

/// <summary>The weekly league service. Its set-up and refresh are filled in by the leagues subsystem.</summary>
public class LeaderboardsManager : Component
{
    /// <summary>The current week's board; none until the first reply is applied.</summary>
    public LeaderboardData? weeklyLeaderboard;

    /// <summary>The board as it stood before the last applied reply; none until then.</summary>
    public LeaderboardData? previousWeeklyLeaderboard;

    public LeaderboardData? GetWeeklyLeaderboard() => weeklyLeaderboard;

    public LeaderboardData? GetPreviousWeeklyLeaderboard() => previousWeeklyLeaderboard;

    public virtual void Initialize()
    {
    }

    /// <summary>Asks for the weekly board, at most once a minute; the main menu asks on every visit.</summary>
    public virtual void UpdateLeaderboards()
    {
    }

    /// <summary>Asks for the weekly board at once, without the regular refresh limit.</summary>
    public virtual void InstantUpdateLedaerboards()
    {
    }
}
