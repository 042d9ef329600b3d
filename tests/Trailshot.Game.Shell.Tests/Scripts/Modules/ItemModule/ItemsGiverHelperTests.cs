/*
 * Checks what a grant from the items giver leaves behind, by key, amount, source and missing data.
 * Each test makes a grant against a fresh `ItemsFixture`, whose player record starts without items
 * and without a saved file, so whatever is found afterwards came from the grant. `Outcome` folds
 * those traces into one string for the tests that compare whole results; others read the record,
 * the log or a local web service. Missing data is expected to give an error log and no grant, not
 * an exception.
 */
using Networking;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.Items;

public sealed class ItemsGiverHelperTests : IDisposable
{
    private readonly ItemsFixture _items = new();

    public void Dispose() => _items.Dispose();

    /// <summary>
    /// Keys are given as numbers to probe the edges of the ranges: 0 to 4, 39 and -1 go to the
    /// record, 5 and 8 open chests, 9 and 13 stock ammunition, 35 and 38 open shop chests, and 14
    /// to 34 give nothing. Granting 13 also leaves 100 StarterAmmo in stock, while granting 9
    /// leaves just the 7.
    /// </summary>
    [Theory]
    [InlineData(0, "record 7, saved")]
    [InlineData(1, "record 7, saved")]
    [InlineData(2, "record 7, saved")]
    [InlineData(3, "record 7, saved")]
    [InlineData(4, "record 7, saved")]
    [InlineData(5, "OpenChest WoodChest without slot")]
    [InlineData(8, "OpenChest GoldChest without slot")]
    [InlineData(9, "ammo StarterAmmo 7, saved, reported Starter rounds 7")]
    [InlineData(13, "ammo InfernoAmmo 7, StarterAmmo 100, saved, reported Inferno rounds 7")]
    [InlineData(14, "nothing")]
    [InlineData(24, "nothing")]
    [InlineData(34, "nothing")]
    [InlineData(35, "OpenChest ShopWoodChest without slot")]
    [InlineData(38, "OpenChest ShopGoldChest without slot")]
    [InlineData(39, "record 7, saved")]
    [InlineData(-1, "record 7, saved")]
    public void Each_key_range_is_granted_its_own_way(int key, string expected)
    {
        _items.Giver.CollectItem(new S_ItemAmount((ItemKey)key, 7f), SourceType.None);

        Assert.Equal(expected, Outcome((ItemKey)key));
    }

    /// <summary>
    /// The ties show the rule: 2.5 goes down to 2 and 3.5 up to 4, both to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(ItemKey.CASH, 0.5f, 0)]
    [InlineData(ItemKey.CASH, 2.5f, 2)]
    [InlineData(ItemKey.CASH, 3.5f, 4)]
    [InlineData(ItemKey.StarterAmmo, 2.5f, 2)]
    [InlineData(ItemKey.StarterAmmo, 3.5f, 4)]
    [InlineData(ItemKey.TracerAmmo, 120.9f, 121)]
    public void Amounts_count_as_whole_numbers_rounded_half_to_even(ItemKey key, float amount, int counted)
    {
        _items.Giver.CollectItem(new S_ItemAmount(key, amount), SourceType.None);

        // Ammunition lands in the gear stock and currency in the record, so the amount is read
        // from the stock if there is one. The search by key matters because the stock can also
        // hold starter rounds.
        var held = _items.AmmoStock.Count > 0 ? _items.AmmoStock.First(a => a.Key == key).Amount : _items.Record.GetItemAmount(key);
        Assert.Equal(counted, held);
    }

    [Theory]
    [InlineData(ItemKey.CASH, SourceType.EndGame, new[] { 500 })]
    [InlineData(ItemKey.CASH, SourceType.None, new int[0])]
    [InlineData(ItemKey.CASH, SourceType.Chest, new int[0])]
    [InlineData(ItemKey.GEM, SourceType.EndGame, new int[0])]
    public void Only_cash_won_in_a_match_reaches_the_weekly_leaderboard(ItemKey key, SourceType source, int[] sent)
    {
        using var service = new LoopbackWebService();
        // The address is static, so it must point at the local service before the first grant.
        NetworkRequestSenderAndReceiver.baseUrl = service.Address;

        // 500.5 is a tie and counts as 500, the amount expected both in the record and at the
        // service.
        _items.Giver.CollectItem(new S_ItemAmount(key, 500.5f), source);

        // A marker grant that is sent for sure: once it has arrived, anything sent before it has too.
        _items.Giver.CollectItem(new S_ItemAmount(ItemKey.CASH, 1f), SourceType.EndGame);
        var deadline = DateTime.UtcNow.AddSeconds(5);
        // Waits for the expected requests plus the marker, for five seconds at most, and steps the
        // host meanwhile so its work goes on.
        while (service.Requests.Count < sent.Length + 1 && DateTime.UtcNow < deadline)
        {
            _items.Locator.Host.Step();
            Thread.Sleep(5);
        }

        // The marker adds 1 to the same entry when the key is cash, so that is taken off: 501 - 1
        // = 500.
        Assert.Equal(500, _items.Record.GetItemAmount(key) - (key == ItemKey.CASH ? 1 : 0));
        // Both sides are sorted, so the order of arrival does not matter. Match cash gives 1 and
        // 500, the other cases just the marker's 1.
        Assert.Equal(sent.Append(1).Order(), service.Amounts("/leaderboard/increment-cash").Order());
    }

    [Fact]
    public void A_chest_key_without_chest_data_is_logged_and_grants_nothing()
    {
        _items.GameManager.allChests!.allChestData.RemoveAll(c => c.itemKey == ItemKey.GoldChest);

        _items.Giver.CollectItem(new S_ItemAmount(ItemKey.GoldChest, 1f), SourceType.None);

        Assert.Contains("Can't find chest data for item key: GoldChest", _items.Logs.Messages(LogLevel.Error));
        Assert.Equal("nothing", Outcome(ItemKey.GoldChest));
    }

    [Fact]
    public void Ammunition_missing_from_the_gear_catalogue_is_logged_and_neither_stocked_nor_saved_nor_reported()
    {
        // Takes one type out of an otherwise full catalogue, so the lookup fails for this key
        // alone.
        _items.GameManager.allGearData!.allAmmoData.allAmmoData.RemoveAll(a => a.ammoType == AmmoType.Ripper);

        _items.Giver.CollectItem(new S_ItemAmount(ItemKey.RipperAmmo, 3f), SourceType.None);

        Assert.Contains("Can't find ammo data for item key: RipperAmmo", _items.Logs.Messages(LogLevel.Error));
        Assert.Equal("nothing", Outcome(ItemKey.RipperAmmo));
    }

    [Fact]
    public void Without_a_player_record_a_grant_is_logged_and_skipped()
    {
        // Destroyed immediately, because no frame runs before the grant below.
        _items.Locator.Runtime.DestroyImmediate(_items.Record.SceneObject);

        _items.Giver.CollectItem(new S_ItemAmount(ItemKey.CASH, 5.5f), SourceType.EndGame);

        // The message carries the amount as given, 5.5, not the rounded one.
        Assert.Contains("There is no player record to add 5.5 CASH to.", _items.Logs.Messages(LogLevel.Error));
        Assert.False(_items.Saved);
    }

    [Fact]
    public void Without_the_gear_record_ammunition_is_logged_and_skipped()
    {
        // Cleared after the fixture has installed the gear grants, which leaves the giver no stock
        // to add to.
        ItemGrantHooks.AddAmmoToGearStock = null;

        _items.Giver.CollectItem(new S_ItemAmount(ItemKey.StarterAmmo, 3f), SourceType.None);

        Assert.True(_items.Logs.Contains(LogLevel.Error, "There is no gear stock to add 3 StarterAmmo to."));
        Assert.Equal("nothing", Outcome(ItemKey.StarterAmmo));
    }

    [Fact]
    public void A_gun_is_added_to_the_gear_record_and_saved_and_an_unknown_one_is_logged()
    {
        // The fixture's catalogue lists only ammunition, so SVD becomes its one gun and AWM stays
        // unknown.
        _items.GameManager.allGearData!.allGunData.allGunData.Add(new GunData { gunType = GunType.SVD });

        _items.Giver.GiveGun(ItemKey.SVD, 0);
        // Read before the second call, so a saved file can only come from the SVD grant.
        var saved = _items.Saved;
        _items.Giver.GiveGun(ItemKey.AWM, 0);

        Assert.Equal([GunType.SVD], _items.Record.GearSaveData.savedGunsData.Select(g => g.gunName));
        Assert.True(saved);
        Assert.Contains("Can't find gun data for item key: AWM", _items.Logs.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The index picks the icon that flies to the counter, and -1 means the key has none, as for
    /// real money and chests.
    /// </summary>
    [Theory]
    [InlineData(ItemKey.CASH, 0)]
    [InlineData(ItemKey.GEM, 1)]
    [InlineData(ItemKey.REALMONEY, -1)]
    [InlineData(ItemKey.dailyMissionsXp, 2)]
    [InlineData(ItemKey.weeklyMissionsXp, 3)]
    [InlineData(ItemKey.WoodChest, -1)]
    public void Only_currencies_have_a_travel_icon(ItemKey key, int index) =>
        Assert.Equal(index, ItemsGiverHelper.GetCurrencyTravelIndex(key));

    // How the grant showed up: the record entry, a chest opened, the gear stock, and whether the record was written.
    private string Outcome(ItemKey key)
    {
        // Parts are added in a fixed order (record, chests, ammunition, saved, reported), because
        // the theory compares the whole string.
        var parts = new List<string>();
        if (_items.Record.HasItem(key))
        {
            parts.Add($"record {_items.Record.GetItemAmount(key)}");
        }

        parts.AddRange(_items.ChestsOpened);
        if (_items.AmmoStock is { Count: > 0 } stock)
        {
            parts.Add("ammo " + string.Join(", ", stock.Select(a => $"{a.Key} {a.Amount}")));
        }

        if (_items.Saved)
        {
            parts.Add("saved");
        }

        parts.AddRange(_items.AmmoReported.Select(a => $"reported {a.Name} {a.Amount}"));
        // A record entry should come with exactly one change event, and any other grant with none.
        // A different count adds a part to the string, which breaks the comparison; two events for
        // cash would append "2 item changes".
        if (_items.ItemChanges != (_items.Record.HasItem(key) ? 1 : 0))
        {
            parts.Add($"{_items.ItemChanges} item changes");
        }

        return parts.Count == 0 ? "nothing" : string.Join(", ", parts);
    }
}
