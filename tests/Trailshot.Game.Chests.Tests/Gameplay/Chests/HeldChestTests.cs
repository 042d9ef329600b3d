/*
 * Checks the timed life of a held chest: locked, then unlocking towards a stored moment, then
 * unlocked, and finally opened and gone from the list. Each test holds its chests through the
 * shared fixture, starts them by id and moves the fixture's manual clock by hand. Moving the clock
 * does not change a chest's phase here; UpdateChests does that, so tests advance first and update
 * after. What is left to wait, its text and the gem price are read from the same chest objects the
 * fixture handed out.
 */
using KorvoPackage.HelperScripts;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.Listeners;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.ServiceLocator;

namespace Trailshot.Game.Tests.Gameplay.Chests;

public sealed class HeldChestTests : IDisposable
{
    private readonly ChestsFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(3 * 3600 + 5 * 60, "3H 5M")]
    [InlineData(42, "0M 42S")]
    [InlineData(5 * 60 + 7, "5M 7S")]
    [InlineData(86400 + 2 * 3600 + 3 * 60, "1D 2H 3M")]
    [InlineData(0, "0M 0S")] // due, until the next update unlocks it; never a negative time
    public void An_unlocking_chest_counts_down_in_days_hours_minutes_or_minutes_seconds(int secondsLeft, string expected)
    {
        // Holding the chest 30 seconds longer and then letting 30 pass proves that the text counts
        // the time left and not the full unlock time: the row with 42 holds a 72 second chest.
        var chest = _game.Hold(secondsLeft + 30);
        _game.Held.StartUnlockingChest(chest.id);
        _game.Clock.Advance(TimeSpan.FromSeconds(30));

        Assert.Equal(expected, chest.GetTimeSpanToUnlockString(true));
        // A chest that is held but was not started has no countdown, so its text is empty.
        Assert.Equal(string.Empty, _game.Hold(60).GetTimeSpanToUnlockString(true));
    }

    [Fact]
    public void A_chest_unlocks_at_its_moment_and_starting_it_again_keeps_the_moment()
    {
        var chest = _game.Hold(600);
        _game.Held.StartUnlockingChest(chest.id);
        var moment = chest.unlockingDate;
        _game.Clock.Advance(TimeSpan.FromSeconds(300));
        // Had this second start written a new moment, 600 seconds would be left below instead of
        // 300.
        _game.Held.StartUnlockingChest(chest.id);

        Assert.Equal(moment, chest.unlockingDate);
        Assert.Equal(300d, chest.GetSecondsToUnlock(), 3);

        // One second short of the moment the chest must still be unlocking; the next second lands
        // exactly on the moment, which already counts as due.
        _game.Clock.Advance(TimeSpan.FromSeconds(299));
        _game.Held.UpdateChests();
        Assert.Equal(ChestPhase.Unlocking, chest.chestPhase);

        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        _game.Held.UpdateChests();
        Assert.Equal(ChestPhase.Unlocked, chest.chestPhase);
        Assert.Equal(string.Empty, chest.unlockingDate);
        // Unlocking clears the moment, and the time to unlock then reads as the full 600 seconds,
        // not zero. Tell an unlocked chest by its phase, not by this number.
        Assert.Equal(600d, chest.GetSecondsToUnlock());
    }

    [Theory]
    [InlineData(3600, false, 0, 10)] // locked: the full time
    [InlineData(200, true, 100, 1)] // 100 / 360 rounds to 0, and a price is never below one gem
    [InlineData(640, true, 100, 2)] // 540 s: 1.5 rounds to 2
    [InlineData(1000, true, 100, 2)] // 900 s: 2.5 rounds to 2
    [InlineData(100, true, 160, 1)] // already due: still one gem
    public void The_gem_price_is_one_gem_per_six_minutes_left_halves_to_even_and_never_below_one(int unlockTime, bool start, int waited, int gems)
    {
        var chest = _game.Hold(unlockTime);
        if (start)
        {
            _game.Held.StartUnlockingChest(chest.id);
        }

        // Waiting lowers the price only of a started chest. The row with 640 has 640 - 100 = 540
        // seconds left, and 540 / 360 = 1.5.
        _game.Clock.Advance(TimeSpan.FromSeconds(waited));

        Assert.Equal(new S_ItemAmount(ItemKey.GEM, gems), _game.Chests.GetGemCost(chest));
    }

    [Theory]
    [InlineData(false, 3600)]
    [InlineData(true, 2700)]
    public void The_monthly_card_cuts_its_percentage_off_a_chest_that_starts_unlocking(bool active, int seconds)
    {
        // The card is set before the chest starts, because the cut goes into the moment stored at
        // the start: 3600 less 25 per cent is 2700.
        _game.MonthlyCard(active, chestSpeedUpPercentage: 25f);
        var chest = _game.Hold(3600);

        _game.Held.StartUnlockingChest(chest.id);

        Assert.Equal(seconds, _game.Chests.GetChestUnlockTime(3600));
        Assert.Equal(seconds, chest.GetSecondsToUnlock(), 3);
        // Only the moment carries the cut; the chest keeps its own full unlock time.
        Assert.Equal(3600, chest.unlockTimeInSeconds);
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, 1, false)] // the monthly card lets a second chest unlock
    [InlineData(true, 2, true)]
    public void One_unlocking_chest_fills_the_unlock_list_two_with_the_monthly_card(bool card, int unlocking, bool full)
    {
        _game.MonthlyCard(card);
        // This chest stays locked and must not count: in the first row it is the only one held,
        // and the list is not full.
        _game.Hold(60);
        for (var i = 0; i < unlocking; i++)
        {
            _game.Held.StartUnlockingChest(_game.Hold(60).id);
        }

        Assert.Equal(full, _game.Held.IsChestUnlockListFull());
    }

    [Fact]
    public void Opening_a_held_chest_moves_the_chests_behind_it_up_and_counts_it()
    {
        var (first, second, third) = (_game.Hold(60, "a"), _game.Hold(60, "b"), _game.Hold(60, "c"));
        var heard = new ChannelRecorder<OnChangedChestsListenerData>();
        // Subscribed after the three chests are held, so that only what the two calls below send
        // is recorded.
        _game.Locator.GlobalListeners!.OnChangedChestsListener.Subscribe(heard);

        _game.Held.OpenChest(second.id);
        // An id that is not held must change nothing: the count stays at one and no second change
        // is heard.
        _game.Held.OpenChest("not held");

        Assert.Equal([first, third], _game.Held.chestSaveDataList);
        Assert.Equal(1, _game.Held.openedChests);
        Assert.Single(heard.Received);
    }

    [Fact]
    public void A_late_speed_up_changes_only_a_chest_still_held_and_unlocking()
    {
        var unlocking = _game.Hold(3600);
        _game.Held.StartUnlockingChest(unlocking.id);
        var unlocked = _game.Hold(3600);
        _game.Held.StartUnlockingChest(unlocked.id);
        _game.Held.UnlockChest(unlocked.id);
        var opened = _game.Hold(3600);
        _game.Held.StartUnlockingChest(opened.id);
        _game.Held.OpenChest(opened.id);

        // The call hands back the held chest itself, with 3600 - 1800 = 1800 seconds left.
        Assert.Same(unlocking, _game.Held.DecreaseUnlockTime(unlocking, 1800));
        Assert.Equal(1800d, unlocking.GetSecondsToUnlock(), 3);

        // For a chest already unlocked the same object comes back unchanged; in particular it gets
        // no new moment.
        Assert.Same(unlocked, _game.Held.DecreaseUnlockTime(unlocked, 1800));
        Assert.Equal((ChestPhase.Unlocked, string.Empty), (unlocked.chestPhase, unlocked.unlockingDate));

        var before = opened.unlockingDate;
        // The opened chest has left the list, so the answer is null, and the object the caller
        // still has keeps its old moment.
        Assert.Null(_game.Held.DecreaseUnlockTime(opened, 1800));
        Assert.Equal(before, opened.unlockingDate);
    }

    [Fact]
    public void An_unreadable_unlock_moment_counts_as_due_instead_of_breaking_the_slots()
    {
        var chest = _game.Hold(3600);
        _game.Held.StartUnlockingChest(chest.id);
        // The clock does not move in this test, so with 3600 seconds to go only the unreadable
        // text can make the chest due.
        chest.unlockingDate = "tomorrow, perhaps";

        _game.Held.UpdateChests();

        Assert.Equal(ChestPhase.Unlocked, chest.chestPhase);
        Assert.Contains(_game.Errors, e => e.Contains("unreadable unlock moment", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("tomorrow, perhaps")]
    [InlineData("")]
    public void An_unlock_moment_that_reads_as_now_is_due_on_a_clock_that_runs_instead_of_breaking_the_slots(string moment)
    {
        var chest = _game.Hold(3600);
        _game.Held.StartUnlockingChest(chest.id);
        chest.unlockingDate = moment;

        // The player's clock moves on between any two readings of it.
        ThisProjectHelperFunctionsUtility.Clock = new RunningClock(_game.Clock);
        // If the moment and the current time come from two readings, they differ by a millisecond.
        // A moment taken from the later reading would lie just ahead of the earlier one, and the
        // chest must unlock even so.
        _game.Held.UpdateChests();

        Assert.Equal(ChestPhase.Unlocked, chest.chestPhase);
    }

    /// <summary>A clock that has moved on a millisecond each time it is read.</summary>
    private sealed class RunningClock(ManualClock start) : IClock
    {
        /// <summary>
        /// Taken once from the manual clock; advancing that clock afterwards does not move this
        /// one.
        /// </summary>
        private DateTimeOffset _utc = start.UtcNow;

        public DateTimeOffset UtcNow => _utc = _utc.AddMilliseconds(1);

        /// <summary>
        /// Reads through UtcNow, so asking for the local time moves the clock on as well.
        /// </summary>
        public DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(UtcNow, LocalTimeZone);

        public TimeZoneInfo LocalTimeZone => start.LocalTimeZone;
    }
}
