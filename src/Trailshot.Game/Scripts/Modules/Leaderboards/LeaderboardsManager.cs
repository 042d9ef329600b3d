using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Networking;
using Scripts.General;
using Scripts.General.Analytics;
using Scripts.Modules.Leaderboards.Division;
using Scripts.Modules.Leaderboards.View;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;
using static Networking.NetworkRequestSenderAndReceiver;

namespace Scripts.Modules.Leaderboards;

/// <summary>
/// The weekly league service: keeps the running and previous boards, refreshes them from the web
/// service at most once a minute, notices when a week has ended and owes the player that week's end
/// (its popup and weekly position chest) until it has been given.
/// </summary>
public class LeaderboardsManager : Component
{
    private const string Tag = "[Leaderboards] ";

    private static readonly Dictionary<string, DivisionTag> DivisionNames = new(StringComparer.Ordinal)
    {
        ["Beginners"] = DivisionTag.BEGINNERS,
        ["Rookie 1"] = DivisionTag.ROOKIE1,
        ["Rookie 2"] = DivisionTag.ROOKIE2,
        ["Rookie 3"] = DivisionTag.ROOKIE3,
        ["Professional 1"] = DivisionTag.PROFESSIONAL1,
        ["Professional 2"] = DivisionTag.PROFESSIONAL2,
        ["Professional 3"] = DivisionTag.PROFESSIONAL3,
        ["Expert 1"] = DivisionTag.EXPERT1,
        ["Expert 2"] = DivisionTag.EXPERT2,
        ["Expert 3"] = DivisionTag.EXPERT3,
        ["Master 1"] = DivisionTag.MASTER1,
        ["Master 2"] = DivisionTag.MASTER2,
        ["Master 3"] = DivisionTag.MASTER3,
        ["Champion"] = DivisionTag.CHAMPION,
    };

    /// <summary>The league screen while the LEADERBOARD tab shows it.</summary>
    public LeaderboardsUI? leaderboardsUIInstance;

    /// <summary>The running week's board.</summary>
    public LeaderboardData? weeklyLeaderboard;

    /// <summary>The board as it stood before the last applied reply (or the ended week's, when the reply had it).</summary>
    public LeaderboardData? previousWeeklyLeaderboard;
    public long weeklyLeaderboardStart;
    public long weeklyLeaderboardEnd;

    /// <summary>A finished week is waiting to be shown; mirrors the record's owed week end.</summary>
    public bool weeklyLeagueEnded;

    /// <summary>The last successful refresh, device wall-clock time.</summary>
    public DateTime lastTimeUpdated;

    private bool _subscribed;

    public LeaderboardData? GetWeeklyLeaderboard() => weeklyLeaderboard;

    public LeaderboardData? GetPreviousWeeklyLeaderboard() => previousWeeklyLeaderboard;

    /// <summary>The division named by the web service; a name outside the table, or none, is Beginners.</summary>
    public static DivisionTag StringToDivisionTag(string? name) =>
        name is not null && DivisionNames.TryGetValue(name, out var tag) ? tag : DivisionTag.BEGINNERS;

    public virtual void Initialize()
    {
        if (PlayerDataBaseManager.Instance is not { } record)
        {
            Runtime.Log.Error(Tag + "The league cannot start without the player record.");
            return;
        }

        var save = record.LeaderboardSaveData;
        weeklyLeaderboard = new LeaderboardData(save.saved_weeklyLeaderboard);
        previousWeeklyLeaderboard = new LeaderboardData(weeklyLeaderboard);
        weeklyLeagueEnded = save.owedWeekEnd is not null;
        weeklyLeaderboardStart = save.startWeekLeaderboard;
        weeklyLeaderboardEnd = save.endWeekLeaderboard;
        if (!_subscribed)
        {
            OnRetrievedWeeklyLeaderboardData += Success_FetchWeeklyLeaderboard;
            OnFailedToRetrieveWeeklyLeaderboardData += Failed_FetchWeeklyLeaderboard;
            NetworkRequestSenderAndReceiver.OnRegistered += OnRegistered;
            _subscribed = true;
        }

        lastTimeUpdated = ThisProjectHelperFunctionsUtility.LocalNow.DateTime.AddMinutes(-5);
        if (!string.IsNullOrEmpty(record.GetUserId))
        {
            UpdateLeaderboards();
        }
    }

    /// <summary>Asks for the weekly board unless the last successful refresh is less than a minute old.</summary>
    public virtual void UpdateLeaderboards()
    {
        if ((ThisProjectHelperFunctionsUtility.LocalNow.DateTime - lastTimeUpdated).TotalMinutes < 1.0)
        {
            return;
        }

        FetchWeeklyLeaderboard();
    }

    /// <summary>Asks for the weekly board at once, without the regular refresh limit.</summary>
    public virtual void InstantUpdateLedaerboards() => FetchWeeklyLeaderboard();

    public void FetchWeeklyLeaderboard() => NetworkRequestSenderAndReceiver.GetWeeklyLeaderboard();

    public void OnRegistered(RegisterData data) => UpdateLeaderboards();

    /// <summary>Applies a reply whole, or not at all when it is not one the league can use.</summary>
    public void Success_FetchWeeklyLeaderboard(LeaderboardDataResponse reply)
    {
        if (PlayerDataBaseManager.Instance is not { } record)
        {
            return;
        }

        var save = record.LeaderboardSaveData;
        if (Problem(reply, save) is { } problem)
        {
            Runtime.Log.Error(Tag + "The weekly leaderboard reply is not applied: " + problem);
            return;
        }

        var heldBoard = weeklyLeaderboard ?? new LeaderboardData();
        previousWeeklyLeaderboard = heldBoard;
        lastTimeUpdated = ThisProjectHelperFunctionsUtility.LocalNow.DateTime;
        weeklyLeaderboard = new LeaderboardData(reply.current!.entries!);
        if (reply.previous is { entries: { } previousEntries })
        {
            previousWeeklyLeaderboard = new LeaderboardData(previousEntries);
        }

        var meta = reply.meta!;
        weeklyLeaderboardStart = meta.season_start;
        weeklyLeaderboardEnd = meta.season_end;
        if (IsNewSeason(meta, save))
        {
            EndWeek(save, reply.movement!, previousWeeklyLeaderboard);
        }
        else
        {
            save.SetCurrentDivision(StringToDivisionTag(meta.league_name));
        }

        weeklyLeagueEnded = save.owedWeekEnd is not null;
        save.SetCurrentSeason(meta.current_season);
        save.SetStartWeekLeaderboard(weeklyLeaderboardStart);
        save.SetEndWeekLeaderboard(weeklyLeaderboardEnd);
        save.SetSavedWeeklyLederboard(weeklyLeaderboard);
        record.SaveDataToDatabase();
        UpdateUI();
        if (MainMenuSceneManager.Instance is not null)
        {
            MainMenuSceneManager.Instance.PopUpManager?.CheckEndLeague();
        }

        AnalyticEventsManager.LeagueProgress();
    }

    /// <summary>Unreachable service: a week whose end has passed is owed with the boards already held.</summary>
    public void Failed_FetchWeeklyLeaderboard()
    {
        if (PlayerDataBaseManager.Instance is not { } record)
        {
            return;
        }

        var save = record.LeaderboardSaveData;
        if (ThisProjectHelperFunctionsUtility.UnixSecondsNow >= weeklyLeaderboardEnd && save.OweWeekEnd(weeklyLeaderboardEnd, weeklyLeaderboard ?? new LeaderboardData()))
        {
            record.SaveDataToDatabase();
            if (MainMenuSceneManager.Instance is not null)
            {
                MainMenuSceneManager.Instance.PopUpManager?.CheckEndLeague();
            }
        }

        weeklyLeagueEnded = save.owedWeekEnd is not null;
    }

    public void UpdateUI()
    {
        if (leaderboardsUIInstance != null)
        {
            leaderboardsUIInstance.UpdateLeaderboard();
        }
    }

    /// <summary>Whether a finished week waits to be shown: the record still owes its end.</summary>
    public bool IsWeeklyLeagueOver() => weeklyLeagueEnded;

    public void WeeklyTimerEnded() => weeklyLeagueEnded = true;

    public void EndWeeklyLeaderboard() => weeklyLeagueEnded = false;

    /// <summary>Places a new league screen in the main menu's tab area.</summary>
    public void SpawnLeaderboardUI()
    {
        RemoveLeaderboardUI();
        if (MainMenuSceneManager.Instance?.StateParent is not { } parent || GameManager.Instance?.LeaderboardInfoData?.LeaderboardUI is not { } template)
        {
            return;
        }

        leaderboardsUIInstance = template.Instantiate(parent);
        leaderboardsUIInstance.Initialize();
    }

    public void RemoveLeaderboardUI()
    {
        if (leaderboardsUIInstance != null)
        {
            Runtime.Destroy(leaderboardsUIInstance.SceneObject);
        }

        leaderboardsUIInstance = null;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            OnRetrievedWeeklyLeaderboardData -= Success_FetchWeeklyLeaderboard;
            OnFailedToRetrieveWeeklyLeaderboardData -= Failed_FetchWeeklyLeaderboard;
            NetworkRequestSenderAndReceiver.OnRegistered -= OnRegistered;
            _subscribed = false;
        }
    }

    // The first reply after install (no season yet) never ends a week.
    private static bool IsNewSeason(BackendLeagueMeta meta, LeaderboardsSaveData save) =>
        save.currentSeason > 0 && meta.current_season != save.currentSeason;

    // The week held so far has ended. It is owed once, keyed by its end: a week end already noticed
    // offline keeps its owed entry (now with the service's final board) or, once given, is not given again.
    private static void EndWeek(LeaderboardsSaveData save, BackendLeagueMovement movement, LeaderboardData finalBoard)
    {
        var endedWeek = save.endWeekLeaderboard;
        var from = (DivisionTag)movement.from_division;
        var to = (DivisionTag)movement.to_division;
        if (save.OweWeekEnd(endedWeek, finalBoard))
        {
            save.SetPreviousDivision(from);
        }
        else if (save.owedWeekEnd is { } owed && owed.weekEnd == endedWeek)
        {
            owed.finalBoard = new LeaderboardData(finalBoard);
            save.SetPreviousDivision(from);
        }
        else
        {
            // Given already with the divisions held offline; the move is taken without a second popup.
            save.SetPreviousDivision(to);
        }

        save.SetCurrentDivision(to);
    }

    // Everything the reply must hold for the league to apply it, checked before anything changes.
    private static string? Problem(LeaderboardDataResponse reply, LeaderboardsSaveData save)
    {
        if (reply.current is null)
        {
            return "it has no current board.";
        }

        if (reply.current.entries is null)
        {
            return "its current board has no entries.";
        }

        if (reply.previous is { entries: null })
        {
            return "its previous board has no entries.";
        }

        if (reply.meta is null)
        {
            return "it has no meta.";
        }

        if (!IsNewSeason(reply.meta, save))
        {
            return null;
        }

        if (reply.movement is null)
        {
            return $"season {reply.meta.current_season} is new but the reply has no movement.";
        }

        return IsDivision(reply.movement.from_division) && IsDivision(reply.movement.to_division)
            ? null
            : $"its movement from {reply.movement.from_division} to {reply.movement.to_division} leaves the divisions 1 to 14.";
    }

    private static bool IsDivision(int number) => number >= (int)DivisionTag.BEGINNERS && number <= (int)DivisionTag.CHAMPION;
}
