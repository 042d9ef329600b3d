/*
 * Covers the shop's catalogue in three stages: finding a pack for a shortfall, refusing a
 * catalogue with an impossible deal, and reporting gem prices that no gem pack covers. Small
 * catalogues are built in code or written to a temporary folder, and the last test runs the same
 * checks on the shipped data. Refusals and missing packs are told through the error log, so tests
 * read the host's log beside the returned value. An uncovered price is only reported, while a bad
 * deal empties the whole catalogue.
 */
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Shop;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Shop;

public sealed class ShopCatalogueTests
{
    private static ShopDeal Deal(ItemKey costKey, float cost, ItemKey rewardKey, float reward) =>
        new() { cost = new S_ItemAmount(costKey, cost), reward = new S_ItemAmount(rewardKey, reward) };

    /// <summary>
    /// Puts the same mixed deals in both lists, so a search must go by the reward's currency and
    /// not by the list it looks in.
    /// </summary>
    private static ShopData Packs(params ShopDeal[] deals) => new() { buyGemsDeals = [.. deals], buyCashDeals = [.. deals] };

    /// <summary>
    /// A shortfall of 51 gems passes over 50 as too small and 300 as cash, and stops at 80. A
    /// shortfall of 0 takes the first gem pack, and one of 81 is beyond them both.
    /// </summary>
    public static TheoryData<ItemKey, int, float?> Searches => new()
    {
        // The pack asked for, the shortfall, the pack found (none: a logged error). The list holds, in
        // order: 20 cash, 50 gems, 300 cash, 80 gems.
        { ItemKey.GEM, 0, 50f },
        { ItemKey.GEM, 51, 80f },
        { ItemKey.GEM, 81, null },
        { ItemKey.CASH, 21, 300f },
        { ItemKey.CASH, 301, null },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void A_shortfall_takes_the_first_pack_of_its_currency_large_enough_and_logs_when_there_is_none(ItemKey currency, int shortfall, float? found)
    {
        using var game = new GameHost();
        var shop = Packs(Deal(ItemKey.REALMONEY, 1, ItemKey.CASH, 20), Deal(ItemKey.REALMONEY, 1, ItemKey.GEM, 50), Deal(ItemKey.REALMONEY, 1, ItemKey.CASH, 300), Deal(ItemKey.REALMONEY, 1, ItemKey.GEM, 80));

        var deal = currency == ItemKey.GEM ? shop.GetGemsDeal(shortfall) : shop.GetCashDeals(shortfall);

        Assert.Equal(found, deal?.Reward.Amount);
        // When no pack is found the currency is compared with itself, which leaves the null check
        // above to decide.
        Assert.Equal(currency, deal?.Reward.Key ?? currency);
        var message = $"No Deal for {shortfall} {(currency == ItemKey.GEM ? "Gems" : "Chips")}";
        // Works both ways: the error must be there when no pack is found and must be absent when
        // one is.
        Assert.Equal(found is null, game.Host.Logs.Contains(LogLevel.Error, message));
    }

    /// <summary>
    /// The second row loads with a cash reward among the gem deals, so a list's name does not limit
    /// what its deals give. Refusals name the list, the index and the item, as in ammoDeals[0] for
    /// a cost of 100.4 cash.
    /// </summary>
    public static TheoryData<string, string?> Catalogues => new()
    {
        // One deal of a catalogue, and what refuses it (none: the catalogue loads).
        { """ "buyGemsDeals": [{ "cost": { "Key": "REALMONEY", "Amount": 1.99 }, "reward": { "Key": "GEM", "Amount": 80 } }] """, null },
        { """ "buyGemsDeals": [{ "cost": { "Key": "GEM", "Amount": 5 }, "reward": { "Key": "CASH", "Amount": 80 } }] """, null },
        { """ "chestDeals": [{ "cost": { "Key": "GEM", "Amount": 20 }, "reward": { "Key": "WoodChest", "Amount": 1 } }] """, null },
        { """ "buyCashDeals": [{ "cost": { "Key": "GEM", "Amount": 5 }, "reward": { "Key": "Rem700", "Amount": 1 } }] """, "buyCashDeals[0]: reward Rem700: rifles cannot be granted" },
        { """ "chestDeals": [{ "cost": { "Key": "GEM", "Amount": 20 }, "reward": { "Key": "WoodChest", "Amount": 2 } }] """, "chestDeals[0]: reward WoodChest: a chest deal gives exactly one chest" },
        { """ "chestDeals": [{ "cost": { "Key": "GEM", "Amount": 20 }, "reward": { "Key": "GoldChest", "Amount": 1 } }] """, "reward GoldChest: the chest catalogue holds no such chest" },
        { """ "ammoDeals": [{ "cost": { "Key": "CASH", "Amount": 100.4 }, "reward": { "Key": "RipperAmmo", "Amount": 5 } }] """, "ammoDeals[0]: cost CASH: must be a whole number" },
        { """ "ammoDeals": [{ "cost": { "Key": "CASH", "Amount": -5 }, "reward": { "Key": "RipperAmmo", "Amount": 5 } }] """, "ammoDeals[0]: cost CASH: must not be negative" },
        { """ "cashPerGemConversionAmount": 0 """, "cashPerGemConversionAmount: must be above 0" },
    };

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void A_catalogue_that_would_sell_what_cannot_be_given_is_refused_whole_when_it_loads(string fields, string? refusal)
    {
        using var game = new GameHost();
        var folder = Directory.CreateTempSubdirectory("trailshot-shop-assets-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Shop"));
            File.WriteAllText(Path.Combine(folder.FullName, "Shop", "ShopData.json"), "{" + fields + "}");
            // Wood is the only chest known here, which is why the GoldChest row is refused and the
            // WoodChest row loads.
            var chests = new AllChestData { allChestData = [new ChestData { chestID = "wood", itemKey = ItemKey.WoodChest }] };

            var shop = ShopCatalogueLoader.Load(new DataAssetRegistry(folder.FullName), chests, null, 6);

            var deals = shop.AllDeals.Count();
            // A refused catalogue comes back as a shop without deals, not as null, so AllDeals can
            // be counted in both cases.
            Assert.Equal(refusal is null ? 1 : 0, deals);
            // Gem prices no pack covers are reported apart and do not refuse the catalogue.
            var errors = game.Host.Logs.Messages(LogLevel.Error).Where(e => !e.Contains("more than the largest gem pack", StringComparison.Ordinal)).ToList();
            Assert.Equal(refusal is null, errors.Count == 0);
            if (refusal is not null)
            {
                Assert.Contains(errors, e => e.Contains(refusal, StringComparison.Ordinal));
            }
        }
        finally
        {
            // In a finally block, so the folder goes even when an assertion throws.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Gem_prices_beyond_the_largest_pack_are_reported_and_those_it_covers_are_not()
    {
        // The largest gem pack is 150: the 10,000 beside it is cash and must not count. The silver
        // chest is priced in cash, so it is no gem price at all, and 151 lies just one gem beyond
        // the pack.
        var shop = new ShopData
        {
            buyGemsDeals = [Deal(ItemKey.REALMONEY, 1.99f, ItemKey.GEM, 150), Deal(ItemKey.REALMONEY, 1.99f, ItemKey.CASH, 10000)],
            chestDeals = [Deal(ItemKey.GEM, 100, ItemKey.GoldChest, 1), Deal(ItemKey.GEM, 75, ItemKey.WoodChest, 1), Deal(ItemKey.CASH, 900, ItemKey.SilverChest, 1)],
            buyCashDeals = [Deal(ItemKey.GEM, 151, ItemKey.CASH, 2000)],
        };
        var chests = new AllChestData
        {
            allChestData =
            [
                new ChestData { chestName = "Long Chest", itemKey = ItemKey.GoldChest, unlockTimeInSeconds = 43200 },
                new ChestData { chestName = "Short Chest", itemKey = ItemKey.WoodChest, unlockTimeInSeconds = 3600 },
            ],
        };

        // Six is the number of tours, which here doubles the chest prices. The wood chest's 150
        // equals the largest pack and so is covered. Both unlock times fit as well, at 120 and 10
        // gems, leaving two problems. They are sorted before comparing, so the order of reporting
        // is free.
        var problems = ShopCatalogueChecks.UncoveredGemPrices(shop, chests, null, 6).ToList();

        // 43,200 s at 360 s a gem is 120; the chest of 100 gems costs 200 with six tours, the one of 75 costs 150.
        Assert.Equal(
            [
                "chest deal GoldChest costs 200 gems, more than the largest gem pack (150)",
                "deal CASH costs 151 gems, more than the largest gem pack (150)",
            ],
            problems.Order());
    }

    [Fact]
    public void The_shipped_catalogue_loads_whole_at_start_up_with_every_gem_price_covered()
    {
        // The fixture has to come first, since the game's start-up fills the GameManager instance
        // read below.
        using var f = new ShopFixture();
        var shop = GameManager.Instance!.ShopData!;

        Assert.Equal([4, 4, 4, 4], new[] { shop.buyCashDeals, shop.buyGemsDeals, shop.ammoDeals, shop.chestDeals }.Select(l => l.Count));
        // A chest deal is useful only if its reward key leads to a chest in the loaded chest data.
        Assert.All(shop.chestDeals, d => Assert.NotNull(GameManager.Instance.AllChests!.GetChestData(d.Reward.Key)));
        Assert.DoesNotContain(f.Host.Logs.Messages(LogLevel.Error), e => e.Contains(ShopData.AssetName, StringComparison.Ordinal));
        // Uses the loaded ammo data and the real number of tours, so adding a tour or a longer
        // unlock time can make this fail without any change to the shop's file.
        Assert.Empty(ShopCatalogueChecks.UncoveredGemPrices(shop, GameManager.Instance.AllChests, GameManager.Instance.AllGearData!.allAmmoData, GameManager.Instance.AllTours!.allTours.Count));
    }
}
