/*
 * Connects the main menu's quests button to the quests page. A press spawns the page through the
 * popup manager and fills it; completed and claimed quests then update the notification dot or the
 * cards. Claims only set a flag and start a routine, which rebuilds the card list at the end of
 * the frame. When the page reports that it has closed, its reference is dropped so that the next
 * press can open a new one.
 */
using System.Collections;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Popups;
using Scripts.General;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;

/// <summary>
/// The main menu's quests button: it opens the quests page and carries a dot while a quest waits to
/// be claimed. Claims rebuild the open page's cards once, at the end of the frame they happened in.
/// </summary>
public class QuestMissions_DailyAndWeeklyUIPageManager : Component, IInitializable
{
    public UIButton? btnOpenMissions;
    public SceneObject? notificationObject;
    public Template<QuestMissions_DailyAndWeeklyUIPageView>? pageViewTemplate;
    public QuestMissions_DailyAndWeeklyUIPageView? pageViewSpawned;
    /// <summary>
    /// True from the first claim in a frame until the rebuild has run or been dropped; further
    /// claims return early while it is set.
    /// </summary>
    public bool hasRequestForReloadQuestMissionsContent;

    private bool _initialized;

    public bool hasPageViewSpawned => pageViewSpawned;

    /// <summary>
    /// Calling this again only refreshes the dot; the listeners are added once.
    /// </summary>
    public void Initialize()
    {
        SetNotificationView();
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        btnOpenMissions?.OnClick.AddListener(OnClickedOpenMissions);
        QuestMissionsEvents.OnClosePageMissionsView += OnClosePageViewMissionsView;
        QuestMissionsEvents.OnCompletedMission += OnCompleteMission;
        QuestMissionsEvents.OnClaimedQuest += OnClaimedQuest;
    }

    /// <summary>The dot shows exactly while a saved quest is claimable.</summary>
    public void SetNotificationView() =>
        notificationObject?.SetActive(PlayerDataBaseManager.Instance?.DailyAndWeeklyQuestItems.Exists(quest => quest is { questState: E_QuestState.Claimable }) ?? false);

    public void OnClickedOpenMissions()
    {
        // One page at a time: presses are ignored while a page is open, and also when there is no
        // template or popup manager.
        if (hasPageViewSpawned || pageViewTemplate is null || PopupManager.Instance is not { } queue)
        {
            return;
        }

        pageViewSpawned = pageViewTemplate.Instantiate(queue.DefaultParent);
        queue.ShowPopupAlreadySpawned(pageViewSpawned, true);
        InitializePageView();
    }

    public void InitializePageView()
    {
        pageViewSpawned?.Initialize();
        InitializeContentOfPageView();
    }

    /// <summary>
    /// Old cards go before new ones come, and the claim-all button is set last because it looks for
    /// claimable rewards among the spawned cards.
    /// </summary>
    public void InitializeContentOfPageView()
    {
        if (pageViewSpawned?.CurrentMissionsContent is { } content)
        {
            content.DestroyAllSpawnedMissionCards();
            content.SpawnCurrentMissionItems();
            content.FixUISinceUIChanged();
            pageViewSpawned.InitializeClaimButton();
        }

        // Cleared even when there was no content to rebuild, otherwise later claims would be
        // ignored.
        hasRequestForReloadQuestMissionsContent = false;
    }

    public void OnClosePageViewMissionsView()
    {
        SetNotificationView();
        // hasPageViewSpawned depends on this reference, so clearing it is what allows the page to
        // be opened again.
        pageViewSpawned = null;
    }

    public void OnCompleteMission(C_DailyAndWeeklyQuestItemData record) => SetNotificationView();

    /// <summary>
    /// Claiming three quests at once raises this three times, but only the first call starts the
    /// routine and the cards are rebuilt once. Waiting also keeps cards from being destroyed while
    /// the claim loop is still walking through them.
    /// </summary>
    public void OnClaimedQuest(C_DailyAndWeeklyQuestItemData record)
    {
        if (hasRequestForReloadQuestMissionsContent)
        {
            return;
        }

        hasRequestForReloadQuestMissionsContent = true;
        StartRoutine(IE_RebuildAtEndOfFrame());
    }

    /// <summary>
    /// Gives null while no page is open, so callers need to handle a missing target.
    /// </summary>
    public Transform? GetDailyProgressXpCurrencyTargetPos() => pageViewSpawned ? pageViewSpawned!.DailyProgress?.XpIcon : null;

    public Transform? GetWeeklyProgressXpCurrencyTargetPos() => pageViewSpawned ? pageViewSpawned!.WeeklyProgress?.XpIcon : null;

    protected override void OnDestroy()
    {
        btnOpenMissions?.OnClick.RemoveListener(OnClickedOpenMissions);
        QuestMissionsEvents.OnClosePageMissionsView -= OnClosePageViewMissionsView;
        QuestMissionsEvents.OnCompletedMission -= OnCompleteMission;
        QuestMissionsEvents.OnClaimedQuest -= OnClaimedQuest;
    }

    private IEnumerator IE_RebuildAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        // The page may have been closed between the claim and the end of the frame. The flag still
        // has to be cleared, or the next page would not rebuild after a claim.
        if (!hasPageViewSpawned)
        {
            hasRequestForReloadQuestMissionsContent = false;
            yield break;
        }

        InitializeContentOfPageView();
    }
}
