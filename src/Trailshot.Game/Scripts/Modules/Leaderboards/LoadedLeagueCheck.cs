using KorvoPackage.DatabaseAndData;
using KorvoPackage.HelperScripts;

namespace Scripts.Modules.Leaderboards;

/// <summary>
/// Mends the league part of a record that has just been read: a saved board and an owed week end's
/// final board that exist and hold no missing rows (the league's start-up and the end-of-week popup
/// read them whole), and week moments a date can hold. The week's moments come from the web
/// service, whose weeks the game does not foresee, so only what no date holds (a countdown to it
/// overflows, a week end owed after it never comes) is mended. Each mend is logged.
/// </summary>
public static class LoadedLeagueCheck
{
    public static void MakeSane(LeaderboardsSaveData league)
    {
        if (league.saved_weeklyLeaderboard is null)
        {
            RecordMend.Warn($"The record has no {nameof(league.saved_weeklyLeaderboard)}; it is an empty board.");
            league.saved_weeklyLeaderboard = new LeaderboardData();
        }

        MendRows(league.saved_weeklyLeaderboard, nameof(league.saved_weeklyLeaderboard));
        MendWeekBounds(league);
        if (league.owedWeekEnd is { } owed)
        {
            MendOwedWeekEnd(league, owed);
        }
    }

    private static void MendOwedWeekEnd(LeaderboardsSaveData league, OwedWeekEnd owed)
    {
        // Still owed: given with an empty board, which earns no chest, rather than never.
        if (owed.finalBoard is null)
        {
            RecordMend.Warn($"The record's {nameof(league.owedWeekEnd)} has no final board; it is given with an empty one.");
            owed.finalBoard = new LeaderboardData();
        }

        MendRows(owed.finalBoard, $"{nameof(league.owedWeekEnd)}'s final board");

        // A week end is owed only once it has passed: one no date holds ended at the latest now.
        if (!RecordMoments.IsDate(owed.weekEnd))
        {
            RecordMend.Warn($"The record's {nameof(league.owedWeekEnd)} ends at {owed.weekEnd}, which no date holds; it ended now.");
            owed.weekEnd = ThisProjectHelperFunctionsUtility.UnixSecondsNow;
        }

        if (owed.weekEnd > league.settledWeekEnd)
        {
            league.settledWeekEnd = owed.weekEnd;
        }
    }

    private static void MendRows(LeaderboardData board, string name)
    {
        if (board.leaderboardSlots is null)
        {
            RecordMend.Warn($"The record's {name} has no rows; it is an empty board.");
            board.leaderboardSlots = [];
        }

        board.leaderboardSlots = RecordMend.WithoutMissing(board.leaderboardSlots, $"{name}'s rows");
        foreach (var row in board.leaderboardSlots)
        {
            row.playerName ??= string.Empty;
        }
    }

    // A bound no date holds is no week the service gave: none is held until the next board (the
    // record's "no week yet").
    private static void MendWeekBounds(LeaderboardsSaveData league)
    {
        league.startWeekLeaderboard = MendBound(league.startWeekLeaderboard, nameof(league.startWeekLeaderboard));
        league.endWeekLeaderboard = MendBound(league.endWeekLeaderboard, nameof(league.endWeekLeaderboard));

        // The latest week end already owed: one no date holds is taken as now, so no week that has
        // ended is owed again and the running week's end still can be.
        if (!RecordMoments.IsDate(league.settledWeekEnd))
        {
            RecordMend.Warn($"The record's {nameof(league.settledWeekEnd)} {league.settledWeekEnd} is a moment no date holds; it is now.");
            league.settledWeekEnd = ThisProjectHelperFunctionsUtility.UnixSecondsNow;
        }
    }

    private static long MendBound(long bound, string name)
    {
        if (RecordMoments.IsDate(bound))
        {
            return bound;
        }

        RecordMend.Warn($"The record's {name} {bound} is a moment no date holds; no week is held until the next board.");
        return LeaderboardsSaveData.NoWeekBound;
    }
}
