using System.Collections;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Popups;
using Scripts.General;
using Scripts.General.Analytics;
using Scripts.Modules.Chests.Listeners;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Leaderboards.View.EndWeeklyLeagueViews;

using Scripts.Utils.ObserverModule;

/// <summary>
/// The end-of-week popup: the final board of the week that ended, then its weekly position chest on the
/// chest opening screen, then the division ladder. It shows while the record owes a week end, and the
/// owed week end is given (settled) only once its chest has been granted, so quitting or leaving the
/// main menu at any point before that shows it again at the next visit.
/// </summary>
public class EndWeeklyLeaderboardPopUp : PopupItem, IObserver<OnOpenedChestListenerData>
{
    /// <summary>Above the tour unlock popup: the chest and the division change come first.</summary>
    public const int Priority = 20;

    public EndWeeklyLeaderboardShowLeaderboardView? showLeaderboard;
    public EndWeeklyDivisionsView? showDivisions;
    public LeaderboardData? previousLeaderboard;

    private bool _waitingForChest;

    public EndWeeklyLeaderboardPopUp() => CanBeDeactivatedByPriority = false;

    private static OwedWeekEnd? Owed => PlayerDataBaseManager.Instance?.LeaderboardSaveData.owedWeekEnd;

    public override IEnumerator IE_ShowPopupWhenConditionsAreMet()
    {
        yield return null;
        if (Owed is null || PopupManager.Instance is not { } queue || IsQueued(queue))
        {
            yield break;
        }

        queue.ShowPopup(this);
        GameManager.Instance?.LeaderboardsManager?.EndWeeklyLeaderboard();
    }

    public override void ShowPopup() => Initialize();

    public override void HidePopup() => Terminate();

    public void Initialize()
    {
        if (Owed is not { } owed || PlayerDataBaseManager.Instance is not { } record)
        {
            Terminate();
            return;
        }

        previousLeaderboard = owed.finalBoard;
        if (showLeaderboard is not null)
        {
            showLeaderboard.SceneObject.SetActive(true);
            showLeaderboard.Initialize(previousLeaderboard, GoToChests);
        }

        // The popup comes up again after a restart or a visit that left it unfinished; its result is the week end's, sent once.
        if (!owed.resultSent)
        {
            var save = record.LeaderboardSaveData;
            AnalyticEventsManager.LeagueResult(previousLeaderboard.GetPlayerPosition(), save.previousDivision != save.currentDivision, save.currentDivision);
            owed.resultSent = true;
            record.SaveDataToDatabase();
        }
    }

    /// <summary>The first page is left: the ladder page opens and the weekly position chest, if any, is opened and granted.</summary>
    public void GoToChests()
    {
        // The chest's rewards and the week end given, in one write: apart, a kill between them gave
        // the week's chest again at the next start.
        using (PlayerDataBaseManager.Instance?.BeginChange())
        {
            if (showDivisions is not null)
            {
                showDivisions.SceneObject.SetActive(true);
                showDivisions.Initialize(HidePopup);
            }

            var chest = previousLeaderboard?.DoesPlayerHaveChest();
            if (chest is not null && GameManager.Instance?.ChestManager is { } chests)
            {
                _waitingForChest = true;
                chests.OpenChest(chest, null);
            }

            // The chest's rewards are granted inside OpenChest: only now is the week end given.
            if (PlayerDataBaseManager.Instance is { } record)
            {
                record.LeaderboardSaveData.SettleOwedWeekEnd();
                record.SaveDataToDatabase();
            }
        }

        if (!_waitingForChest)
        {
            GoToDivisions();
        }
    }

    public void GoToDivisions() => showDivisions?.InitializeAnimations();

    /// <summary>The chest opening screen has closed: the ladder moves.</summary>
    public void ReceiveNotification(OnOpenedChestListenerData? payload)
    {
        if (showDivisions != null && showDivisions!.SceneObject.ActiveSelf)
        {
            _waitingForChest = false;
            GoToDivisions();
        }
    }

    /// <summary>Tells the queue it is gone, so a popup waiting behind it comes up, then removes itself.</summary>
    public void Terminate()
    {
        PopupManager.Instance?.HidePopup(this);
        Runtime.Destroy(SceneObject);
    }

    protected override void OnEnable() => GameManager.Instance?.GlobalListeners?.OnOpenedChest.Subscribe(this);

    protected override void OnDisable() => GameManager.Instance?.GlobalListeners?.OnOpenedChest.Unsubscribe(this);

    // One popup per owed week end: not again while one is waiting in the queue or on screen.
    private static bool IsQueued(PopupManager queue) =>
        queue.popupItemsThatAreActive.Any(p => p != null && p is EndWeeklyLeaderboardPopUp);
}
