/*
 * Pins down the rules of GearSaveData, the part of the player's record that holds guns, hunters,
 * ammunition and the current choice of each. Tests act on the live record through GearFixture,
 * then check its fields, the number of change notifications and, where saving matters, the file.
 * Several getters also create missing starting records, so a call to GetCurrentGun,
 * GetCurrentHunter or GetCurrentAmmo at the top of a test is often its setup. Later tests cover
 * upgrade costs, new-gun badges and which gear chests may hold.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.Gear;

public sealed class GearSaveDataTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_new_player_is_given_the_initial_gun_and_hunter_the_first_time_they_are_asked_for()
    {
        var gun = _f.Gear.GetCurrentGun();
        var hunter = _f.Gear.GetCurrentHunter();

        Assert.NotNull(gun);
        Assert.Equal((GunType.Rem700, 0, 0), (gun.gunName, gun.gunLevel, gun.gunCards));
        Assert.Equal(GunType.Rem700, _f.Gear.currentGunName);
        Assert.Equal([GunType.Rem700], _f.Gear.newGuns);
        Assert.NotNull(hunter);
        Assert.Equal((HunterType.Chase, 0, 0), (hunter.hunterName, hunter.level, hunter.exp));
        // Asking again must return the record made by the first call; a second grant would show up
        // as another entry in savedGunsData.
        Assert.Same(gun, _f.Gear.GetCurrentGun());
        Assert.Single(_f.Gear.savedGunsData);
    }

    [Fact]
    public void A_new_player_gets_a_stock_record_of_every_type_with_Starter_stocked_and_the_first_type_current()
    {
        // On an empty record this one call creates an entry for all five types, in the order
        // listed below.
        var current = _f.Gear.GetCurrentAmmo();

        Assert.Equal(
            [(AmmoType.Starter, 100), (AmmoType.Ripper, 0), (AmmoType.Piercer, 0), (AmmoType.Tracer, 0), (AmmoType.Inferno, 0)],
            _f.Gear.savedAmmoData.Select(a => (a.ammoType, a.ammoAmount)));
        Assert.Same(_f.Gear.GetAmmo(AmmoType.Starter), current);
        Assert.Equal(AmmoType.Starter, _f.Gear.currentAmmoName);
    }

    [Fact]
    public void Ammunition_from_a_chest_before_any_match_becomes_current_and_Starter_is_there_to_fall_back_to()
    {
        _f.Gear.AddAmmo(_f.Ammo(AmmoType.Ripper), 5);

        var current = _f.Gear.GetCurrentAmmo();

        Assert.Equal(AmmoType.Ripper, _f.Gear.currentAmmoName);
        Assert.Equal((AmmoType.Ripper, 5), (current!.ammoType, current.ammoAmount));
        // With Ripper already recorded, GetCurrentAmmo appends just the missing Starter entry, not
        // the other three types. Ripper stays first and current.
        Assert.Equal([(AmmoType.Ripper, 5), (AmmoType.Starter, 100)], _f.Gear.savedAmmoData.Select(a => (a.ammoType, a.ammoAmount)));
    }

    [Fact]
    public void Running_out_of_a_type_bought_before_the_first_match_falls_back_to_Starter()
    {
        // Older records can lack the Starter record; the fall-back must not leave the player without ammunition.
        _f.Gear.savedAmmoData.Add(new AmmoSaveData { ammoType = AmmoType.Tracer, ammoAmount = 1 });
        _f.Gear.currentAmmoName = AmmoType.Tracer;

        // No Starter entry exists yet, so using the last Tracer has to create one with 100 units,
        // make it current and save it.
        _f.Gear.RemoveAmmo(_f.Ammo(AmmoType.Tracer), 1);

        Assert.Equal(AmmoType.Starter, _f.Gear.currentAmmoName);
        Assert.Equal((AmmoType.Starter, 100), (_f.Gear.GetCurrentAmmo()!.ammoType, _f.Gear.GetCurrentAmmo()!.ammoAmount));
        Assert.NotNull(_f.SavedGear()!.savedAmmoData.Find(a => a.ammoType == AmmoType.Starter));
    }

    /// <summary>
    /// Using the last Ripper (1 to 0) records it as completely used, switches to Starter, saves,
    /// and notifies twice. Going from 3 to 2 notifies once and leaves the file alone. Starter stays
    /// at 100 when a unit is removed, so it cannot run out this way.
    /// </summary>
    [Theory]
    [InlineData(AmmoType.Ripper, 1, 0, AmmoType.Ripper, AmmoType.Starter, true)]
    [InlineData(AmmoType.Ripper, 3, 2, AmmoType.None, AmmoType.Ripper, false)]
    [InlineData(AmmoType.Starter, 100, 100, AmmoType.None, AmmoType.Starter, false)]
    public void Removing_a_unit_of_ammunition(AmmoType type, int stock, int stockAfter, AmmoType marker, AmmoType currentAfter, bool saved)
    {
        // Creates the stock records of all types; without it GetAmmo(type) would have nothing to
        // return for the next line to set.
        _f.Gear.GetCurrentAmmo();
        _f.Gear.GetAmmo(type)!.ammoAmount = stock;
        _f.Gear.SetCurrentAmmo(_f.Ammo(type));
        // Taken after the setup, because making the ammunition current may notify too and must not
        // be counted.
        var before = _f.Changes.Count;

        _f.Gear.RemoveAmmo(_f.Ammo(type), 1);

        Assert.Equal(stockAfter, _f.Gear.GetAmmo(type)!.ammoAmount);
        Assert.Equal(marker, _f.Gear.lastAmmoTypeCompletelyUsed);
        Assert.Equal(currentAfter, _f.Gear.currentAmmoName);
        Assert.Equal(saved, _f.SavedGear() is not null);
        Assert.Equal(saved ? 2 : 1, _f.Changes.Count - before);
        if (saved)
        {
            // Ripper can be written out here because the Ripper row that runs out is the one row
            // expecting a save.
            Assert.Equal((0, AmmoType.Starter, AmmoType.Ripper), (_f.SavedGear()!.savedAmmoData.Find(a => a.ammoType == type)!.ammoAmount, _f.SavedGear()!.currentAmmoName, _f.SavedGear()!.lastAmmoTypeCompletelyUsed));
        }
    }

    [Fact]
    public void Removing_ammunition_the_player_has_no_record_of_changes_nothing()
    {
        _f.Gear.RemoveAmmo(_f.Ammo(AmmoType.Inferno), 1);

        Assert.Empty(_f.Gear.savedAmmoData);
        Assert.Equal(0, _f.Changes.Count);
    }

    [Fact]
    public void A_first_gun_is_current_before_anyone_hears_of_it_and_raises_the_channel_twice()
    {
        var foundWhenHeard = new List<bool>();
        // Runs inside each notification, so it catches a moment when currentGunName points to a
        // gun that has no record yet.
        _f.Changes.OnHeard = () => foundWhenHeard.Add(_f.Gear.GetGun(_f.Gear.currentGunName) is not null);

        _f.Gear.AddGun(_f.Gun(GunType.MRAD), 3);

        Assert.Equal([true, true], foundWhenHeard);
        Assert.Equal((GunType.MRAD, 3), (_f.Gear.GetCurrentGun()!.gunName, _f.Gear.GetCurrentGun()!.gunCards));
    }

    [Fact]
    public void Cards_of_an_owned_gun_add_up_without_marking_it_new_again()
    {
        _f.Gear.AddGun(_f.Gun(GunType.SVD), 0);
        // Empties the badges left by the first AddGun, so anything in newGuns afterwards would
        // come from the added cards.
        _f.Gear.newGuns.Clear();
        var before = _f.Changes.Count;

        _f.Gear.AddGun(_f.Gun(GunType.SVD), 4);
        _f.Gear.AddGun(_f.Gun(GunType.SVD), 2);

        Assert.Equal(6, _f.Gear.GetGun(GunType.SVD)!.gunCards);
        Assert.Single(_f.Gear.savedGunsData);
        Assert.Empty(_f.Gear.newGuns);
        // One notification for each of the two additions, unlike a first gun, which raises two.
        Assert.Equal(2, _f.Changes.Count - before);
    }

    [Fact]
    public void A_gun_the_player_does_not_own_is_never_made_current()
    {
        // Gives the player the Rem700 as current gun, so the refused AWM has something to leave in
        // place.
        _f.Gear.GetCurrentGun();
        var before = _f.Changes.Count;

        _f.Gear.SetCurrentGun(_f.Gun(GunType.AWM));

        Assert.Equal(GunType.Rem700, _f.Gear.currentGunName);
        Assert.Equal(before, _f.Changes.Count);
        Assert.True(_f.Logs.Contains(LogLevel.Warning, "AWM is not owned"));

        _f.Gear.AddGun(_f.Gun(GunType.AWM), 0);
        _f.Gear.SetCurrentGun(_f.Gun(GunType.AWM));

        Assert.Equal(GunType.AWM, _f.Gear.currentGunName);
    }

    [Fact]
    public void A_hunter_the_player_does_not_own_is_never_made_current()
    {
        // No hunter has been asked for or added, so the record holds none and the current name
        // must stay None.
        _f.Gear.SetCurrentHunter(_f.Hunter);

        Assert.Equal(HunterType.None, _f.Gear.currentHunterName);
        Assert.Equal(0, _f.Changes.Count);
    }

    [Fact]
    public void Owned_guns_come_in_the_order_they_were_obtained()
    {
        _f.Gear.GetCurrentGun();
        _f.Gear.AddGun(_f.Gun(GunType.AWM), 0);
        _f.Gear.AddGun(_f.Gun(GunType.Win70), 0);
        // More cards for the AWM must neither move it to the end nor list it twice.
        _f.Gear.AddGun(_f.Gun(GunType.AWM), 2);

        Assert.Equal([GunType.Rem700, GunType.AWM, GunType.Win70], _f.Gear.GetAllOwnedGuns().Select(g => g.gunType));
    }

    /// <summary>
    /// The price is the row of the level being reached. From level 1 with 12 cards, row 2 costs 4
    /// and leaves 8; from level 2 with 7 cards, row 3 costs 10 and the result stops at 0 instead of
    /// -3. From level 9 with 900 cards, the last row costs 800 and leaves 100. UpgradeGun does not
    /// turn down a player short of cards; that question belongs to CanUpgradeGun.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 3, 0)]
    [InlineData(1, 12, 2, 8)]
    [InlineData(9, 900, 10, 100)]
    [InlineData(12, 800, 13, 0)]
    public void An_upgrade_raises_the_level_and_spends_the_new_levels_cards_but_never_below_zero(int level, int cards, int levelAfter, int cardsAfter)
    {
        // Row 2 needs 4 cards, row 3 needs 10; row 10 and beyond read the last row (800).
        _f.Gear.AddGun(_f.Gun(GunType.Rem700), cards);
        // Level and cards are written straight into the record, so each case starts from exactly
        // its own numbers, even levels beyond the table.
        _f.Gear.GetGun(GunType.Rem700)!.gunLevel = level;
        _f.Gear.GetGun(GunType.Rem700)!.gunCards = cards;

        _f.Gear.UpgradeGun(_f.Gun(GunType.Rem700));

        Assert.Equal((levelAfter, cardsAfter), (_f.Gear.GetGun(GunType.Rem700)!.gunLevel, _f.Gear.GetGun(GunType.Rem700)!.gunCards));
    }

    [Fact]
    public void An_upgrade_is_reported_with_its_new_level_and_cash_price_and_takes_no_cash()
    {
        _f.Gear.AddGun(_f.Gun(GunType.MRAD), 10);
        var cash = _f.Record.GetItemAmount(ItemKey.CASH);

        _f.Gear.UpgradeGun(_f.Gun(GunType.MRAD));
        // The hunter has to be owned first, since UpgradeHunter does nothing without a record.
        _f.Gear.GetCurrentHunter();
        _f.Gear.UpgradeHunter(_f.Hunter);

        // The message ends with the new level and its cash price: level 1 for 40. The second
        // argument prints the logged lines if the check fails.
        Assert.True(_f.Logs.Contains(LogLevel.Info, "item_upgraded:Gun:MRAD:1:40"), string.Join("\n", _f.Logs.Messages(LogLevel.Info)));
        Assert.True(_f.Logs.Contains(LogLevel.Info, "item_upgraded:Hunter:Chase:1:30"));
        // The price is only reported; the cash balance must be the same after both upgrades.
        Assert.Equal(cash, _f.Record.GetItemAmount(ItemKey.CASH));
    }

    [Fact]
    public void Upgrading_gear_the_player_does_not_own_does_nothing()
    {
        _f.Gear.UpgradeGun(_f.Gun(GunType.AXMC));
        _f.Gear.UpgradeHunter(_f.Hunter);

        Assert.Empty(_f.Gear.savedGunsData);
        Assert.Empty(_f.Gear.savedHunterData);
        Assert.Equal(0, _f.Changes.Count);
    }

    /// <summary>
    /// The hunter starts at level 0, so row 1 decides. One card fails despite 200 cash, 2 cards
    /// with 29 cash fail by one, and exactly 2 and 30 pass, so both limits are inclusive.
    /// </summary>
    [Theory]
    [InlineData(1, 200, false)]
    [InlineData(2, 29, false)]
    [InlineData(2, 30, true)]
    [InlineData(3, 500, true)]
    public void A_hunter_upgrade_needs_both_the_cards_and_the_cash_of_the_next_row(int cards, int cash, bool expected)
    {
        // Row 1: 2 cards and 30 cash for the hunter.
        _f.Gear.AddHunter(_f.Hunter, cards);
        // Clears the starting cash so that the player holds exactly the amount of the case.
        _f.Record.ResetItem(ItemKey.CASH);
        _f.Record.AddItem(new S_ItemAmount(ItemKey.CASH, cash), "Test");

        Assert.Equal(expected, _f.Gear.GetHunter(HunterType.Chase)!.CanUpgradeHunter(_f.Hunter));
    }

    /// <summary>
    /// At level 0 row 1 asks for 2 cards, at level 1 row 2 asks for 4; each pair of cases sits one
    /// below the need and exactly on it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(1, 3, false)]
    [InlineData(1, 4, true)]
    public void A_gun_upgrade_is_possible_once_the_cards_reach_the_next_rows_need_whatever_the_cash(int level, int cards, bool expected)
    {
        _f.Gear.AddGun(_f.Gun(GunType.Win70), cards);
        _f.Gear.GetGun(GunType.Win70)!.gunLevel = level;
        // With no cash left, the passing cases show that CanUpgradeGun looks at cards alone,
        // unlike CanUpgradeHunter.
        _f.Record.ResetItem(ItemKey.CASH);

        Assert.Equal(expected, _f.Gear.GetGun(GunType.Win70)!.CanUpgradeGun(_f.Gun(GunType.Win70)));
    }

    /// <summary>
    /// Values outside the range are clamped, not refused: 12 becomes 9 and -2 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(12, 9)]
    [InlineData(-2, 0)]
    [InlineData(5, 5)]
    public void The_tuning_level_applies_to_every_owned_gun_and_hunter_within_0_to_9(int level, int expected)
    {
        _f.Gear.GetCurrentGun();
        _f.Gear.AddGun(_f.Gun(GunType.M107), 0);
        _f.Gear.GetCurrentHunter();

        _f.Gear.SetAllGearLevel(level);

        Assert.All(_f.Gear.savedGunsData, g => Assert.Equal(expected, g.gunLevel));
        Assert.Equal(expected, _f.Gear.GetHunter(HunterType.Chase)!.level);
    }

    [Fact]
    public void Clearing_the_badges_of_a_rarity_removes_all_of_them_and_only_them()
    {
        // MRAD is listed twice on purpose: removing only the first match would leave a Rare badge
        // behind. MRAD and AXMC are the Rare ones here, and the other two must keep their order.
        _f.Gear.newGuns.AddRange([GunType.MRAD, GunType.Rem700, GunType.MRAD, GunType.AXMC, GunType.AWM]);

        Assert.True(_f.Gear.HasNewGunsOfRarity(GearRarity.Rare));
        _f.Gear.RemoveNewGunsOfRarity(GearRarity.Rare);

        Assert.Equal([GunType.Rem700, GunType.AWM], _f.Gear.newGuns);
        Assert.False(_f.Gear.HasNewGunsOfRarity(GearRarity.Rare));
        Assert.True(_f.Gear.HasNewGuns());
        // Filling the list directly raises nothing, so the one notification covers the removal of
        // all three entries.
        Assert.Equal(1, _f.Changes.Count);
    }

    [Fact]
    public void All_gear_gives_a_card_of_every_gun_and_stock_of_every_type()
    {
        _f.Gear.GetAllGear();

        Assert.Equal(21, _f.Gear.savedGunsData.Count);
        Assert.All(_f.Gear.savedGunsData, g => Assert.Equal(1, g.gunCards));
        Assert.Equal(21, _f.Gear.newGuns.Count);
        Assert.All(_f.Gear.savedAmmoData, a => Assert.Equal(100, a.ammoAmount));
        // GetAllGear changes only the record in memory; no file is written.
        Assert.Null(_f.SavedGear());
    }

    /// <summary>
    /// Tour 2 includes everything from Tour 1. The comparison also checks order, and the added guns
    /// stand between the earlier ones instead of following them.
    /// </summary>
    [Theory]
    [InlineData("Tour 1", new[] { GunType.Rem700, GunType.Rem700_Phantom, GunType.Win70, GunType.MRAD, GunType.M107 }, new[] { AmmoType.Starter, AmmoType.Ripper })]
    [InlineData("Tour 2", new[] { GunType.Rem700, GunType.Rem700_Phantom, GunType.Rem700_Tiger, GunType.Win70, GunType.Win70_Pixel, GunType.SVD, GunType.MRAD, GunType.MRAD_Blaze, GunType.M107, GunType.AWM }, new[] { AmmoType.Starter, AmmoType.Ripper, AmmoType.Piercer })]
    public void Chests_hold_gear_of_tours_up_to_the_last_unlocked_one(string lastTour, GunType[] guns, AmmoType[] ammo)
    {
        _f.Record.TourSaveData.lastTourUnlocked = new(lastTour);

        Assert.Equal(guns, _f.Catalogue.allGunData.GetAllPossibleGunChestRewards().Select(g => g.gunType));
        Assert.Equal(ammo, _f.Catalogue.allAmmoData.GetAllPossibleAmmoChestRewards().Select(a => a.ammoType));
    }

    [Fact]
    public void A_last_tour_missing_from_the_tour_catalogue_lets_chests_hold_no_gear_and_says_so()
    {
        // Tour 9 cannot be found among the known tours, so both lists come back empty and an error
        // is logged; no exception is expected.
        _f.Record.TourSaveData.lastTourUnlocked = new("Tour 9");

        Assert.Empty(_f.Catalogue.allGunData.GetAllPossibleGunChestRewards());
        Assert.Empty(_f.Catalogue.allAmmoData.GetAllPossibleAmmoChestRewards());
        Assert.True(_f.Logs.Contains(LogLevel.Error, "The last unlocked tour 'Tour 9' is not in the tour catalogue."));
    }
}
