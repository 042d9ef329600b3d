using Scripts.Modules.Chests;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.Rewards;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards.Division;

namespace Trailshot.Game.Tests.Gameplay.Chests;

/// <summary>
/// The roll with scripted draws, in its order: cash spread, gem chance and amount, ammunition chance,
/// then per guaranteed turn a share and a gun index, then per random-card turn a share, the hunter
/// chance while no hunter was given (and its index), the rarity value and a gun index. Empty integer
/// ranges are not drawn.
/// </summary>
public sealed class ChestRewardRollTests : IDisposable
{
    private const float Miss = 50f;
    private readonly ChestsFixture _game = new();

    public ChestRewardRollTests()
    {
        // The returning player holds the starting gear; the tests say which guns they own.
        _game.Record.GearSaveData.savedGunsData.Clear();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_chest_with_fixed_content_gives_a_copy_of_it_and_draws_nothing()
    {
        var chest = Chest();
        chest.chestRewards.itemRewards.Add(new S_ItemAmount(ItemKey.GEM, 20));
        Script();

        var rewards = ChestRewardHelper.GetChestRewards(chest);
        rewards.itemRewards.Add(new S_ItemAmount(ItemKey.CASH, 1));

        Assert.Equal([new S_ItemAmount(ItemKey.GEM, 20)], chest.chestRewards.itemRewards);
        Assert.NotSame(chest.chestRewards.gearReward.gunRewards, rewards.gearReward.gunRewards);
    }

    [Fact]
    public void A_whole_roll_draws_in_order_and_lists_cash_then_gems_and_guns_in_the_order_given()
    {
        Guns((GunType.Rem700, GearRarity.Common, true), (GunType.Win70, GearRarity.Common, true), (GunType.MRAD, GearRarity.Rare, true), (GunType.M107, GearRarity.Epic, false));
        var chest = Chest(cash: 100, cards: 2, common: 1);
        (chest.gemChance, chest.ammoChance, chest.hunterChance, chest.minGem, chest.maxGem) = (50f, 50f, 10f, 2, 6);
        var script = Script(
            3, // cash 100 + 3 of [-5, 5)
            40f, 4, // gems hit: 4
            60f, // no ammunition
            0.22f, 1, // guaranteed common: the second gun, one card
            0.25f, 10f, 0, // a hunter card
            0.22f, 5f, 0); // at the epic bound: the epic gun, not owned, comes as the gun itself

        var rewards = ChestRewardHelper.GetChestRewards(chest);

        Assert.Equal([new S_ItemAmount(ItemKey.CASH, 103), new S_ItemAmount(ItemKey.GEM, 4)], rewards.itemRewards);
        Assert.Equal([(GunType.Win70, 1), (GunType.M107, 0)], GunCards(rewards));
        Assert.Equal([(HunterType.Chase, 1)], rewards.gearReward.hunterRewards.Select(h => (h.hunterType, h.amount)));
        Assert.Empty(rewards.gearReward.ammoRewards);
        Assert.Equal(0, script.Left);
    }

    [Theory]
    [InlineData(10, null, 10, "")] // 10 x 0.05 rounds to 0: exactly the base, nothing drawn
    [InlineData(30, -2, 28, "[-2, 2)")] // 1.5 rounds to 2
    [InlineData(30, 1, 31, "[-2, 2)")]
    [InlineData(100, -5, 95, "[-5, 5)")]
    [InlineData(100, 4, 104, "[-5, 5)")]
    public void Cash_is_the_tour_base_give_or_take_five_per_cent(int basis, int? spread, int cash, string asked)
    {
        var chest = Chest(cash: basis);
        var script = Script([.. spread is { } s ? new object[] { s } : [], Miss, Miss]);

        var rewards = ChestRewardHelper.GetChestRewards(chest);

        Assert.Equal([new S_ItemAmount(ItemKey.CASH, cash)], rewards.itemRewards);
        Assert.Equal(asked, string.Join(" ", script.Asked.Take(spread is null ? 0 : 1)));
    }

    [Theory]
    [InlineData(1, 0.25f, 1)] // 0.25 rounds to 0, so one card a turn
    [InlineData(2, 0.25f, 2)] // 0.5 rounds to 0 (half to even)
    [InlineData(10, 0.22f, 5)] // 2.2 and 2.5 both round to 2
    [InlineData(10, 0.25f, 5)]
    public void With_no_gun_to_give_the_random_card_turns_are_empty_and_end_after_the_cards(int cards, float share, int turns)
    {
        Guns();
        var chest = Chest(cards: cards);
        var turn = new object[] { share, Miss, Miss };
        var script = Script([Miss, Miss, .. Enumerable.Repeat(turn, turns).SelectMany(t => t)]);

        var rewards = ChestRewardHelper.GetChestRewards(chest);

        Assert.False(rewards.gearReward.HasRewards());
        Assert.Equal(0, script.Left);
    }

    [Theory]
    [InlineData(5f, true, GunType.M107)]
    [InlineData(5.01f, true, GunType.MRAD)]
    [InlineData(30f, true, GunType.MRAD)]
    [InlineData(30.01f, true, GunType.Rem700)]
    [InlineData(3f, false, GunType.MRAD)] // no epic gun left: the rare bound decides
    public void The_rare_and_epic_percentages_are_cumulative_bounds_on_one_value(float value, bool withEpic, GunType expected)
    {
        var guns = new List<(GunType, GearRarity, bool)> { (GunType.Rem700, GearRarity.Common, true), (GunType.MRAD, GearRarity.Rare, true) };
        if (withEpic)
        {
            guns.Add((GunType.M107, GearRarity.Epic, true));
        }

        Guns([.. guns]);
        var chest = Chest(cards: 1);
        var script = Script([Miss, Miss, 0.22f, Miss, value, .. expected == GunType.Rem700 ? Array.Empty<object>() : [0]]);

        var rewards = ChestRewardHelper.GetChestRewards(chest);

        Assert.Equal([(expected, 1)], GunCards(rewards));
        Assert.Equal(0, script.Left);
    }

    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 0)] // a gun not owned yet comes as the gun itself
    public void The_last_common_gun_takes_every_card_left(bool ownsLast, int lastCards)
    {
        Guns((GunType.Rem700, GearRarity.Common, ownsLast), (GunType.Win70, GearRarity.Common, true));
        var chest = Chest(cards: 10);
        var script = Script(Miss, Miss, 0.22f, Miss, Miss, 1, 0.22f, Miss, Miss);

        var rewards = ChestRewardHelper.GetChestRewards(chest);

        Assert.Equal([(GunType.Win70, 2), (GunType.Rem700, lastCards)], GunCards(rewards));
        Assert.Equal(0, script.Left);
    }

    public static TheoryData<int, bool[], object[], (GunType, int)[]> GuaranteedCases => new()
    {
        // Seven cards in shares of rounded(0.22 to 0.25 x 7) = 2: four turns, one card over.
        { 7, [true, true, true, true, true], [0.22f, 0, 0.25f, 0, 0.22f, 0, 0.25f, 0], [(GunType.Rem700, 2), (GunType.Rem700_Phantom, 2), (GunType.Rem700_Tiger, 2), (GunType.Win70, 2)] },
        // A gun not owned counts one toward the guarantee.
        { 2, [false, true, true], [0.25f, 0, 0.25f, 0], [(GunType.Rem700, 0), (GunType.Rem700_Phantom, 1)] },
        // The only gun left takes what the guarantee still owes.
        { 5, [true, true], [0.22f, 0, 0.22f, 0], [(GunType.Rem700, 1), (GunType.Rem700_Phantom, 4)] },
    };

    [Theory]
    [MemberData(nameof(GuaranteedCases))]
    public void Guaranteed_cards_go_in_shares_to_different_guns(int guaranteed, bool[] owned, object[] turns, (GunType, int)[] expected)
    {
        GunType[] commons = [GunType.Rem700, GunType.Rem700_Phantom, GunType.Rem700_Tiger, GunType.Win70, GunType.Win70_Pixel];
        Guns([.. owned.Select((own, i) => (commons[i], GearRarity.Common, own))]);
        var chest = Chest(common: guaranteed);
        var script = Script([Miss, Miss, .. turns]);

        var rewards = ChestRewardHelper.GetChestRewards(chest);

        Assert.Equal(expected, GunCards(rewards));
        Assert.Equal(0, script.Left);
    }

    [Theory]
    [InlineData(new[] { AmmoType.Starter }, false, null)] // only the starting ammunition: none at all
    [InlineData(new[] { AmmoType.Starter, AmmoType.Ripper }, true, 2)]
    [InlineData(new[] { AmmoType.Starter, AmmoType.Ripper }, false, 0)] // a type not held comes as the type itself
    public void Ammunition_never_gives_the_starting_type(AmmoType[] unlocked, bool holdsRipper, int? rounds)
    {
        Guns();
        var ammo = _game.Gear.allAmmoData;
        ammo.allAmmoData = ammo.allAmmoData.FindAll(a => unlocked.Contains(a.ammoType));
        _game.Record.GearSaveData.savedAmmoData.RemoveAll(a => a.ammoType == AmmoType.Ripper);
        if (holdsRipper)
        {
            _game.Record.GearSaveData.savedAmmoData.Add(new AmmoSaveData(ammo.GetAmmoData(AmmoType.Ripper)!));
        }

        var chest = Chest();
        (chest.ammoChance, chest.minAmmo, chest.maxAmmo) = (100f, 1, 3);
        var script = Script(Miss, 0f, 2, Miss);

        var rewards = ChestRewardHelper.GetChestRewards(chest);

        Assert.Equal(rounds is { } r ? [(AmmoType.Ripper, r)] : [], rewards.gearReward.ammoRewards.Select(a => (a.ammoType, a.amount)));
        Assert.Equal(0, script.Left);
    }

    [Theory]
    [InlineData(10, 0, 1, DivisionTag.BEGINNERS, 10, 0)]
    [InlineData(10, 0, 3, DivisionTag.ROOKIE2, 14, 0)] // 10 + rounded(3.0) = 13, + rounded(1.3) = 14
    [InlineData(0, 5, 1, DivisionTag.ROOKIE2, 0, 6)] // 5 + 0.5 = 5.5 rounds to 6
    [InlineData(10, 5, 1, DivisionTag.NONE, 10, 5)] // no such division: no bonus, logged
    public void Card_counts_grow_with_the_tours_and_the_division(int cardAmount, int guaranteed, int tours, DivisionTag division, int cards, int guaranteedCards)
    {
        foreach (var name in new[] { "Tour 2", "Tour 3" }.Take(tours - 1))
        {
            _game.Record.TourSaveData.unlockedTours.Add(new(name));
        }

        _game.Record.LeaderboardSaveData.currentDivision = division;
        var chest = new ChestData { cardAmount = cardAmount, guaranteedCommonGuns = guaranteed };

        Assert.Equal((cards, guaranteedCards), (chest.GetRandomCards(), chest.GetGuaranteedCommonGuns()));
        Assert.Equal(division == DivisionTag.NONE, _game.Errors.Any(e => e.Contains("is not in the division table", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_catalogue_hole_gives_less_and_is_logged_but_never_stops_the_roll()
    {
        Guns();
        _game.Gear.allHunterData.allHunterData.Clear();
        _game.Record.TourSaveData.lastTourUnlocked = new("Lost Valley");
        var chest = Chest(cards: 1);
        chest.tourCashReward = [100, 300];
        chest.hunterChance = 100f;
        Script(0, Miss, Miss, 0.22f, Miss);

        var rewards = ChestRewardHelper.GetChestRewards(chest);

        Assert.Equal([new S_ItemAmount(ItemKey.CASH, 100)], rewards.itemRewards);
        Assert.Empty(rewards.gearReward.hunterRewards);
        Assert.Contains(_game.Errors, e => e.Contains("'Lost Valley' is not in the tour catalogue", StringComparison.Ordinal));
        Assert.Contains(_game.Errors, e => e.Contains("hunter catalogue is empty", StringComparison.Ordinal));
    }

    private static List<(GunType, int)> GunCards(ChestRewards rewards) => [.. rewards.gearReward.gunRewards.Select(g => (g.gunType, g.amount))];

    // A chest whose chances miss with the test's usual draw and that gives nothing unless told.
    private static ChestData Chest(int cash = 10, int cards = 0, int common = 0) => new()
    {
        chestID = "test",
        tourCashReward = [cash],
        rarePercentage = 30f,
        epicPercentage = 5f,
        cardAmount = cards,
        guaranteedCommonGuns = common,
    };

    private static ScriptedChestRandom Script(params object[] draws)
    {
        var script = new ScriptedChestRandom(draws);
        ChestRewardHelper.Random = script;
        return script;
    }

    // The guns chests may give, all of the first tour, in this order; the player owns those marked.
    private void Guns(params (GunType Type, GearRarity Rarity, bool Owned)[] guns)
    {
        var firstTour = _game.Locator.allTours!.GetTour("Tour 1");
        _game.Gear.allGunData.allGunData = [.. guns.Select(g => new GunData { gunType = g.Type, rarity = g.Rarity, unlockedAtTour = firstTour })];
        foreach (var gun in _game.Gear.allGunData.allGunData.Where(g => guns.Any(o => o.Type == g.gunType && o.Owned)))
        {
            _game.Record.GearSaveData.savedGunsData.Add(new GunSaveData(gun));
        }
    }
}
