using Scripts.Modules.Leaderboards.Division;
using Trailshot.Engine.Core;

namespace Scripts.General.Analytics;

/// <summary>
/// What the analytics events read from the league service, which comes later: the league boards and
/// the division catalogue. The service sets its hook when it comes up; an event that needs an unset
/// hook is logged and not sent.
/// </summary>
public static class AnalyticsSources
{
    static AnalyticsSources() => StaticState.Register(() =>
    {
        PlayerLeagueScores = null;
        DivisionName = null;
    });

    /// <summary>The player's score on the previous and on the current weekly board, -1 where the player is not on it.</summary>
    public static Func<(int Previous, int Current)>? PlayerLeagueScores { get; set; }

    /// <summary>A division's name from the division catalogue; null when the catalogue has no such division.</summary>
    public static Func<DivisionTag, string?>? DivisionName { get; set; }
}
