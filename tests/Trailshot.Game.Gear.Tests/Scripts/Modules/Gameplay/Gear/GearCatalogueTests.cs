/*
 * Checks the shipped gear catalogue as data, without starting the game or any screen. The tests
 * read one catalogue shared through the class fixture and do not change it, so their order does
 * not matter. They cover what it contains, how lookups by type, key, level and rarity behave at
 * their limits, the balance between guns, and the painted pictures.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Rendering;

namespace Trailshot.Game.Tests.Gear;

public sealed class GearCatalogueTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>
{
    private readonly AllGearData _catalogue = shipped.Catalogue;

    [Fact]
    public void The_shipped_catalogue_holds_every_gun_ammunition_type_and_the_hunter_once()
    {
        // Guns are sorted by type before comparing, so their catalogue order is free, but a
        // missing or repeated type fails. Ammunition is compared unsorted, so its catalogue order
        // must be that of the enum.
        Assert.Equal(Enum.GetValues<GunType>().Where(t => t != GunType.None), _catalogue.allGunData.allGunData.Select(g => g.gunType).Order());
        Assert.Equal(Enum.GetValues<AmmoType>().Where(t => t != AmmoType.None), _catalogue.allAmmoData.allAmmoData.Select(a => a.ammoType));
        Assert.Equal([HunterType.Chase], _catalogue.allHunterData.GetAllHunters().Select(h => h.hunterType));
        // A gun has one level entry for each upgrade row, which lets the same level number index
        // both tables.
        Assert.All(_catalogue.allGunData.allGunData, gun => Assert.Equal(_catalogue.allGearUpgradeData.allGearUpgradeData.Count, gun.levelsData.Count));
        // Distinct yields values as they first appear, so the first common gun must come before
        // the first rare one, and that before the first epic one.
        Assert.Equal([GearRarity.Common, GearRarity.Rare, GearRarity.Epic], _catalogue.allGunData.allGunData.Select(g => g.rarity).Distinct());
    }

    [Fact]
    public void The_starting_gear_is_linked_to_entries_of_the_catalogues()
    {
        // Same instead of Equal: the starting gear must be the very objects held in the lists, not
        // copies with equal values.
        Assert.Same(_catalogue.allGunData.GetGunData(GunType.Rem700), _catalogue.initialGun);
        Assert.Same(_catalogue.allHunterData.GetHunterData(HunterType.Chase), _catalogue.initialHunter);
        Assert.Same(_catalogue.allAmmoData.allAmmoData[0], _catalogue.initialAmmo);
        Assert.Equal(AmmoType.Starter, _catalogue.initialAmmo.ammoType);
    }

    [Fact]
    public void An_epic_gun_at_its_top_level_clearly_outclasses_a_new_players_gun_and_every_level_up_adds_power()
    {
        var starter = _catalogue.initialGun.GetGunLevelData(0).Power();
        var bestCommon = _catalogue.allGunData.GetAllGunDataOfRarity(GearRarity.Common).Max(g => g.levelsData[^1].Power());
        // The weakest epic gun at its last level is set against the strongest common gun at its
        // last level, so the margin of 1.4 holds for any pairing of the two rarities.
        var weakestTopEpic = _catalogue.allGunData.GetAllGunDataOfRarity(GearRarity.Epic).Min(g => g.levelsData[^1].Power());

        Assert.True(weakestTopEpic > 1.4f * bestCommon, $"top epic {weakestTopEpic} against top common {bestCommon}");
        Assert.True(weakestTopEpic > 2.5f * starter, $"top epic {weakestTopEpic} against the starting gun {starter}");
        // Zip pairs each level with the one after it, giving nine pairs for ten levels. Each step
        // must add power strictly; an equal value fails.
        Assert.All(_catalogue.allGunData.allGunData, gun =>
            Assert.All(gun.levelsData.Zip(gun.levelsData.Skip(1)), pair => Assert.True(pair.Second.Power() > pair.First.Power(), $"{gun.gunType} loses power on a level-up")));
    }

    /// <summary>
    /// The tables hold ten entries, 0 to 9. A level below the range gives the first entry and one
    /// above gives the last, so callers get an entry and not an exception.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(9, 9)]
    [InlineData(13, 9)]
    public void Level_lookups_clamp_into_the_level_table(int level, int expectedIndex)
    {
        var gun = _catalogue.initialGun;
        var hunter = _catalogue.initialHunter;
        var upgrades = _catalogue.allGearUpgradeData;

        Assert.Same(gun.levelsData[expectedIndex], gun.GetGunLevelData(level));
        Assert.Same(hunter.levelsData[expectedIndex], hunter.GetHunterLevelData(level));
        Assert.Same(upgrades.allGearUpgradeData[expectedIndex], upgrades.GetLevelUpgradeData(level));
        // The next level is found by adding one before clamping: -1 leads to entry 0, 4 to entry
        // 5, and the top level 9 to itself.
        Assert.Same(gun.levelsData[Math.Clamp(level + 1, 0, 9)], gun.GetNextGunLevelData(level));
    }

    [Fact]
    public void Row_zero_of_the_upgrade_table_is_the_starting_level_and_costs_nothing()
    {
        var row = _catalogue.allGearUpgradeData.GetLevelUpgradeData(0);

        // Because this row is free, the price of a first upgrade stands in row 1; an upgrade from
        // a level reads the row one above it.
        Assert.Equal((0, 0, 0, 0, 0), (row.cardsNeededToReachThisLevel, row.hunter_cost, row.common_cost, row.rare_cost, row.epic_cost));
    }

    /// <summary>
    /// Damage counts double: 10 gives 20, and with the other three stats at 10 as well the total is
    /// 61. The ties are 1.25, which doubles to 2.5 and rounds down to 2, and 6.75, which doubles to
    /// 13.5 and rounds up to 14.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 0f, 20f)]
    [InlineData(1.25f, 0f, 0f, 0f, 2f)]
    [InlineData(6.75f, 0f, 0f, 0f, 14f)]
    [InlineData(10f, 10f, 10f, 10f, 61f)]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    public void Power_weighs_the_stats_and_rounds_ties_to_even(float damage, float muzzleVelocity, float penetration, float magnification, float expected)
    {
        // The constructor takes penetration before muzzle velocity, the reverse of the test's
        // parameters. All are floats, so swapping them would still compile.
        var level = new GunLevelData(0f, damage, penetration, muzzleVelocity, magnification);

        Assert.Equal(expected, level.Power());
    }

    /// <summary>
    /// Keys of chests, rifles and cash give None, so callers can ask about any of these without
    /// checking first that the key is ammunition.
    /// </summary>
    [Theory]
    [InlineData(ItemKey.GoldChest, AmmoType.None)]
    [InlineData(ItemKey.StarterAmmo, AmmoType.Starter)]
    [InlineData(ItemKey.TracerAmmo, AmmoType.Tracer)]
    [InlineData(ItemKey.InfernoAmmo, AmmoType.Inferno)]
    [InlineData(ItemKey.Rem700, AmmoType.None)]
    [InlineData(ItemKey.CASH, AmmoType.None)]
    public void Ammunition_keys_map_to_their_types(ItemKey key, AmmoType expected)
    {
        Assert.Equal(expected, _catalogue.allAmmoData.GetAmmoType(key));
    }

    /// <summary>
    /// The match goes by position and not by name: M107_DesertMauler leads to M107_Inferno, and
    /// AWM_FrostbiteEdge to AWM_RoyalBlue. Renaming is harmless, but moving an entry in either enum
    /// could change which gun a key gives.
    /// </summary>
    [Theory]
    [InlineData(ItemKey.M107_DesertMauler, GunType.M107_Inferno)]
    [InlineData(ItemKey.Rem700, GunType.Rem700)]
    [InlineData(ItemKey.AWM_FrostbiteEdge, GunType.AWM_RoyalBlue)]
    [InlineData(ItemKey.InfernoAmmo, GunType.None)]
    [InlineData(ItemKey.ShopWoodChest, GunType.None)]
    public void Rifle_keys_map_to_the_gun_of_the_same_place(ItemKey key, GunType expected)
    {
        // A key that is not a rifle gives null here, not a gun of type None; the fallback only
        // lets one expected column cover both cases.
        Assert.Equal(expected, _catalogue.allGunData.GetGunData(key)?.gunType ?? GunType.None);
    }

    [Fact]
    public void Lookups_of_what_the_catalogue_lacks_give_none()
    {
        Assert.Null(_catalogue.allGunData.GetGunData(GunType.None));
        Assert.Null(_catalogue.allHunterData.GetHunterData(HunterType.None));
        Assert.Null(_catalogue.allAmmoData.GetAmmoData(AmmoType.None));
    }

    /// <summary>
    /// None has no column, colour or card of its own and takes the common ones. The cash amounts
    /// are those of row 1 in the upgrade table.
    /// </summary>
    [Theory]
    [InlineData(GearRarity.None, 20)]
    [InlineData(GearRarity.Common, 20)]
    [InlineData(GearRarity.Rare, 40)]
    [InlineData(GearRarity.Epic, 60)]
    public void Costs_colours_and_backgrounds_treat_anything_but_rare_and_epic_as_common(GearRarity rarity, int levelOneCash)
    {
        var expectedColor = rarity switch
        {
            GearRarity.Rare => _catalogue.rareColor,
            GearRarity.Epic => _catalogue.epicColor,
            _ => _catalogue.commonColor,
        };
        var guns = _catalogue.allGunData;
        var expectedCard = rarity switch
        {
            GearRarity.Rare => guns.rare_card_sprite,
            GearRarity.Epic => guns.epic_card_sprite,
            _ => guns.common_card_sprite,
        };

        Assert.Equal(new S_ItemAmount(ItemKey.CASH, levelOneCash), _catalogue.allGearUpgradeData.GetLevelUpgradeData(1).GetGunCost(rarity));
        Assert.Equal(expectedColor, _catalogue.GetGearRarityColor(rarity));
        Assert.Same(expectedCard, guns.GetCardSprite(rarity));
        // The ammunition catalogue picks from three sprites passed in; given the gun cards, it
        // must make the same choice as the gun catalogue, fallback included.
        Assert.Same(_catalogue.allAmmoData.GetSpriteByRarity(rarity, guns.common_card_sprite, guns.rare_card_sprite, guns.epic_card_sprite), expectedCard);
    }

    [Fact]
    public void A_rarity_keeps_the_catalogue_order()
    {
        var catalogueOrder = _catalogue.allGunData.allGunData.Where(g => g.rarity == GearRarity.Rare).ToList();

        var rare = _catalogue.allGunData.GetAllGunDataOfRarity(GearRarity.Rare);

        Assert.Equal(catalogueOrder, rare);
        // The result must be a list of its own, so that sorting or trimming it leaves the
        // catalogue untouched.
        Assert.NotSame(_catalogue.allGunData.allGunData, rare);
    }

    [Fact]
    public void Every_picture_is_painted_and_a_family_shares_its_silhouette_but_not_its_colours()
    {
        var sprites = new List<Sprite?>();
        foreach (var gun in _catalogue.allGunData.allGunData)
        {
            sprites.Add(gun.gunSprite);
            sprites.Add(gun.gunInventorySprite);
        }

        sprites.AddRange(_catalogue.allAmmoData.allAmmoData.Select(a => a.ammoSprite));
        sprites.Add(_catalogue.initialHunter.headHunterSprite);
        sprites.Add(_catalogue.initialHunter.kneeUpHunterSprite);
        // Collects the backgrounds for the three real rarities, so a sprite missing for just one
        // of them is caught by the null check below.
        foreach (GearRarity rarity in new[] { GearRarity.Common, GearRarity.Rare, GearRarity.Epic })
        {
            var guns = _catalogue.allGunData;
            var ammo = _catalogue.allAmmoData;
            sprites.AddRange([guns.GetCardSprite(rarity), guns.GetSelectCardSprite(rarity), guns.GetSelectedBackground(rarity), guns.GetSmallCardBackground(rarity), guns.GetExpBarLevelBackground(rarity)]);
            sprites.AddRange([ammo.GetAmmoListBackground(rarity), ammo.GetAmmoListSelectedBackground(rarity), ammo.GetAmmoListNameBackground(rarity)]);
        }

        Assert.All(sprites, Assert.NotNull);

        var rem = _catalogue.allGunData.GetGunData(GunType.Rem700)!.gunInventorySprite!;
        var tiger = _catalogue.allGunData.GetGunData(GunType.Rem700_Tiger)!.gunInventorySprite!;
        var m107 = _catalogue.allGunData.GetGunData(GunType.M107)!.gunInventorySprite!;
        // Coverage marks a pixel as painted when its fourth byte is above 127, so faint edges do
        // not count. Two guns of one family must agree on all pixels there, while their colour
        // data differs.
        Assert.Equal(Coverage(rem), Coverage(tiger));
        Assert.NotEqual(rem.Pixels, tiger.Pixels);
        // Guards against a painter that gives all guns the same outline, which the family check
        // alone would let through.
        Assert.NotEqual(Coverage(rem), Coverage(m107));
    }

    // Which pixels a picture paints at all: its silhouette, whatever the colours.
    private static bool[] Coverage(Sprite sprite) => [.. Enumerable.Range(0, sprite.Width * sprite.Height).Select(i => sprite.Pixels[(i * 4) + 3] > 127)];
}
