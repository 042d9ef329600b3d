/*
 * Exercises ChestRewards, which hands out items and gear to the player's record. Each test fills a
 * reward set, calls GiveRewards and compares the gear in memory, the saved file and the log. The
 * order matters as much as the amounts: a gear entry has to be in the file by the time its
 * acquisition is logged. Copying a set and reading one from a data asset are covered as well.
 */
using Scripts.General.Analytics;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Rewards;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.Gear;

/// <summary>
/// The shipped catalogue is loaded once and shared by the class, while the GearFixture is built
/// anew for each test, so records, files and notification counts start fresh.
/// </summary>
public sealed class GearRewardTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void An_empty_set_has_no_rewards_and_granting_it_changes_and_saves_nothing()
    {
        var rewards = new ChestRewards();

        Assert.False(rewards.HasRewards());
        rewards.GiveRewards();

        // The fixture deletes the files written by start-up, so null here means that granting
        // wrote no record at all.
        Assert.Null(_f.SavedGear());
        Assert.Equal(0, _f.Changes.Count);
        Assert.Empty(_f.Gear.savedGunsData);
    }

    [Fact]
    public void Each_gear_entry_is_granted_then_saved_then_reported_in_order()
    {
        // Creates the Chase record with 0 cards beforehand, so that savedHunterData[0] exists when
        // the gun, granted first, is reported.
        _f.Gear.GetCurrentHunter();
        var rewards = new ChestRewards();
        rewards.gearReward.gunRewards.Add(new GunReward(_f.Gun(GunType.AXMC), 0));
        rewards.gearReward.hunterRewards.Add(new HunterReward(_f.Hunter, 3));
        rewards.gearReward.hunterRewards.Add(new HunterReward(_f.Hunter, 4));

        // What the file held when each acquisition was reported.
        var savedWhenReported = new List<(string Event, bool HasAxmc, int HunterCards)>();
        // The sink runs while the message is being logged, so reading the file here shows what had
        // been saved at that moment, not the final state.
        _f.Runtime.Log.AddSink(new ActionLogSink(entry =>
        {
            if (entry.Message.StartsWith("item_acquired:", StringComparison.Ordinal))
            {
                var saved = _f.SavedGear()!;
                savedWhenReported.Add((entry.Message, saved.savedGunsData.Exists(g => g.gunName == GunType.AXMC), saved.savedHunterData[0].exp));
            }
        }));

        Assert.True(rewards.HasRewards());
        rewards.GiveRewards();

        // The hunter cards in the file go 0, then 0 + 3 = 3, then 3 + 4 = 7. A single save at the
        // end would show 7 in all three rows.
        Assert.Equal(
            [("item_acquired:Gun:AXMC:Chest", true, 0), ("item_acquired:Hunter:Chase:Chest", true, 3), ("item_acquired:Hunter:Chase:Chest", true, 7)],
            savedWhenReported);
        var axmc = _f.Gear.GetGun(GunType.AXMC)!;
        Assert.Equal((0, 0), (axmc.gunLevel, axmc.gunCards));
        Assert.Contains(GunType.AXMC, _f.Gear.newGuns);
        Assert.Equal(7, _f.Gear.GetHunter(HunterType.Chase)!.exp);
    }

    [Fact]
    public void Items_go_through_the_one_grant_operation_and_gear_straight_to_the_record()
    {
        // Ammunition granted as an item is reported through this hook, here with Shop as its
        // source. The gear entry reports Chest itself, so the two log lines below tell the two
        // routes apart.
        ItemGrantHooks.AmmoAcquired = (name, amount) => AnalyticEventsManager.ItemAcquired(AnalyticEventsManager.ItemType.AMMO, name, AnalyticEventsManager.ItemSource.SHOP, amount);
        var cash = _f.Record.GetItemAmount(ItemKey.CASH);
        var rewards = new ChestRewards
        {
            itemRewards = [new S_ItemAmount(ItemKey.CASH, 120), new S_ItemAmount(ItemKey.RipperAmmo, 3), new S_ItemAmount(ItemKey.Rem700, 1)],
        };
        rewards.gearReward.ammoRewards.Add(new AmmoReward(_f.Ammo(AmmoType.Tracer), 4));

        rewards.GiveRewards();

        Assert.Equal(cash + 120, _f.Record.GetItemAmount(ItemKey.CASH));
        Assert.Equal(3, _f.Gear.GetAmmo(AmmoType.Ripper)!.ammoAmount);
        Assert.Equal(4, _f.Gear.GetAmmo(AmmoType.Tracer)!.ammoAmount);
        // The Rem700 item in the set must not create a gun record; guns come only from gearReward.
        Assert.Empty(_f.Gear.savedGunsData);
        Assert.True(_f.Logs.Contains(LogLevel.Info, "item_acquired:Ammo:Ripper:Shop"));
        Assert.True(_f.Logs.Contains(LogLevel.Info, "item_acquired:Ammo:Tracer:Chest"));
        Assert.Equal(AmmoType.Ripper, _f.SavedGear()!.currentAmmoName);
    }

    [Fact]
    public void A_copied_set_grows_without_touching_the_original()
    {
        var original = new ChestRewards { itemRewards = [new S_ItemAmount(ItemKey.GEM, 5)] };
        original.gearReward.gunRewards.Add(new GunReward(_f.Gun(GunType.SVD), 2));

        // The copy gets lists of its own but shares the reward objects in them, so adding to it is
        // harmless to the original while entry 0 stays the same instance.
        var copy = new ChestRewards(original);
        copy.itemRewards.Add(new S_ItemAmount(ItemKey.CASH, 10));
        copy.gearReward.gunRewards.Add(new GunReward(_f.Gun(GunType.AWM), 0));
        copy.gearReward.ammoRewards.Add(new AmmoReward(_f.Ammo(AmmoType.Ripper), 1));

        Assert.Single(original.itemRewards);
        Assert.Single(original.gearReward.gunRewards);
        Assert.Empty(original.gearReward.ammoRewards);
        Assert.Same(original.gearReward.gunRewards[0], copy.gearReward.gunRewards[0]);
    }

    [Fact]
    public void A_reward_set_written_in_a_data_asset_names_its_gear_by_type()
    {
        // Placed inside the fixture's folder so that its Dispose removes the asset as well.
        var assets = Path.Combine(_f.Folder, "assets");
        Directory.CreateDirectory(assets);
        File.WriteAllText(Path.Combine(assets, "FixedRewards.json"), """
            {
              "itemRewards": [{ "Key": "GEM", "Amount": 2 }],
              "gearReward": { "gunRewards": [{ "gun": "MRAD_Viper", "amount": 0 }], "ammoRewards": [{ "ammo": "Inferno", "amount": 2 }] }
            }
            """);
        var rewards = new DataAssetRegistry(assets).Load<ChestRewards>("FixedRewards");

        rewards.GiveRewards();

        // Same rather than Equal: the type name in the JSON must resolve to the catalogue's own
        // GunData, not to a second object with equal values.
        Assert.Same(_f.Gun(GunType.MRAD_Viper), rewards.gearReward.GunRewards[0].Gun);
        Assert.NotNull(_f.Gear.GetGun(GunType.MRAD_Viper));
        Assert.Equal(2, _f.Gear.GetAmmo(AmmoType.Inferno)!.ammoAmount);
    }
}
