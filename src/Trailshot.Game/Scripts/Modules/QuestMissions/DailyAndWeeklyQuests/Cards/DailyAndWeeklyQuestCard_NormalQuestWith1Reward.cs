/*
 * Extends the shared quest card with a label for the first reward's amount, which also serves as
 * the rewards position.
 */
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Systems.QuestMissions.DailyAndWeeklyQuests.Cards;

/// <summary>The standard card: it shows the first reward of the quest.</summary>
public class DailyAndWeeklyQuestCard_NormalQuestWith1Reward : DailyAndWeeklyQuestCardParent
{
    public UILabel? txtRewardAmt;

    public override void InitializeCard(C_DailyAndWeeklyQuestItemData record)
    {
        // The base goes first because it stores the record that InitializeRewards reads.
        base.InitializeCard(record);
        InitializeRewards();
    }

    public void InitializeRewards()
    {
        // Without rewards the label keeps its text.
        if (myData?.rewardsList is { Count: > 0 } rewards)
        {
            txtRewardAmt.SetTextIfPresent("+" + QuestMissionsBehaviours.QuestMissionBehaviourParent.Shortest(rewards[0].Amount));
        }
    }

    public void SetPremium(C_DailyAndWeeklyQuestItemData record)
    {
    }

    /// <summary>
    /// Falls back to the progress bar's transform when there is no reward label.
    /// </summary>
    public override Transform? GetTransformOfRewardsIcon() => txtRewardAmt?.Transform ?? base.GetTransformOfRewardsIcon();
}
