/*
 * Checks how the quest part of the player record changes through the manager and what then stands
 * in the encrypted record file. xUnit builds a new instance for each test, so the constructor
 * starts a manager on a fixture of its own and Dispose releases it. A test changes quests, reset
 * times or collected rewards, then compares the manager's answers with the decrypted file. Where
 * events matter, the handlers read the file while the event runs, which shows whether the save
 * came first.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

public sealed class PlayerRecordQuestTests : IDisposable
{
    private readonly PlayerRecordFixture _record = new();
    private readonly PlayerDataBaseManager _manager;

    public PlayerRecordQuestTests() => _manager = _record.StartManager();

    public void Dispose() => _record.Dispose();

    [Fact]
    public void The_daily_clear_keeps_claimable_daily_quests_and_every_weekly_quest()
    {
        // One quest for each daily state plus a claimed weekly one: the claimed daily must go
        // while the claimed weekly stays, so type and state both decide.
        _manager.AddCurrentDailyAndWeeklyQuests(
        [
            Quest("ongoing", E_QuesType.DailyQuest, E_QuestState.OnGoing),
            Quest("claimable", E_QuesType.DailyQuest, E_QuestState.Claimable),
            Quest("claimed", E_QuesType.DailyQuest, E_QuestState.Claimed),
            Quest("weekly", E_QuesType.WeeklyQuest, E_QuestState.Claimed),
        ]);

        _manager.ClearAllDailyQuestsThatArentClaimable();

        Assert.Equal(["claimable", "weekly"], _manager.GetCurrentDailyAndWeeklyQuests().Select(q => q.questUniqueId));
        // Each stored quest writes this key once, so 2 in the file shows that the clear was saved
        // without a separate save call.
        Assert.Equal(2, CountInFile("questUniqueId"));
    }

    [Fact]
    public void Updating_a_saved_quest_saves_the_change_made_to_it_and_a_new_one_is_appended()
    {
        var quest = Quest("q1", E_QuesType.DailyQuest, E_QuestState.OnGoing);
        _manager.AddCurrentDailyAndWeeklyQuest(quest);

        quest.questState = E_QuestState.Claimable;
        _manager.UpdateCurrenDailyAndWeeklyQuest(quest);
        // A different object with the same unique id: it must neither add a second q1 nor take the
        // place of the stored object, which Assert.Same checks below.
        _manager.UpdateCurrenDailyAndWeeklyQuest(Quest("q1", E_QuesType.DailyQuest, E_QuestState.Claimed));
        _manager.UpdateCurrenDailyAndWeeklyQuest(Quest("q2", E_QuesType.DailyQuest, E_QuestState.OnGoing));

        Assert.Equal(["q1", "q2"], _manager.DailyAndWeeklyQuestItems.Select(q => q.questUniqueId));
        Assert.Same(quest, _manager.DailyAndWeeklyQuestItems[0]);
        Assert.Contains("\"questState\":1", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void Removing_a_quest_removes_every_quest_with_that_unique_id()
    {
        // The two quests named a differ in type, so removal by id has to reach daily and weekly
        // quests alike.
        _manager.AddCurrentDailyAndWeeklyQuests([Quest("a", E_QuesType.DailyQuest, E_QuestState.OnGoing), Quest("b", E_QuesType.DailyQuest, E_QuestState.OnGoing), Quest("a", E_QuesType.WeeklyQuest, E_QuestState.OnGoing)]);

        _manager.RemoveCurrentDailyAndWeeklyQuest("a");

        Assert.Equal(["b"], _manager.DailyAndWeeklyQuestItems.Select(q => q.questUniqueId));
    }

    [Fact]
    public void The_reset_instants_are_stored_in_the_fixed_form()
    {
        Assert.False(_manager.HasNextDailyQuestsResetTime());
        Assert.False(_manager.HasNextWeeklyQuestsResetTime());

        _manager.SetNextDailyQuestResetTime(new DateTime(2025, 3, 10, 8, 0, 0));
        _manager.SetNextWeeklyQuestResetTime(new DateTime(2025, 3, 15, 8, 0, 0));

        Assert.True(_manager.HasNextDailyQuestsResetTime());
        Assert.Equal(new DateTime(2025, 3, 10, 8, 0, 0), _manager.GetNextDailyQuestResetTime());
        Assert.Equal(new DateTime(2025, 3, 15, 8, 0, 0), _manager.GetNextWeeklyQuestResetTime());
        // Month comes first and the hour has two digits, so 10 March at 8 reads 03/10/2025
        // 08:00:00; the two keys must also stand side by side in this order.
        Assert.Contains("\"nextDailyQuestsReset\":\"03/10/2025 08:00:00\",\"nextWeeklyQuestsReset\":\"03/15/2025 08:00:00\"", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_collected_reward_is_saved_before_its_event_and_the_same_threshold_is_stored_twice()
    {
        var heard = new List<string>();
        // Reading the file inside the handler records what was on the disk at the moment of the
        // event; the flag picks the matching field.
        QuestMissionsEvents.OnClaimedDailyAndWeeklyProgressReward += (threshold, daily) =>
            heard.Add($"{threshold} {daily} {Saved(daily ? "dailyXpProgressCollectedRewards" : "weeklyXpProgressCollectedRewards")}");

        _manager.CollectedADailyProgressReward(100);
        _manager.CollectedADailyProgressReward(100);
        _manager.CollectedAWeeklyProgressReward(300);

        Assert.Equal(["100 True [100]", "100 True [100,100]", "300 False [300]"], heard);
        Assert.Equal([100, 100], _manager.GetDailyXpProgressCollectedRewards());
        Assert.Equal([300], _manager.GetWeeklyXpProgressCollectedRewards());
    }

    [Fact]
    public void Resetting_a_track_empties_it_saves_and_then_tells_the_quests()
    {
        _manager.CollectedADailyProgressReward(100);
        _manager.CollectedAWeeklyProgressReward(300);
        var heard = new List<string>();
        // Subscribed after the rewards were collected, so an empty array here means the reset was
        // saved before the event was raised.
        QuestMissionsEvents.OnResetDailyProgressRewards += () => heard.Add("daily " + Saved("dailyXpProgressCollectedRewards"));
        QuestMissionsEvents.OnResetWeeklyProgressRewards += () => heard.Add("weekly " + Saved("weeklyXpProgressCollectedRewards"));

        _manager.ResetDailyProgressRewards();
        _manager.ResetWeeklyProgressRewards();

        Assert.Equal(["daily []", "weekly []"], heard);
    }

    private static C_DailyAndWeeklyQuestItemData Quest(string uniqueId, E_QuesType type, E_QuestState state) =>
        new() { questId = "hunt", questUniqueId = uniqueId, questType = type, questState = state };

    private string Saved(string field)
    {
        using var document = System.Text.Json.JsonDocument.Parse(_record.ReadRecordJson());
        return document.RootElement.GetProperty(field).GetRawText();
    }

    private int CountInFile(string fragment)
    {
        var json = _record.ReadRecordJson();
        var count = 0;
        // The search resumes after the whole match, so matches never overlap, and it ends when
        // IndexOf gives -1. The fragment must not be empty, or the position would not advance.
        for (var at = json.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = json.IndexOf(fragment, at + fragment.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }
}
