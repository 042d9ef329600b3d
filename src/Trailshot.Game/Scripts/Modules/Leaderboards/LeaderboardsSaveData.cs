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

    // Added to the record so a week end is given exactly once: it stays owed (through visits, matches and
    // restarts) until its weekly position chest has been granted, and a week end already owed is never
    // owed again, whether it was noticed offline or by the web service's new season.

    /// <summary>The week end waiting for its popup and chest; none when nothing is owed.</summary>
    public OwedWeekEnd? owedWeekEnd;

    /// <summary>The end (Unix seconds) of the latest week whose end has been owed; 0 before the first.</summary>
    public long settledWeekEnd;

    public DivisionTag PreviousDivision => previousDivision;

    public DivisionTag CurrentDivision => currentDivision;

    public int CurrentSeason => currentSeason;

    public long StartWeekLeaderboard => startWeekLeaderboard;

    public long EndWeekLeaderboard => endWeekLeaderboard;

    public LeaderboardData Saved_weeklyLeaderboard => saved_weeklyLeaderboard;

    public OwedWeekEnd? OwedWeekEnd => owedWeekEnd;

    public void SetPreviousDivision(DivisionTag division) => previousDivision = division;

    public void SetCurrentDivision(DivisionTag division) => currentDivision = division;

    public void SetCurrentSeason(int season) => currentSeason = season;

    public void SetStartWeekLeaderboard(long start) => startWeekLeaderboard = start;

    public void SetEndWeekLeaderboard(long end) => endWeekLeaderboard = end;

    /// <summary>The division change has been shown.</summary>
    public void UpdatePreviousDivision() => previousDivision = currentDivision;

    public void SetSavedWeeklyLederboard(LeaderboardData board) => saved_weeklyLeaderboard = new LeaderboardData(board);

    /// <summary>
    /// Owes the week that ended at <paramref name="weekEnd"/> with its final board, unless that week end
    /// was owed before; true when it is newly owed. Does not save.
    /// </summary>
    public bool OweWeekEnd(long weekEnd, LeaderboardData finalBoard)
    {
        if (weekEnd <= settledWeekEnd)
        {
            return false;
        }

        owedWeekEnd = new OwedWeekEnd(weekEnd, finalBoard);
        settledWeekEnd = weekEnd;
        return true;
    }

    /// <summary>The owed week end has been given (its chest granted, or it had none). Does not save.</summary>
    public void SettleOwedWeekEnd() => owedWeekEnd = null;
}
