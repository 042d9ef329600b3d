using KorvoPackage.DatabaseAndData;
using KorvoPackage.HelperScripts;

namespace Scripts.Modules.Leaderboards;

/// <summary>
/// Mends the league part of a record that has just been read: a saved board and an owed week end's
/// final board that exist and hold no missing rows (the league's start-up and the end-of-week popup
/// read them whole), and week moments a date can hold, within the horizon. Each mend is logged.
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

        // A week end is owed only once it has passed; one past the horizon ended at the latest now.
        var now = ThisProjectHelperFunctionsUtility.UnixSecondsNow;
        if (RecordMoments.IsPastHorizon(owed.weekEnd, RecordMoments.Now))
        {
            RecordMend.Warn($"The record's {nameof(league.owedWeekEnd)} ends at {owed.weekEnd}, past any week the game could have held; it ended now.");
            owed.weekEnd = now;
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

    // The running week's bounds come from the web service; the record's "no week yet" is the largest
    // 32-bit value. A bound below 0 or past the horizon is no week the service gave: none is held then.
    private static void MendWeekBounds(LeaderboardsSaveData league)
    {
        league.startWeekLeaderboard = MendBound(league.startWeekLeaderboard, nameof(league.startWeekLeaderboard));
        league.endWeekLeaderboard = MendBound(league.endWeekLeaderboard, nameof(league.endWeekLeaderboard));

        // The latest week end already owed; past the horizon, no week that has ended can be owed again,
        // and the running week's end still can.
        if (RecordMoments.IsPastHorizon(league.settledWeekEnd, RecordMoments.Now))
        {
            RecordMend.Warn($"The record's {nameof(league.settledWeekEnd)} {league.settledWeekEnd} lies past any week the game could have held; it is now.");
            league.settledWeekEnd = ThisProjectHelperFunctionsUtility.UnixSecondsNow;
        }
    }

    private static long MendBound(long bound, string name)
    {
        if (bound == LeaderboardsSaveData.NoWeekBound || (bound >= 0 && !RecordMoments.IsPastHorizon(bound, RecordMoments.Now)))
        {
            return bound;
        }

        RecordMend.Warn($"The record's {name} {bound} is no week the game could have held; no week is held until the next board.");
        return LeaderboardsSaveData.NoWeekBound;
    }
}
