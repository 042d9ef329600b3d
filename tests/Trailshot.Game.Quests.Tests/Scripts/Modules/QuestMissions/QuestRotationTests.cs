/*
 * Covers how daily and weekly quests are drawn, replaced and timed. Tests fix the outcome by
 * replacing the quest pool, the giver's random source or the fixture's clock, then call the draw
 * or a timer directly. Resets are judged by the saved quests, the active trackers and the next
 * reset instant in the record. Clock times are given as Los Angeles wall-clock time and converted
 * by SetGameClock before they reach the fixture's UTC clock.
 */
using KorvoPackage.HelperScripts;
using Scripts.Modules.MainMenu;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Game.Tests.QuestMissions.Support;

namespace Trailshot.Game.Tests.QuestMissions;

public sealed class QuestRotationTests : IDisposable
{
    private readonly QuestsFixture _quests = new();

    public void Dispose() => _quests.Dispose();

    [Fact]
    public void The_draw_gives_one_quest_per_slot_in_slot_order()
    {
        // The slots are out of order, slot 0 has two candidates, and slots 1, 3 and 4 have none.
        // The result must be sorted by slot and simply skip the gaps.
        _quests.Pool.allQuestsDataFromExcell =
        [
            QuestsFixture.Quest("playHunts", 3f, slot: 2),
            QuestsFixture.Quest("winMatches", 2f, slot: 0),
            QuestsFixture.Quest("huntAnimals", 5f, slot: 5),
            QuestsFixture.Quest("hitBrain", 3f, slot: 0),
        ];
        // The first value, 1, picks the second candidate of slot 0, hitBrain; the zeros pick the
        // sole candidates of slots 2 and 5.
        _quests.Giver.random = new ScriptedRandom(1, 0, 0);

        var drawn = _quests.Giver.GetNewDailyQuestsToDisplay();

        Assert.Equal([(0, "hitBrain"), (2, "playHunts"), (5, "huntAnimals")], drawn.Select(q => (q.slot, q.questId!)));
        Assert.All(drawn, q => Assert.StartsWith(q.questId!, q.questUniqueId));
        // A drawn quest must not be the pool's own entry, or its progress and state would be
        // written into the pool.
        Assert.DoesNotContain(drawn, q => _quests.Pool.allQuestsDataFromExcell.Contains(q));
    }

    [Fact]
    public void A_slot_of_only_bear_quests_gives_none_while_no_open_tour_has_bears()
    {
        // The bear quest is alone in its slot, so when it is ruled out the slot stays empty and is
        // not filled from another one.
        _quests.Pool.allQuestsDataFromExcell = [QuestsFixture.Quest("huntBears", 2f, slot: 1), QuestsFixture.Quest("playHunts", 3f, slot: 0)];

        var drawn = _quests.Giver.GetNewDailyQuestsToDisplay();

        Assert.Equal(["playHunts"], drawn.Select(q => q.questId!));
    }

    [Fact]
    public void The_daily_reset_keeps_claimable_and_weekly_quests_and_replaces_the_rest_in_one_write()
    {
        // One quest for each case: claimable and weekly ones survive the reset, while ongoing and
        // claimed daily ones give way.
        var claimable = QuestsFixture.Quest("playHunts", 3f, 3f, E_QuestState.Claimable, uniqueId: "kept");
        var weekly = QuestsFixture.Quest("winMatches", 3f, uniqueId: "weekly");
        weekly.questType = E_QuesType.WeeklyQuest;
        _quests.UseQuests(
            claimable,
            QuestsFixture.Quest("hitBrain", 3f, 1f, uniqueId: "ongoing"),
            QuestsFixture.Quest("hitHeart", 3f, 3f, E_QuestState.Claimed, uniqueId: "claimed"),
            weekly);
        _quests.Pool.allQuestsDataFromExcell = [QuestsFixture.Quest("huntAnimals", 5f, slot: 0), QuestsFixture.Quest("perfectKills", 2f, slot: 1)];

        _quests.DailyTimer.ResetDailyQuestTimers();
        _quests.Host.Step();

        // Survivors keep their order at the front of the list, and the newly drawn quests follow
        // in slot order.
        Assert.Equal(["kept", "weekly"], _quests.Saved.Take(2).Select(q => q.questUniqueId!));
        Assert.Equal(["huntAnimals", "perfectKills"], _quests.Saved.Skip(2).Select(q => q.questId!));
        // The kept claimable quest, playHunts, is saved but not among the active trackers, as it
        // has no progress left to make.
        Assert.Equal(["huntAnimals", "perfectKills", "winMatches"], _quests.Manager.AllActiveQuests.Select(t => t.myQuestInformation!.questId!).Order());
        Assert.Equal(ThisProjectHelperFunctionsUtility.Get8AMNextDayLATime(), _quests.Record.GetNextDailyQuestResetTime());
    }

    [Fact]
    public void A_reset_stopped_before_the_new_quests_are_in_leaves_the_saved_day_as_it_was()
    {
        var ongoing = QuestsFixture.Quest("hitBrain", 3f, 1f, uniqueId: "yesterday");
        _quests.UseQuests(ongoing);
        var instant = _quests.Record.GetNextDailyQuestResetTime();
        // Makes the draw throw in the middle of the reset, before any new quest has been put in
        // place.
        _quests.Giver.random = new StoppingRandom();

        Assert.Throws<InvalidOperationException>(_quests.DailyTimer.ResetDailyQuestTimers);
        // Reloads from storage so that the assertions see what was written, not values changed
        // only in memory.
        _quests.Record.LoadDataFromDatabase();

        Assert.Equal(instant, _quests.Record.GetNextDailyQuestResetTime());
        Assert.Equal(["yesterday"], _quests.Saved.Select(q => q.questUniqueId!));
    }

    [Fact]
    public void The_daily_timer_counts_the_last_second_then_resets_at_eight()
    {
        // One second before the reset, so the first tick only counts down and the tick after the
        // advance resets.
        SetGameClock(new DateTime(2026, 3, 20, 7, 59, 59));
        _quests.Record.SetNextDailyQuestResetTime(new DateTime(2026, 3, 20, 8, 0, 0));
        // Copied because the reset changes the saved quests, and the old ones are needed for
        // comparison.
        var before = _quests.Saved.ToList();

        _quests.DailyTimer.UpdateThatGetsCalledEverySecond();
        var lastSecond = _quests.DailyTimer.GetTimeLeftTextForDailyQuests();
        _quests.Clock.Advance(TimeSpan.FromSeconds(1));
        _quests.DailyTimer.UpdateThatGetsCalledEverySecond();

        Assert.Equal("0min 1s", lastSecond);
        // The tick that resets still leaves the text at zero; the next tick counts towards the new
        // instant and gives 24h 0min.
        Assert.Equal("0min 0s", _quests.DailyTimer.GetTimeLeftTextForDailyQuests());
        Assert.Equal(new DateTime(2026, 3, 21, 8, 0, 0), _quests.Record.GetNextDailyQuestResetTime());
        Assert.DoesNotContain(_quests.Saved, before.Contains);
        _quests.DailyTimer.UpdateThatGetsCalledEverySecond();
        Assert.Equal("24h 0min", _quests.DailyTimer.GetTimeLeftTextForDailyQuests());
    }

    [Theory]
    [InlineData(9, 27)]
    [InlineData(7, 26)]
    public void The_first_weekly_cycle_ends_at_eight_six_days_after_the_next_daily_reset(int hour, int endDay)
    {
        // At 9:00 on the 20th the next daily reset is on the 21st, and six days later is the 27th.
        // At 7:00 the reset is still to come that day, which gives the 26th.
        SetGameClock(new DateTime(2026, 3, 20, hour, 0, 0));
        _quests.Record.SO_database!.databaseData.nextWeeklyQuestsReset = string.Empty;

        _quests.WeeklyTimer.InitializeTimer();

        Assert.Equal(new DateTime(2026, 3, endDay, 8, 0, 0), _quests.Record.GetNextWeeklyQuestResetTime());
    }

    // Los Angeles wall-clock time, as the game clock reads it.
    [Fact]
    public void The_pages_countdown_follows_the_clock_minute_by_minute()
    {
        // Leaves 1h 29min 50s until the reset. Seconds are dropped from the text, so 20 seconds
        // later it still reads 29 minutes, and after 40 more it reads 28.
        SetGameClock(new DateTime(2026, 3, 20, 6, 30, 10));
        _quests.Record.SetNextDailyQuestResetTime(new DateTime(2026, 3, 20, 8, 0, 0));
        ((QuestMissions_DailyAndWeeklyUIPageManager)MainMenuSceneManager.Instance!.pageManager!).OnClickedOpenMissions();
        // The label follows the clock only as host time passes, so each clock advance is followed
        // by more than a second of steps.
        _quests.Host.StepSeconds(1.5f);
        var label = _quests.Runtime.FindObjectOfType<DailyQuestTimerCard>()!.txtNextRefreshTime!;
        var shown = label.Text;

        _quests.Clock.Advance(TimeSpan.FromSeconds(20));
        _quests.Host.StepSeconds(1.5f);
        var later = label.Text;
        _quests.Clock.Advance(TimeSpan.FromSeconds(40));
        _quests.Host.StepSeconds(1.5f);

        Assert.Equal(("Refreshes in 1h 29min", "Refreshes in 1h 29min", "Refreshes in 1h 28min"), (shown, later, label.Text));
    }

    private void SetGameClock(DateTime losAngeles)
    {
        // The conversion needs a DateTime of unspecified kind, as the tests construct it; a UTC
        // one would be rejected for this zone. In March, 7:59:59 there is 14:59:59 UTC.
        var zone = ThisProjectHelperFunctionsUtility.FindTimeZone("America/Los_Angeles");
        _quests.Clock.UtcNow = new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(losAngeles, zone), TimeSpan.Zero);
    }

    // The game stopping in the middle of the draw.
    private sealed class StoppingRandom : Random
    {
        /// <summary>
        /// Only the two-bound overload throws, so the test relies on the draw choosing through
        /// Next(min, max).
        /// </summary>
        public override int Next(int minValue, int maxValue) => throw new InvalidOperationException("stopped");
    }
}
