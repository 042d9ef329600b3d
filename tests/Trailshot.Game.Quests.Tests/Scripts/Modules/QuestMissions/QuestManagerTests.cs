/*
 * Checks the quest manager's handling of trackers, the live objects that count progress for saved
 * quests. A tracker starts from a copy of its quest, and its first update makes the saved record
 * share the progress and target lists. The manager keeps one tracker per unique id, makes each
 * from its definition's template, and pays a claim only once. Most tests save a quest through the
 * fixture, ask for its tracker, update it and then compare it with the saved record.
 */
using Scripts.General;
using Systems.QuestMissions;
using Systems.QuestMissions.Data;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Game.Tests.QuestMissions.Support;

namespace Trailshot.Game.Tests.QuestMissions;

public sealed class QuestManagerTests : IDisposable
{
    private readonly QuestsFixture _quests = new();

    public void Dispose() => _quests.Dispose();

    [Fact]
    public void The_first_start_draws_the_days_quests_once_each_with_one_tracker()
    {
        var saved = _quests.Saved;

        Assert.NotEmpty(saved);
        // As many distinct slots as quests means that no slot was filled twice.
        Assert.Equal(saved.Select(q => q.slot).Distinct().Count(), saved.Count);
        Assert.Equal(saved.Count, _quests.Manager.AllActiveQuests.Count);
        // Both sides are sorted, because the order of the trackers need not follow the order of
        // the saved quests.
        Assert.Equal(saved.Select(q => q.questUniqueId).Order(), _quests.Manager.AllActiveQuests.Select(t => t.QuestUniqueId).Order());
    }

    [Fact]
    public void After_the_first_update_the_saved_record_and_the_trackers_copy_share_progress_and_target()
    {
        var quest = FixtureQuest("playHunts", 3f);
        var tracker = _quests.Tracker(quest);

        tracker.UpdateAmount(1);
        // Written straight into the tracker's list without another update, so the 2 can reach the
        // saved quest only if both hold the same list.
        tracker.myQuestInformation!.currentObjectiveAmountsProgress![0] = 2f;

        Assert.Same(tracker.myQuestInformation.currentObjectiveAmountsProgress, quest.currentObjectiveAmountsProgress);
        Assert.Same(tracker.myQuestInformation.objectiveAmount, quest.objectiveAmount);
        Assert.Equal(2f, quest.currentObjectiveAmountsProgress![0]);
    }

    [Fact]
    public void A_completed_mission_is_claimable_in_the_saved_record_while_the_event_still_reads_ongoing()
    {
        var quest = FixtureQuest("playHunts", 1f);
        C_DailyAndWeeklyQuestItemData? payload = null;
        // The state is compared after the update, yet it still reads OnGoing: the event carries a
        // separate record that the change to Claimable does not touch.
        QuestMissionsEvents.OnCompletedMission += record => payload = record;

        _quests.Tracker(quest).UpdateAmount(1);

        Assert.Equal(E_QuestState.Claimable, quest.questState);
        Assert.NotSame(quest, payload);
        Assert.Equal(E_QuestState.OnGoing, payload!.questState);
    }

    [Fact]
    public void A_tracker_is_found_neither_in_the_frame_it_is_made_nor_once_it_is_announced_for_destruction()
    {
        var quest = FixtureQuest("playHunts", 3f);
        var earlier = _quests.Tracker(quest);
        var fresh = FixtureQuest("winMatches", 3f, keep: true);

        // The quest was saved without a tracker, so this call makes it. GetNewQuest returns the
        // tracker at once, but a lookup by unique id finds it only after the next step.
        var madeThisFrame = _quests.Manager.GetNewQuest(fresh.questId, fresh.DeepCopy());
        Assert.Null(_quests.Manager.GetSpecificMission(fresh.questUniqueId));
        _quests.Host.Step();
        Assert.Same(madeThisFrame, _quests.Manager.GetSpecificMission(fresh.questUniqueId));

        // Announcing the destruction is enough to hide the tracker; no step is needed in between.
        earlier.IsGonnaBeDestroyed();
        Assert.Null(_quests.Manager.GetSpecificMission(quest.questUniqueId));
    }

    [Fact]
    public void A_quest_never_gets_a_second_tracker_for_its_unique_id()
    {
        var quest = FixtureQuest("playHunts", 3f);
        var first = _quests.Tracker(quest);

        // The two ways to a tracker are both tried again, by direct request and by the giver
        // creating the day's quests. One update must still add just 1, which a second tracker
        // counting along could spoil.
        var again = _quests.Manager.GetNewQuest(quest.questId, quest.DeepCopy());
        _quests.Giver.CreateDailyQuestBehaviours();
        _quests.Host.Step();
        _quests.Tracker(quest).UpdateAmount(1);

        Assert.Same(first, again);
        Assert.Single(_quests.Manager.AllActiveQuests, t => t.QuestUniqueId == quest.questUniqueId);
        Assert.Equal(1f, quest.currentObjectiveAmountsProgress![0]);
    }

    [Fact]
    public void A_tracker_is_made_from_its_definitions_template_keeping_its_settings_but_not_its_lists_or_callbacks()
    {
        var templateHeard = 0;
        // The step is a setting that each tracker must inherit, while the callback belongs to the
        // template alone and must stay silent when a tracker counts.
        var template = new SteppedTracker { step = 2.5f, OnUpdatedObjective = () => templateHeard++ };
        GameManager.Instance!.AllQuestsMissionsData!.allQuestMissions.Add(new QuestMissionItemData { questId = "stepped", questBehaviourTemplate = template });
        // Both quests share one definition but have their own unique ids, so each gets its own
        // tracker.
        var first = QuestsFixture.Quest("stepped", 10f, uniqueId: "stepped-1");
        var second = QuestsFixture.Quest("stepped", 10f, uniqueId: "stepped-2");
        _quests.UseQuests(first, second);
        var trackers = new[] { first, second }.Select(q => (SteppedTracker)_quests.Tracker(q)).ToArray();

        trackers[0].Count();

        // Only the first tracker counted, so 2.5 against 0 shows that the two do not share
        // progress.
        Assert.Equal((2.5f, 0f), (first.currentObjectiveAmountsProgress![0], second.currentObjectiveAmountsProgress![0]));
        Assert.All(trackers, tracker => Assert.NotSame(template, tracker));
        Assert.Equal((2.5f, 2.5f), (trackers[0].step, trackers[1].step));
        Assert.NotSame(trackers[0].objectiveAmountBeforeStartingMatch, trackers[1].objectiveAmountBeforeStartingMatch);
        Assert.NotSame(template.objectiveAmountBeforeUpdatingInformation, trackers[0].objectiveAmountBeforeUpdatingInformation);
        Assert.Equal(0, templateHeard);
    }

    [Theory]
    [InlineData(E_QuestState.Claimable, true)]
    [InlineData(E_QuestState.OnGoing, false)]
    [InlineData(E_QuestState.Claimed, false)]
    public void A_quest_is_claimed_once_and_only_while_claimable_and_saved(E_QuestState state, bool claims)
    {
        // An ongoing quest starts at 0 of 3 and the others at 3 of 3, so the progress agrees with
        // the state under test.
        var quest = QuestsFixture.Quest("playHunts", 3f, state == E_QuestState.OnGoing ? 0f : 3f, state);
        _quests.UseQuests(quest);
        var paid = 0;
        var stateWhenPaid = E_QuestState.OnGoing;
        void Pay()
        {
            paid++;
            stateWhenPaid = quest.questState;
        }

        var first = _quests.Manager.TryClaimQuest(quest, Pay);
        var second = _quests.Manager.TryClaimQuest(quest, Pay);
        // This quest is claimable but was never saved, so it must be refused without paying.
        var unsaved = _quests.Manager.TryClaimQuest(QuestsFixture.Quest("winMatches", 1f, 1f, E_QuestState.Claimable), Pay);

        Assert.Equal((claims, false, false, claims ? 1 : 0), (first, second, unsaved, paid));
        Assert.Equal(claims ? E_QuestState.Claimed : state, quest.questState);
        if (claims)
        {
            // The state is already Claimed when the payment runs, so a claim made from inside the
            // callback would find nothing left to claim.
            Assert.Equal(E_QuestState.Claimed, stateWhenPaid);
        }
    }

    // The quest is saved and has its tracker; with keep, the quests already there stay.
    private C_DailyAndWeeklyQuestItemData FixtureQuest(string id, float target, bool keep = false)
    {
        var quest = QuestsFixture.Quest(id, target);
        if (keep)
        {
            // Only the saved list changes here and no tracker is requested, which leaves the
            // caller to make one and observe its first frame.
            _quests.Saved.Add(quest);
            return quest;
        }

        _quests.UseQuests(quest);
        return quest;
    }
}
