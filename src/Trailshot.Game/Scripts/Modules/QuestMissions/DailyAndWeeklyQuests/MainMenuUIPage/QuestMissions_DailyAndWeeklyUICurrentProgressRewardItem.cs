/*
 * Shows a single reward on an experience track and lets the player claim it. Initialize stores the
 * reward and fills in the visuals; RefreshContent later brings the collected look and the glow up
 * to date. Whether the reward is claimable is worked out afresh from the player record at each
 * check, so the marker holds no claim state that could go stale. The payout itself is left to the
 * rewards giver manager.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.General.UI;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.GenericItems;
using Scripts.Modules.ItemModule;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.QuestMissionsBehaviours;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;

/// <summary>A threshold marker on a track: its reward, its experience, and a claim while it is claimable.</summary>
public class QuestMissions_DailyAndWeeklyUICurrentProgressRewardItem : Component
{
    public List<SceneObject> objectsToDeactivatOnCollectedReward = [];
    public List<SceneObject> objectsToActivatOnCollectedReward = [];
    public UIImage? spriteOfReward;
    public UILabel? txtRewardAmt;
    public UILabel? txtPointsNeeded;
    public UIButton? btnClaimReward;
    public SceneObject? glowObject;
    public bool isDaily;
    public int xpForThisItem;
    public S_DailyAndWeeklyProgressReward rewardData;

    public UIImage? SpriteOfReward => spriteOfReward;

    public UILabel? TxtRewardAmt => txtRewardAmt;

    public UILabel? TxtPointsNeeded => txtPointsNeeded;

    private static PlayerDataBaseManager? Record => PlayerDataBaseManager.Instance;

    public void Initialize(S_DailyAndWeeklyProgressReward rewardData, bool isDaily)
    {
        this.rewardData = rewardData;
        this.isDaily = isDaily;
        if (spriteOfReward is not null)
        {
            spriteOfReward.Sprite = QuestUiArt.RewardSprite(rewardData.reward.Key);
            // An item without a picture hides the image instead of showing an empty one.
            spriteOfReward.SceneObject.SetActive(spriteOfReward.Sprite is not null);
        }

        txtRewardAmt.SetTextIfPresent(QuestMissionBehaviourParent.Shortest(rewardData.reward.Amount));
        xpForThisItem = rewardData.xpForThisReward;
        txtPointsNeeded.SetTextIfPresent(xpForThisItem.ToString(System.Globalization.CultureInfo.InvariantCulture));
        InitializeClaimButton();
        // Removing the listener before adding it keeps a repeated Initialize from claiming twice
        // per press.
        btnClaimReward?.OnClick.RemoveListener(TryClaimReward);
        btnClaimReward?.OnClick.AddListener(TryClaimReward);
    }

    public void InitializeClaimButton()
    {
        if (Collected().Contains(xpForThisItem))
        {
            QuestUiArt.SetAll(objectsToDeactivatOnCollectedReward, false);
            QuestUiArt.SetAll(objectsToActivatOnCollectedReward, true);
        }

        glowObject?.SetActive(IsClaimable());
    }

    /// <summary>The track's experience has reached the threshold and it has not been collected this cycle.</summary>
    public bool IsClaimable() =>
        Record is { } record && record.GetItemAmount(isDaily ? ItemKey.dailyMissionsXp : ItemKey.weeklyMissionsXp) >= xpForThisItem && !Collected().Contains(xpForThisItem);

    /// <summary>
    /// The button stays pressable at all times, so the check happens here. That also lets the
    /// section's claim-all call this on its markers without filtering: with 60 experience and 20
    /// already collected, thresholds 20 and 100 do nothing and 50 is paid out.
    /// </summary>
    public void TryClaimReward()
    {
        if (IsClaimable())
        {
            QuestMissionsManager.Instance?.RewardsGiverManager?.GiveRewardOfDailyAndWeeklyProgressBar(rewardData, isDaily);
        }
    }

    public void RefreshContent() => InitializeClaimButton();

    protected override void OnDestroy() => btnClaimReward?.OnClick.RemoveListener(TryClaimReward);

    /// <summary>
    /// Daily and weekly thresholds are kept in separate lists, so a threshold of 50 collected on
    /// one track does not block 50 on the other.
    /// </summary>
    private static List<int> Collected(bool daily) =>
        Record is not { } record ? [] : daily ? record.GetDailyXpProgressCollectedRewards() : record.GetWeeklyXpProgressCollectedRewards();

    private List<int> Collected() => Collected(isDaily);
}
