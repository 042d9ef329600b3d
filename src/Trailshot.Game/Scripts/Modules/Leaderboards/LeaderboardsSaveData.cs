using Scripts.Modules.Leaderboards.Division;

namespace Scripts.Modules.Leaderboards;

/// <summary>The league's part of the player record: divisions, season, the week's bounds and the last board.</summary>
public class LeaderboardsSaveData
{
    /// <summary>The week bounds of a record that has heard of no week yet: the largest 32-bit value, in Unix seconds.</summary>
    public const long NoWeekBound = int.MaxValue;

    public DivisionTag previousDivision = DivisionTag.BEGINNERS;
    public DivisionTag currentDivision = DivisionTag.BEGINNERS;

    /// <summary>The last season number received; -1 until the first reply.</summary>
    public int currentSeason = -1;

    /// <summary>Start of the running week, Unix seconds (UTC).</summary>
    public long startWeekLeaderboard = NoWeekBound;

    /// <summary>End of the running week, Unix seconds (UTC).</summary>
    public long endWeekLeaderboard = NoWeekBound;
    public LeaderboardData saved_weeklyLeaderboard = new();

    public DivisionTag PreviousDivision => previousDivision;

    public DivisionTag CurrentDivision => currentDivision;

    public int CurrentSeason => currentSeason;

    public long StartWeekLeaderboard => startWeekLeaderboard;

    public long EndWeekLeaderboard => endWeekLeaderboard;

    public LeaderboardData Saved_weeklyLeaderboard => saved_weeklyLeaderboard;
}
