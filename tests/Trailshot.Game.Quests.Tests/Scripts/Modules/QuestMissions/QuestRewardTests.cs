/*
 * Checks that quest and track rewards reach the player's balances, and that the saved record notes
 * them once. Quest rewards go through the RewardsGiverManager; track thresholds are claimed
 * through a marker or handed to the same manager directly. The tests read balances first and
 * assert on the difference, then check the collected thresholds, the error log or the number of
 * record writes.
 */
using Scripts.Modules.ItemModule;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;
using Trailshot.Engine.Core;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Game.Tests.QuestMissions.Support;

namespace Trailshot.Game.Tests.QuestMissions;

public sealed class QuestRewardTests : IDisposable
{
    private readonly QuestsFixture _quests = new();

    public void Dispose() => _quests.Dispose();

    [Fact]
    public void Quest_experience_is_paid_as_daily_and_again_as_weekly_experience()
    {
        // Taken before the payment because the fixture's starting balances are not assumed to be
        // zero.
        var (daily, weekly, cash) = (_quests.Amount(ItemKey.dailyMissionsXp), _quests.Amount(ItemKey.weeklyMissionsXp), _quests.Amount(ItemKey.CASH));
        var quest = QuestsFixture.Quest("playHunts", 3f, rewards: [new S_ItemAmount(ItemKey.dailyMissionsXp, 20f), new S_ItemAmount(ItemKey.CASH, 100f)]);

        _quests.Manager.RewardsGiverManager!.GiveRewardsOfQuestMission(quest, null);

        // The quest lists only daily experience, yet 20 must arrive in the weekly balance as well.
        Assert.Equal((daily + 20, weekly + 20, cash + 100), (_quests.Amount(ItemKey.dailyMissionsXp), _quests.Amount(ItemKey.weeklyMissionsXp), _quests.Amount(ItemKey.CASH)));
    }

    [Fact]
    public void Weekly_experience_as_a_quest_reward_is_refused_and_logged_while_the_other_rewards_are_paid()
    {
        var (weekly, gems) = (_quests.Amount(ItemKey.weeklyMissionsXp), _quests.Amount(ItemKey.GEM));
        // The refused reward comes first in the list, so the gems paid after it show that the
        // refusal does not end the payout.
        var quest = QuestsFixture.Quest("playHunts", 3f, rewards: [new S_ItemAmount(ItemKey.weeklyMissionsXp, 10f), new S_ItemAmount(ItemKey.GEM, 5f)]);

        _quests.Manager.RewardsGiverManager!.GiveRewardsOfQuestMission(quest, null);

        Assert.Equal((weekly, gems + 5), (_quests.Amount(ItemKey.weeklyMissionsXp), _quests.Amount(ItemKey.GEM)));
        Assert.Contains(_quests.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("ERROR: trying to give weekly xp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_track_threshold_pays_once_per_cycle_and_again_after_the_daily_reset()
    {
        var reward = new S_DailyAndWeeklyProgressReward { reward = new S_ItemAmount(ItemKey.GEM, 5f), xpForThisReward = 25 };
        var marker = new SceneObject("Threshold").AddComponent<QuestMissions_DailyAndWeeklyUICurrentProgressRewardItem>();
        // As a daily marker it is measured against daily experience, and its claims appear in the
        // daily list of collected thresholds.
        marker.Initialize(reward, isDaily: true);
        var gems = _quests.Amount(ItemKey.GEM);

        // Reached and claimed, then claimed again in the same cycle.
        GiveDailyXp(30);
        marker.TryClaimReward();
        marker.TryClaimReward();
        // With 30 experience the threshold of 25 is passed, but two claims pay 5 gems only once.
        Assert.Equal(gems + 5, _quests.Amount(ItemKey.GEM));
        // A collected threshold is recorded by its experience value, here 25.
        Assert.Equal([25], _quests.Record.GetDailyXpProgressCollectedRewards());

        // The reset empties the track and what it has paid; reached again, it pays again, once.
        _quests.DailyTimer.ResetDailyQuestTimers();
        Assert.Equal((0, 0), (_quests.Amount(ItemKey.dailyMissionsXp), _quests.Record.GetDailyXpProgressCollectedRewards().Count));
        // Experience is back at 0, so this claim must pay nothing even though the threshold is no
        // longer marked as collected.
        marker.TryClaimReward();
        Assert.Equal(gems + 5, _quests.Amount(ItemKey.GEM));
        // Lands exactly on the threshold, which has to be enough.
        GiveDailyXp(25);
        marker.TryClaimReward();
        marker.TryClaimReward();
        // Five gems from each of the two cycles; the repeated claim adds nothing.
        Assert.Equal(gems + 10, _quests.Amount(ItemKey.GEM));
        Assert.Equal([25], _quests.Record.GetDailyXpProgressCollectedRewards());
    }

    [Fact]
    public void A_claim_and_a_track_threshold_are_each_written_once_with_their_rewards()
    {
        var quest = QuestsFixture.Quest("playHunts", 3f, 3f, E_QuestState.Claimable, rewards: [new S_ItemAmount(ItemKey.dailyMissionsXp, 20f), new S_ItemAmount(ItemKey.CASH, 100f)]);
        _quests.UseQuests(quest);
        var cash = _quests.Amount(ItemKey.CASH);
        var threshold = new S_DailyAndWeeklyProgressReward { reward = new S_ItemAmount(ItemKey.GEM, 5f), xpForThisReward = 20 };

        // Changing the quest's state and paying both rewards must together cost a single record
        // write. The payout runs inside the claim's callback, so it falls within the counted span.
        var claimWrites = RecordWrites.During(() => _quests.Manager.TryClaimQuest(quest, () => _quests.Manager.RewardsGiverManager!.GiveRewardsOfQuestMission(quest, null)));
        // Counted separately from the claim: the gems and the collected mark of 20 have to share
        // one write.
        var thresholdWrites = RecordWrites.During(() => _quests.Manager.RewardsGiverManager!.GiveRewardOfDailyAndWeeklyProgressBar(threshold, true));

        Assert.Equal((1, 1), (claimWrites, thresholdWrites));
        Assert.Equal((E_QuestState.Claimed, cash + 100), (quest.questState, _quests.Amount(ItemKey.CASH)));
        Assert.Equal([20], _quests.Record.GetDailyXpProgressCollectedRewards());
    }

    /// <summary>
    /// Grants the experience as plain currency, without going through a quest or its rewards.
    /// </summary>
    private static void GiveDailyXp(int xp) =>
        Scripts.General.GameManager.Instance!.ItemsManager!.GiveCurrency(new S_ItemAmount(ItemKey.dailyMissionsXp, xp));
}
