/*
 * The quests popup itself, holding the two track sections and the card list. The page manager
 * shows it first, which binds the buttons and events, then calls Initialize for the tracks and
 * afterwards fills the card list. While it is open, completed and claimed quests re-evaluate the
 * claim-all button. HidePopup ends its life: it unbinds, destroys the object and announces the
 * closing.
 */
using System.Collections;
using KorvoPackage.Popups;
using Scripts.General;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;

/// <summary>The quests page: the day's quest cards under their countdown, and the daily and weekly tracks.</summary>
public class QuestMissions_DailyAndWeeklyUIPageView : PopupItem, IInitializable
{
    public UIButton? btnCloseUI;
    public UIButton? btnClaimAll;
    public SceneObject? btnLockedClaimAll;
    public QuestMissions_DailyAndWeeklyUICurrentProgressSection? weeklyProgress;
    public QuestMissions_DailyAndWeeklyUICurrentProgressSection? dailyProgress;
    public QuestMissions_DailyAndWeeklyUICurrentMissionsContent? currentMissionsContent;

    private bool _shown;

    public QuestMissions_DailyAndWeeklyUICurrentProgressSection? WeeklyProgress => weeklyProgress;

    public QuestMissions_DailyAndWeeklyUICurrentProgressSection? DailyProgress => dailyProgress;

    public QuestMissions_DailyAndWeeklyUICurrentMissionsContent? CurrentMissionsContent => currentMissionsContent;

    public void Initialize()
    {
        dailyProgress?.Initialize();
        weeklyProgress?.Initialize();
        InitializeClaimButton();
    }

    /// <summary>
    /// The answer comes from the spawned cards, so during Initialize, before there are any, the
    /// button shows as locked. The page manager calls this again once the cards are in place.
    /// </summary>
    public void InitializeClaimButton()
    {
        var claimable = currentMissionsContent?.HasClaimableReward() ?? false;
        btnClaimAll?.SceneObject.SetActive(claimable);
        btnLockedClaimAll?.SetActive(!claimable);
    }

    public override void ShowPopup()
    {
        // Showing the page twice must not bind twice, or a single press would run its handler more
        // than once.
        if (_shown)
        {
            return;
        }

        _shown = true;
        btnCloseUI?.OnClick.AddListener(HidePopup);
        btnClaimAll?.OnClick.AddListener(OnClaimAll);
        QuestMissionsEvents.OnCompletedMission += OnQuestChanged;
        QuestMissionsEvents.OnClaimedQuest += OnQuestChanged;
    }

    public override void HidePopup()
    {
        Unbind();
        PopupManager.Instance?.HidePopup(this);
        Runtime.Destroy(SceneObject);
        // The page manager listens for this to drop its reference and refresh the dot; without it
        // the quests button would not open another page.
        QuestMissionsEvents.RaiseClosePageMissionsView();
    }

    /// <summary>
    /// This popup sets no conditions of its own, so the routine just yields once and ends.
    /// </summary>
    public override IEnumerator IE_ShowPopupWhenConditionsAreMet()
    {
        yield return null;
    }

    public void OnClaimAll() => currentMissionsContent?.ClaimAllCardRewards();

    protected override void OnDestroy() => Unbind();

    private void OnQuestChanged(C_DailyAndWeeklyQuestItemData record) => InitializeClaimButton();

    /// <summary>
    /// Runs from HidePopup and again from OnDestroy, which also covers a page destroyed without
    /// being hidden. Removing the event handlers a second time does nothing.
    /// </summary>
    private void Unbind()
    {
        btnCloseUI?.OnClick.RemoveListener(HidePopup);
        btnClaimAll?.OnClick.RemoveListener(OnClaimAll);
        QuestMissionsEvents.OnCompletedMission -= OnQuestChanged;
        QuestMissionsEvents.OnClaimedQuest -= OnQuestChanged;
    }
}
