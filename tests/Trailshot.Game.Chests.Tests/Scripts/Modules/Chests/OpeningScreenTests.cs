/*
 * Follows an opened chest from its first tap to the moment its screen is gone, and checks that
 * rewards, slots and stack settle once. OpeningScreenVisit starts the real main menu, opens a
 * chest through the chest service and waits out the fade; from there a tap reveals the next
 * reward, SKIP jumps to the summary and CONTINUE leaves. Granting and saving happen on opening,
 * before a tap, while the opened report comes when the screen is left or replaced. The tests
 * therefore read the record early and the recorder late.
 */
using KorvoPackage.DatabaseAndData;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards.Division;
using Trailshot.Engine.UI;
using static Trailshot.Game.Tests.Chests.OpeningScreenVisit;

namespace Trailshot.Game.Tests.Chests;

public sealed class OpeningScreenTests
{
    [Fact]
    public void Each_tap_shows_the_next_reward_in_reveal_order_with_the_rewards_left_and_the_tap_after_the_last_goes_to_the_summary()
    {
        using var visit = new OpeningScreenVisit();
        // Items, then guns, then hunters: four rewards in all, so the fifth tap finds nothing left
        // to reveal.
        var chest = Chest("Counted", items: [new(ItemKey.CASH, 40), new(ItemKey.GEM, 3)], guns: [visit.Gear.Gun(GunType.Rem700, 2)], hunters: [visit.Gear.Hunter(1)]);
        var screen = visit.Open(chest);

        var counts = new List<string>();
        var shown = new List<string>();
        for (var tap = 0; tap < 5; tap++)
        {
            visit.Tap();
            // Read before time moves on, so the count and the shown reward belong to this tap. The
            // count includes the reward on show: 4 with the first, 1 with the last and 0 once none
            // is left.
            counts.Add(screen.amountOfCardsLeftText!.Text);
            shown.Add(screen.itemRewardView!.SceneObject.ActiveSelf ? screen.itemRewardView.itemTitleText!.Text
                : screen.gearRewardView!.SceneObject.ActiveSelf ? screen.gearRewardView.gearTitleText!.Text
                : "none");
            visit.Host.StepSeconds(0.3f);
        }

        Assert.Equal(["4", "3", "2", "1", "0"], counts);
        Assert.Equal(["CASH", "GEM", "Rem 700", "Chase", "none"], shown);
        visit.Host.StepSeconds(1.1f);
        Assert.True(screen.summaryView!.SceneObject.ActiveSelf, "the summary did not follow the last reward");
        // Reaching the summary is not yet leaving, so the chest has not been reported.
        Assert.Empty(visit.Opened.Received);
    }

    [Fact]
    public void Everything_is_granted_before_the_first_tap_and_skipping_after_the_first_reward_still_lists_every_reward()
    {
        using var visit = new OpeningScreenVisit();
        // Starting balances are noted because the record may already hold cash and gems; only the
        // difference counts.
        var cash = visit.Record.GetItemAmount(ItemKey.CASH);
        var gems = visit.Record.GetItemAmount(ItemKey.GEM);
        var chest = Chest("Skipped", items: [new(ItemKey.CASH, 150), new(ItemKey.GEM, 12)], guns: [visit.Gear.Gun(GunType.MRAD, 0)], ammo: [visit.Gear.Ammo(AmmoType.Ripper, 5)], hunters: [visit.Gear.Hunter(4)]);

        var screen = visit.Open(chest);
        var gear = visit.Record.GearSaveData;
        // No tap has been made yet, so these amounts come from the opening alone.
        Assert.Equal((cash + 150, gems + 12), (visit.Record.GetItemAmount(ItemKey.CASH), visit.Record.GetItemAmount(ItemKey.GEM)));
        Assert.NotNull(gear.GetGun(GunType.MRAD));
        Assert.NotNull(gear.GetAmmo(AmmoType.Ripper));
        // A fresh load from storage shows the grant was saved, so quitting at this point would not
        // lose it.
        var saved = new Database.DatabaseData();
        Assert.True(AESDataClassesHelper.LoadDataFromDataBase(ref saved));
        Assert.Equal(cash + 150, saved.databaseData.Items.First(i => i.Key == ItemKey.CASH).RoundedAmount);

        visit.Tap();
        visit.Host.Click("SKIP");
        visit.Host.StepSeconds(1.1f);
        // SKIP must also clear away the reward that was on show when it was pressed.
        Assert.False(screen.itemRewardView!.SceneObject.ActiveSelf);
        var cards = screen.summaryView!.cardsParent!.Children.Select(c => c.SceneObject.GetComponentInChildren<UILabel>()!.Text);
        // Summary cards are built from the whole chest, including the four rewards that were never
        // revealed. The gem card reads GEMS here, where the reveal's title reads GEM.
        Assert.Equal(["CASH", "GEMS", "MRAD", "Ripper", "Chase"], cards);

        visit.Host.Click("CONTINUE");
        visit.Host.StepSeconds(screen.fadeDuration + 0.1f);
        Assert.Equal([chest], visit.Opened.Received.Select(o => o!.Chest));
        Assert.True(screen.IsDestroyed);
        // Leaving must not grant a second time, so the cash is still 150 above the start.
        Assert.Equal(cash + 150, visit.Record.GetItemAmount(ItemKey.CASH));
    }

    // The bonus is a 32-bit fraction: 0.15 times 100 is 15.000001 in full precision, which the badge must not show.
    [Theory]
    [InlineData(DivisionTag.BEGINNERS, "+0%")]
    [InlineData(DivisionTag.ROOKIE1, "+5%")]
    [InlineData(DivisionTag.ROOKIE3, "+15%")]
    [InlineData(DivisionTag.EXPERT1, "+35%")]
    [InlineData(DivisionTag.MASTER2, "+55%")]
    [InlineData(DivisionTag.CHAMPION, "+75%")]
    public void The_summary_badge_shows_the_division_card_bonus_as_a_plain_percentage(DivisionTag division, string shown)
    {
        using var visit = new OpeningScreenVisit();
        // Set before the chest opens, so the division is in the record by the time the summary
        // reads it.
        visit.Record.LeaderboardSaveData.SetCurrentDivision(division);

        var screen = visit.Open(Chest("Bonus", items: [new(ItemKey.CASH, 10)]));
        visit.Tap();
        visit.Host.Click("SKIP");
        visit.Host.StepSeconds(1.1f);

        Assert.Equal(shown, screen.summaryView!.divisionPerkView!.perkPercentageText!.Text);
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 2, 0)]
    public void A_held_chest_leaves_its_slot_and_is_saved_before_the_first_tap_and_a_chest_granted_as_an_item_changes_no_slot(bool fromSlot, int slotsLeft, int opened)
    {
        using var visit = new OpeningScreenVisit();
        var wood = GameManager.Instance!.AllChests!.GetChestData(ChestRarity.Wood)!;
        var slots = visit.Record.ChestsSaveData;
        // Two chests of the same kind, so that a removal by kind instead of by the given held
        // chest would show up below.
        slots.AddChest(wood, "Tour 1");
        slots.AddChest(wood, "Tour 1");
        // Storage starts with both chests and no opening counted, which gives the read-back at the
        // end a known starting point.
        visit.Record.SaveDataToDatabase();
        var first = slots.chestSaveDataList[0];

        // With a held chest given, that chest leaves its slot and counts as opened. With null the
        // same wood chest comes as an item, and the slots and the counter stay as they were.
        visit.Open(wood, fromSlot ? first : null);

        Assert.Equal((slotsLeft, opened), (slots.chestSaveDataList.Count, slots.openedChests));
        // The count alone cannot tell which of two equal chests left, so the given one is looked
        // for.
        Assert.Equal(fromSlot, !slots.chestSaveDataList.Contains(first));
        var saved = new Database.DatabaseData();
        Assert.True(AESDataClassesHelper.LoadDataFromDataBase(ref saved));
        Assert.Equal((slotsLeft, opened), (saved.databaseData.ChestsSaveData!.chestSaveDataList.Count, saved.databaseData.ChestsSaveData.openedChests));
    }

    [Fact]
    public void A_screen_replaced_by_the_next_chest_still_reports_its_chest_opened_once()
    {
        using var visit = new OpeningScreenVisit();
        var first = Chest("First", items: [new(ItemKey.CASH, 10)]);
        var second = Chest("Second", items: [new(ItemKey.GEM, 1)]);

        var replaced = visit.Open(first);
        visit.Tap();
        // The first chest is on its only reward and has not reached the summary when the second
        // takes over the screen.
        var shown = visit.Open(second);
        visit.Host.Step();

        Assert.True(replaced.IsDestroyed);
        // Being replaced counts as leaving, so the first chest is reported although CONTINUE was
        // never pressed for it.
        Assert.Equal([first], visit.Opened.Received.Select(o => o!.Chest));

        // One tap reveals the single reward and the next goes to the summary.
        visit.Tap();
        visit.Tap();
        visit.Host.StepSeconds(1.1f);
        visit.Host.Click("CONTINUE");
        visit.Host.StepSeconds(shown.fadeDuration + 0.1f);
        // The full list is compared, so a second report of the first chest would fail here.
        Assert.Equal([first, second], visit.Opened.Received.Select(o => o!.Chest));
    }

    [Fact]
    public void Free_chests_leave_the_stack_as_they_are_granted_once_each_also_when_the_first_screen_gives_way_to_the_second()
    {
        using var visit = new OpeningScreenVisit();
        var free = GameManager.Instance!.FreeChestManager!;
        // Two waiting, the next one hours away.
        while (visit.Record.FreeChestStack > 0)
        {
            visit.Record.RemoveFreeChestStack();
        }

        visit.Record.AddFreeChestStack();
        visit.Record.AddFreeChestStack();
        // Starting the timer now keeps a newly due chest from joining the stack and hiding a wrong
        // count.
        visit.Record.SetLastGeneratedFreeChest(ThisProjectHelperFunctionsUtility.UtcNow);

        free.OpenFreeChest();
        visit.Host.StepSeconds(0.5f);
        Assert.Equal(1, visit.Record.FreeChestStack);
        // Opened while the first free chest's screen is still up, so this covers a screen giving
        // way to the next.
        free.OpenFreeChest();
        visit.Host.StepSeconds(0.5f);
        Assert.Equal(0, visit.Record.FreeChestStack);

        visit.Tap();
        visit.Host.Click("SKIP");
        visit.Host.StepSeconds(1.1f);
        visit.Host.Click("CONTINUE");
        visit.Host.StepSeconds(1f);
        // Leaving the second screen takes nothing more off the stack, and both chests are reported
        // even though only one screen was finished.
        Assert.Equal(0, visit.Record.FreeChestStack);
        Assert.Equal([ChestRarity.Free, ChestRarity.Free], visit.Opened.Received.Select(o => o!.Chest.rarity));
    }
}
