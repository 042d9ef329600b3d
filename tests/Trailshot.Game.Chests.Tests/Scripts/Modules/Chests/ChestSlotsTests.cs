/*
 * Drives the main menu's chest slots through button clicks and a controlled clock, then compares
 * the slot's widgets with the held chests in the record. A test puts chests into the record with
 * Hold, opens the main menu, clicks a named button in a slot by its zero-based index, and lets
 * time run before it looks. Tests that hold a chest after the menu has opened call
 * UpdateChestSlots before clicking in its slot. The later tests cover the ways an unlock ends or
 * shortens: time running out, paying gems and watching an advertisement.
 */
using Scripts.General;
using Scripts.General.Advertise.Sdk;
using Scripts.Modules.Chests.ChestSlots;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Game.Tests.Advertise;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.Chests;

public sealed class ChestSlotsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so one case's fixture is not
    /// shared with the next.
    /// </summary>
    private readonly ChestsFixture _chests = new();

    public void Dispose() => _chests.Dispose();

    /// <summary>
    /// Kept apart from ChestPhase because the two can differ at start-up: a chest held as Unlocking
    /// whose time ran out while the player was away must show as Unlocked.
    /// </summary>
    public enum Shown
    {
        Locked,
        Unlocking,
        Unlocked,
    }

    /// <summary>
    /// Opening the menu uses up a little time, so 11100 seconds (3 h 5 min) read 3H 4M, while 93800
    /// seconds (1 d 2 h 3 min 20 s) have seconds to spare and still read 3M. The gem prices fit one
    /// gem per started 360 seconds: 11100 / 360 = 30.8 gives 31, and 93800 / 360 = 260.6 gives 261.
    /// In the fourth row 900 seconds pass with only 600 left.
    /// </summary>
    [Theory]
    [InlineData(ChestPhase.Locked, 0, 0, Shown.Locked, "", "")]
    [InlineData(ChestPhase.Unlocking, 11100, 0, Shown.Unlocking, "3H 4M", "31")]
    [InlineData(ChestPhase.Unlocking, 93800, 0, Shown.Unlocking, "1D 2H 3M", "261")]
    [InlineData(ChestPhase.Unlocking, 600, 900, Shown.Unlocked, "", "")]
    [InlineData(ChestPhase.Unlocked, 0, 0, Shown.Unlocked, "", "")]
    public void The_main_menu_shows_each_held_chest_as_its_moment_stands_when_it_starts(ChestPhase phase, double secondsLeft, int awaySeconds, Shown shown, string countdown, string gems)
    {
        _chests.Hold("silver", phase, secondsLeft);
        _chests.Clock.Advance(TimeSpan.FromSeconds(awaySeconds));

        _chests.OpenMainMenu();

        var slot = _chests.Slots.chestSlots[0];
        Assert.Equal(ChestsFixture.Chest("silver").chestName, slot.chestNameText!.Text);
        Assert.Equal((shown == Shown.Locked, shown == Shown.Unlocking, shown == Shown.Unlocked), (slot.lockedParent!.ActiveSelf, slot.unlockingParent!.ActiveSelf, slot.unlockedParent!.ActiveSelf));
        // The held chest itself must change too, not just its picture: an Unlocking chest that
        // fell due while away is Unlocked in the record once the menu is up.
        Assert.Equal(shown == Shown.Unlocked ? ChestPhase.Unlocked : phase, _chests.Held[0].chestPhase);
        if (shown == Shown.Unlocking)
        {
            Assert.Equal((countdown, gems), (slot.unlockingTimerText!.Text, slot.speedUnlockGemCostText!.Text));
        }

        Assert.All(_chests.Slots.chestSlots.Skip(1), empty => Assert.True(empty.emptyParent!.ActiveSelf));
    }

    [Fact]
    public void Opening_the_second_of_three_chests_moves_the_third_into_its_slot()
    {
        _chests.Hold("wood");
        _chests.Hold("bronze", ChestPhase.Unlocked);
        _chests.Hold("silver");
        _chests.OpenMainMenu();

        // Index 1 is the bronze chest, the only one of the three that is already unlocked.
        _chests.ClickInSlot(1, "OpenButton");
        _chests.Pass(0.2f);

        var slots = _chests.Slots.chestSlots;
        // The held list closes up, so silver moves from index 2 to index 1 and the last slot falls
        // empty.
        Assert.Equal(["wood", "silver"], _chests.Held.Select(c => c.chestId));
        Assert.Equal(ChestsFixture.Chest("silver").chestName, slots[1].chestNameText!.Text);
        Assert.True(slots[1].lockedParent!.ActiveSelf);
        Assert.True(slots[2].emptyParent!.ActiveSelf);
    }

    [Fact]
    public void Starting_an_unlock_counts_down_in_the_slot_and_a_second_chest_is_refused_with_a_hint()
    {
        _chests.Hold("wood");
        _chests.Hold("bronze");
        _chests.OpenMainMenu();

        _chests.ClickInSlot(0, "UnlockButton");
        Assert.NotNull(_chests.PopUp);
        Assert.Contains("1H", _chests.Host.Labels);
        _chests.Host.Click("StartUnlock");
        _chests.Pass(0.2f);

        Assert.Null(_chests.PopUp);
        Assert.Equal(ChestPhase.Unlocking, _chests.Held[0].chestPhase);
        Assert.True(_chests.Slots.chestSlots[0].unlockingParent!.ActiveSelf);

        // Wood is still unlocking, so this click must bring up the hint instead of the popup, and
        // bronze stays locked.
        _chests.ClickInSlot(1, "UnlockButton");
        _chests.Pass(0.2f);
        Assert.Null(_chests.PopUp);
        Assert.Contains(ChestSlot.AlreadyUnlockingText, _chests.Host.Labels);
        Assert.Equal(ChestPhase.Locked, _chests.Held[1].chestPhase);
    }

    [Theory]
    [InlineData("wood", 0)]
    [InlineData("bronze", 1)]
    [InlineData("gold", 1)]
    public void Starting_a_bronze_or_better_chest_offers_the_monthly_card_and_a_wood_chest_does_not(string chestId, int offers)
    {
        // The monthly card is the one part this test stands in for: it counts its offers.
        var card = GameManager.Instance!.SceneObject.AddComponent(new CountingMonthlyCardManager(active: false));
        // Put in place before the unlock is started, so that the offer reaches the counter.
        GameManager.Instance.monthlyCardManager = card;
        _chests.Hold(chestId);
        _chests.OpenMainMenu();

        _chests.ClickInSlot(0, "UnlockButton");
        _chests.Host.Click("StartUnlock");

        // No time passes after the click, so the phase change and the offer must both happen
        // within the click itself.
        Assert.Equal((ChestPhase.Unlocking, offers), (_chests.Held[0].chestPhase, card.PopupOffers));
    }

    [Fact]
    public void A_chest_with_one_second_left_closes_its_popup_within_two_seconds_and_its_slot_shows_open()
    {
        // The menu opens before the chest is held, so its opening does not use up the single
        // second left.
        _chests.OpenMainMenu();
        _chests.Hold("wood", ChestPhase.Unlocking, 1);
        _chests.Slots.UpdateChestSlots();

        _chests.ClickInSlot(0, "SpeedUpButton");
        Assert.NotNull(_chests.PopUp);
        // One second for the chest to fall due, and up to one more for the popup's once-a-second
        // check to notice.
        _chests.Pass(2f);

        Assert.Null(_chests.PopUp);
        Assert.Equal(ChestPhase.Unlocked, _chests.Held[0].chestPhase);
        Assert.True(_chests.Slots.chestSlots[0].unlockedParent!.ActiveSelf);
    }

    /// <summary>
    /// An hour costs 10 gems, so 100 become 90, while 5 are too few and stay untouched. In the last
    /// row the clock jumps 15 seconds past a chest with 5 left, so it opens without a gem being
    /// held.
    /// </summary>
    [Theory]
    [InlineData(100, 3600, 0, ChestPhase.Unlocked, 90)]
    [InlineData(5, 3600, 0, ChestPhase.Unlocking, 5)]
    [InlineData(0, 5, 15, ChestPhase.Unlocked, 0)]
    public void A_quick_unlock_takes_the_gems_the_time_left_is_worth_and_a_chest_already_due_costs_nothing(int gems, double secondsLeft, int clockJump, ChestPhase after, int gemsAfter)
    {
        // Emptying the balance first makes the amount added next the exact balance, whatever the
        // record started with.
        _chests.Record.ResetItem(ItemKey.GEM);
        _chests.Record.AddItem(new S_ItemAmount(ItemKey.GEM, gems), "Test");
        _chests.OpenMainMenu();
        _chests.Hold("wood", ChestPhase.Unlocking, secondsLeft);
        _chests.Slots.UpdateChestSlots();
        _chests.ClickInSlot(0, "SpeedUpButton");

        // The moment passes unseen between two of the popup's once-a-second checks.
        _chests.Clock.Advance(TimeSpan.FromSeconds(clockJump));
        _chests.Host.Click("QuickUnlock");
        _chests.Pass(0.2f);

        Assert.Equal((after, gemsAfter), (_chests.Held[0].chestPhase, _chests.Record.GetItemAmount(ItemKey.GEM)));
        // The popup closes only on success; a refused payment leaves it open with the hint
        // showing.
        Assert.Equal(after == ChestPhase.Unlocked, _chests.PopUp is null);
        Assert.Equal(after != ChestPhase.Unlocked, _chests.Host.Labels.Contains("Not Enough Gems"));
    }

    [Theory]
    [InlineData(3600, ChestPhase.Unlocking)]
    [InlineData(2, ChestPhase.Unlocked)]
    public void An_advertisement_cuts_the_time_of_a_chest_still_unlocking_and_a_late_one_leaves_an_unlocked_chest_alone(double secondsLeft, ChestPhase after)
    {
        _chests.OpenMainMenu();
        var held = _chests.Hold("wood", ChestPhase.Unlocking, secondsLeft);
        _chests.Slots.UpdateChestSlots();
        _chests.ClickInSlot(0, "SpeedUpButton");

        _chests.Host.Click("SpeedUpAd");
        // Long enough for the advertisement's countdown to finish and its reward to arrive. The
        // chest with 2 seconds left falls due in the meantime, which is what makes the reward
        // late.
        _chests.Pass(RewardedAdsSdk.Options.CountdownSeconds + 1.5f);

        Assert.Equal(after, held.chestPhase);
        if (after == ChestPhase.Unlocking)
        {
            var cut = GameManager.Instance!.AllChests!.SecondsRemovedOnAdSpeedUp;
            // The window allows for the 5 to 10 seconds that pass between holding the chest and
            // this check, on top of the cut.
            Assert.InRange(held.GetSecondsToUnlock(), secondsLeft - cut - 10, secondsLeft - cut - 5);
        }
        else
        {
            // An unlocked chest has no unlocking date left to move back, so the late reward must
            // only log its warning.
            Assert.Equal(string.Empty, held.unlockingDate);
            Assert.True(_chests.Host.Logs.Contains(LogLevel.Warning, "[Chest popup] The speed-up came for a chest no longer unlocking; nothing is changed."));
        }
    }
}
