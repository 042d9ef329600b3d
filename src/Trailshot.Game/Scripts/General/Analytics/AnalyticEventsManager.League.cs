using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.Leaderboards.Division;
using Trailshot.Engine.Logging;

namespace Scripts.General.Analytics;

// The weekly league: progress on the board after each applied reply, and the result at the week end.
public static partial class AnalyticEventsManager
{
    /// <summary>Sent only when the player's score differs between the previous and the current board.</summary>
    public static void LeagueProgress()
    {
        // The boards exist once the league service has applied a reply.
        if (GameManager.Instance?.LeaderboardsManager is not { previousWeeklyLeaderboard: { } previous, weeklyLeaderboard: { } current }
            || PlayerDataBaseManager.Instance is not { } record)
        {
            Logger.Error("[Analytics] league_progress is not sent: the league boards or the player record are missing.");
            return;
        }

        var (before, now) = (previous.GetPlayerScore(), current.GetPlayerScore());
        if (before == now)
        {
            return;
        }

        SendDesign("league_progress:" + Number(record.LeaderboardSaveData.currentSeason) + ":" + Number(now - before) + ":" + Number(now));
    }

    public static void LeagueResult(int finalPosition, bool changedDivision, DivisionTag newDivision)
    {
        var divisionName = GameManager.Instance?.LeaderboardInfoData?.GetDivisionData(newDivision)?.divisionName;
        if (divisionName is null)
        {
            Logger.Error($"[Analytics] league_result is not sent: there is no division {newDivision}.");
            return;
        }

        SendDesign("league_result:" + Number(finalPosition) + ":" + (changedDivision ? "True" : "False") + ":" + WithoutSpaces(divisionName));
    }
}
