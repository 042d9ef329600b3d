/*
 * Drives one experience track, daily or weekly as isDaily says. Initialize picks the track's data,
 * spawns a marker per reward, fills both bars and subscribes to the quest events. From then on
 * those events call RefreshContent, which updates the claim-all button and the markers and, after
 * a quest claim, the bars too. Experience is read from the player record whenever it is needed, so
 * nothing here has to be kept in step with it.
 */
using System.Globalization;
using System.Numerics;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.General.UI;
using Scripts.Modules.ItemModule;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;

/// <summary>One experience track on the quests page: its experience, its bar and a marker per threshold.</summary>
public class QuestMissions_DailyAndWeeklyUICurrentProgressSection : Component, IInitializable
{
    /// <summary>
    /// The green bar moves to the new value this long after the main bar.
    /// </summary>
    private const float GreenBarDelay = 0.5f;
    /// <summary>
    /// Holds the bars back after a quest claim, so they move later than the claim itself.
    /// </summary>
    private const float RefillDelayAfterClaim = 1f;

    public UILabel? txtCurrentXpPoints;
    public Transform? xpIcon;
    public FillBarUIComponent? fillBarUIComponent;
    public FillBarUIComponent? greenFillBarUIComponent;
    public Template<QuestMissions_DailyAndWeeklyUICurrentProgressRewardItem>? rewardItemTemplate;
    public UIRect? leftOfUiBar;
    public UIRect? rigtOfUiBar;
    public Transform? parentOfRewardItems;
    public UIButton? btnClaimAll;
    public SceneObject? btnLockedClaimAll;
    public bool isDaily;
    public C_DailyAndWeeklyProgressSeasonData? seasonData;
    public List<QuestMissions_DailyAndWeeklyUICurrentProgressRewardItem> allRewardsItems = [];

    private bool _bound;

    public Transform? XpIcon => xpIcon;

    /// <summary>
    /// Read from the player record on each access; without a record it counts as 0.
    /// </summary>
    public float currentXp => PlayerDataBaseManager.Instance?.GetItemAmount(isDaily ? ItemKey.dailyMissionsXp : ItemKey.weeklyMissionsXp) ?? 0;

    /// <summary>
    /// The order matters: markers must exist before they receive their rewards, and the claim-all
    /// check asks those markers for their thresholds. isDaily has to be set beforehand, as it
    /// selects the track.
    /// </summary>
    public void Initialize()
    {
        var tracks = GameManager.Instance?.AllDailyAndWeeklyCurrentSeasonData;
        seasonData = isDaily ? tracks?.DailyProgressSeasonData : tracks?.WeeklyProgressSeasonData;
        SpawnRewardBarRewards();
        InitializeProgressBarRewards();
        InitializeFillBar();
        InitializeClaimButton();
        BindEvents();
    }

    public void SpawnRewardBarRewards()
    {
        allRewardsItems.Clear();
        // A missing track or a total of zero leaves the bar without markers, which also keeps the
        // division below from dividing by zero.
        if (seasonData is not { totalXp: > 0 } track || rewardItemTemplate is null || parentOfRewardItems is null)
        {
            return;
        }

        var left = leftOfUiBar?.AnchoredPosition.X ?? 0f;
        var right = rigtOfUiBar?.AnchoredPosition.X ?? 0f;
        foreach (var reward in track.allRewardsAndSections)
        {
            var marker = rewardItemTemplate.Instantiate(parentOfRewardItems);
            var rect = marker.GetComponent<UIRect>()!;
            // The threshold becomes a fraction of the track and then a point between the two bar
            // ends. For example, 50 of 200 gives 0.25, and with ends at -350 and 350 the marker
            // sits at -175. The clamp keeps a threshold above the total at the right end.
            var along = Math.Clamp((float)reward.xpForThisReward / track.totalXp, 0f, 1f);
            rect.AnchoredPosition = new Vector2(left + ((right - left) * along), rect.AnchoredPosition.Y);
            allRewardsItems.Add(marker);
        }
    }

    public void InitializeProgressBarRewards()
    {
        var rewards = seasonData?.allRewardsAndSections ?? [];
        // Markers and rewards are matched by index, which holds because the markers were spawned
        // in the order of the same list. The double bound covers the case where no markers could
        // be spawned.
        for (var i = 0; i < allRewardsItems.Count && i < rewards.Count; i++)
        {
            allRewardsItems[i].Initialize(rewards[i], isDaily);
        }
    }

    public void InitializeFillBar()
    {
        txtCurrentXpPoints.SetTextIfPresent(currentXp.ToString(CultureInfo.InvariantCulture));
        fillBarUIComponent?.SetFillAmount(Fill());
        // Fill is evaluated when the delay ends, so experience gained in the meantime is included.
        CallAfter(GreenBarDelay, () => greenFillBarUIComponent?.SetFillAmount(Fill()));
    }

    /// <summary>
    /// Button and locked image get opposite states, so exactly one of them is switched on.
    /// </summary>
    public void InitializeClaimButton()
    {
        var claimable = allRewardsItems.Exists(marker => marker && marker.IsClaimable());
        btnClaimAll?.SceneObject.SetActive(claimable);
        btnLockedClaimAll?.SetActive(!claimable);
    }

    /// <summary>
    /// Pass true when the track's experience may have grown, as after a claimed quest. Collecting a
    /// track reward changes which thresholds are collected, so it passes false and leaves the bars
    /// alone.
    /// </summary>
    public void RefreshContent(bool refreshProgressBar)
    {
        if (refreshProgressBar)
        {
            CallAfter(RefillDelayAfterClaim, InitializeFillBar);
        }

        InitializeClaimButton();
        foreach (var marker in allRewardsItems)
        {
            if (marker)
            {
                marker.RefreshContent();
            }
        }
    }

    public void OnClaimAll()
    {
        // A payout can raise the claimed event, which refreshes this section in the middle of the
        // loop; the copy keeps the enumeration independent of whatever the handlers do to the
        // list.
        foreach (var marker in allRewardsItems.ToArray())
        {
            if (marker)
            {
                marker.TryClaimReward();
            }
        }

        RefreshContent(false);
    }

    public void BindEvents()
    {
        // A second Initialize must not subscribe again, or each event would refresh the section
        // twice.
        if (_bound)
        {
            return;
        }

        _bound = true;
        QuestMissionsEvents.OnCompletedMission += OnCompletedMission;
        QuestMissionsEvents.OnClaimedQuest += OnClaimedQuest;
        QuestMissionsEvents.OnClaimedDailyAndWeeklyProgressReward += OnClaimedTrackReward;
        QuestMissionsEvents.OnResetDailyProgressRewards += OnResetTrack;
        QuestMissionsEvents.OnResetWeeklyProgressRewards += OnResetTrack;
        btnClaimAll?.OnClick.AddListener(OnClaimAll);
    }

    /// <summary>
    /// The events are static and would otherwise keep this section referenced and called after it
    /// is gone. Removing a handler that was not added has no effect, so this also works if
    /// Initialize did not run.
    /// </summary>
    protected override void OnDestroy()
    {
        QuestMissionsEvents.OnCompletedMission -= OnCompletedMission;
        QuestMissionsEvents.OnClaimedQuest -= OnClaimedQuest;
        QuestMissionsEvents.OnClaimedDailyAndWeeklyProgressReward -= OnClaimedTrackReward;
        QuestMissionsEvents.OnResetDailyProgressRewards -= OnResetTrack;
        QuestMissionsEvents.OnResetWeeklyProgressRewards -= OnResetTrack;
        btnClaimAll?.OnClick.RemoveListener(OnClaimAll);
    }

    // A zero-length track never loads; one built by hand still shows an empty bar.
    private float Fill() => seasonData is { totalXp: > 0 } track ? currentXp / track.totalXp : 0f;

    private void OnCompletedMission(C_DailyAndWeeklyQuestItemData record) => RefreshContent(false);

    private void OnClaimedQuest(C_DailyAndWeeklyQuestItemData record) => RefreshContent(true);

    /// <summary>
    /// Neither argument is looked at: both sections refresh whichever track the reward came from.
    /// </summary>
    private void OnClaimedTrackReward(int threshold, bool daily) => RefreshContent(false);

    private void OnResetTrack() => RefreshContent(false);
}
