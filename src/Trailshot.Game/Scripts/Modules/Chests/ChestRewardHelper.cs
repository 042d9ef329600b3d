/*
 * Rolls a chest's content into one ChestRewards object, step by step, and grants nothing itself.
 * Guaranteed guns are taken out of the rarity pools first and the random cards then draw from the
 * same pools, so the two steps cannot change places. Guns and ammunition the player does not hold
 * are given with amount 0; hunter cards are given without that check. Draws go through Random, so
 * adding, dropping or moving one shifts the results of a scripted roll from there on.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.Rewards;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Chests;

/// <summary>
/// What an opened chest gives: its fixed content when it has one, otherwise cash for the player's
/// tour, a chance of gems and ammunition, guaranteed gun cards and random cards. The order of the draws
/// is fixed, so a scripted <see cref="Random"/> plays a roll out exactly. The roll never throws: a
/// catalogue hole is logged and gives less.
/// </summary>
public static class ChestRewardHelper
{
    /// <summary>
    /// Bounds of one share as a part of the total: about a quarter or slightly less, which spreads
    /// the cards over several guns.
    /// </summary>
    private const float MinShare = 0.22f;
    private const float MaxShare = 0.25f;
    private const float CashSpread = 0.05f;

    /// <summary>
    /// Registers a reset that puts the shared source back, so a scripted one does not outlive it.
    /// </summary>
    static ChestRewardHelper() => StaticState.Register(() => Random = SharedChestRandom.Instance);

    /// <summary>Where the roll's draws come from.</summary>
    public static IChestRandom Random { get; set; } = SharedChestRandom.Instance;

    public static ChestRewards GetChestRewards(ChestData chestData)
    {
        var rewards = chestData.chestRewards is { } fixedContent ? new ChestRewards(fixedContent) : new ChestRewards();
        // Fixed content returns before the first draw. Content that is present but holds no
        // rewards is filled by the roll below.
        if (rewards.HasRewards())
        {
            return rewards;
        }

        if (Cash(chestData) is { } cash)
        {
            rewards.itemRewards.Add(new S_ItemAmount(ItemKey.CASH, cash));
        }

        // The chance is drawn even when it cannot hit, the amount only on a hit. With a chance of
        // 30, a draw of 30 still counts.
        if (Random.Range(0f, 100f) <= chestData.gemChance)
        {
            rewards.itemRewards.Add(new S_ItemAmount(ItemKey.GEM, Int(chestData.minGem, chestData.maxGem)));
        }

        if (Random.Range(0f, 100f) <= chestData.ammoChance)
        {
            GiveAmmoRewards(rewards, chestData);
        }

        var guns = GearCatalogue()?.allGunData.GetAllPossibleGunChestRewards() ?? [];
        var pools = new GunPools(guns);
        var gunRewards = rewards.gearReward.gunRewards;
        AddGuaranteed(gunRewards, pools.Common, chestData.GetGuaranteedCommonGuns());
        AddGuaranteed(gunRewards, pools.Rare, chestData.GetGuaranteedRareGuns());
        AddGuaranteed(gunRewards, pools.Epic, chestData.GetGuaranteedEpicGuns());
        AddRandomCards(rewards.gearReward, pools, chestData);
        return rewards;
    }

    /// <summary>Adds at most one ammunition reward, never of the starting ammunition.</summary>
    public static void GiveAmmoRewards(ChestRewards chestReward, ChestData chestData)
    {
        // The amount is drawn before the type, and also when no ammunition is found in the end.
        var amount = Int(chestData.minAmmo, chestData.maxAmmo);
        var types = (GearCatalogue()?.allAmmoData.GetAllPossibleAmmoChestRewards() ?? []).FindAll(ammo => ammo.ammoType != AmmoType.Starter);
        var common = types.FindAll(ammo => ammo.rarity == GearRarity.Common);
        var rare = types.FindAll(ammo => ammo.rarity == GearRarity.Rare);
        var epic = types.FindAll(ammo => ammo.rarity == GearRarity.Epic);

        // One draw is held against both limits, so the rare limit includes the epic one. With
        // limits of 5 and 30, a draw of 3 gives epic, 20 rare and 60 common. When a rarity has no
        // ammunition, its draws fall through to the next test.
        var v = Random.Range(0f, 100f);
        AmmoData? chosen;
        if (epic.Count > 0 && v <= chestData.epicPercentage)
        {
            chosen = epic[Random.Range(0, epic.Count)];
        }
        else if (rare.Count > 0 && v <= chestData.rarePercentage)
        {
            chosen = rare[Random.Range(0, rare.Count)];
        }
        else
        {
            chosen = common.Count switch
            {
                0 => null,
                1 => common[0],
                _ => common[Random.Range(0, common.Count)],
            };
        }

        if (chosen is null)
        {
            return;
        }

        var held = Gear()?.GetAmmo(chosen.ammoType) is not null;
        chestReward.gearReward.ammoRewards.Add(new AmmoReward(chosen, held ? amount : 0));
    }

    private static int? Cash(ChestData chestData)
    {
        var cash = chestData.tourCashReward;
        if (cash is null || cash.Count == 0)
        {
            Logger.Error($"[Chests] The chest {chestData.chestID} has no cash by tour; it gives no cash.");
            return null;
        }

        // Tour numbers start at 1 and the list at 0. With 10 entries, tour 1 reads index 0 and
        // tour 12 is held to index 9, so late tours pay the last entry.
        var basis = cash[System.Math.Clamp(LastTourNumber() - 1, 0, cash.Count - 1)];
        // A basis of 1000 gives a spread of 50, and the draw then moves the cash within that
        // distance of 1000.
        var spread = ChestData.Rounded(basis * CashSpread);
        return basis + Int(-spread, spread);
    }

    // A last unlocked tour the catalogue does not know pays the first tour's cash.
    private static int LastTourNumber()
    {
        var name = PlayerDataBaseManager.Instance?.TourSaveData.lastTourUnlocked?.tourName;
        if (name is not null && GameManager.Instance?.AllTours?.GetTour(name) is { } tour)
        {
            return tour.tourNumber;
        }

        Logger.Error($"[Chests] The last unlocked tour '{name}' is not in the tour catalogue; the chest pays the first tour's cash.");
        return 1;
    }

    /// <summary>
    /// Gives guns of one rarity until the guaranteed count is reached or the pool runs out; an
    /// empty pool ends it early with fewer cards.
    /// </summary>
    private static void AddGuaranteed(List<GunReward> rewards, List<GunData> pool, int guaranteed)
    {
        var sum = 0;
        while (sum < guaranteed && pool.Count > 0)
        {
            var share = Share(guaranteed);
            // The last gun in the pool takes all that is left: for 100 cards and two owned guns, a
            // first share of 24 leaves 76 for the second. The share is drawn in either case, which
            // keeps the draw order the same.
            var amount = pool.Count > 1 ? share : guaranteed - sum;
            var gun = Take(pool, Random.Range(0, pool.Count));
            if (Owns(gun))
            {
                rewards.Add(new GunReward(gun, amount));
                sum += amount;
            }
            else
            {
                // A new gun comes as the gun itself and counts as one card.
                rewards.Add(new GunReward(gun, 0));
                sum += 1;
            }
        }
    }

    private static void AddRandomCards(GearReward gear, GunPools pools, ChestData chestData)
    {
        var cards = chestData.GetRandomCards();
        var hunters = GearCatalogue()?.allHunterData.allHunterData ?? [];
        var hunterGiven = false;
        if (hunters.Count == 0 && cards > 0)
        {
            Logger.Error("[Chests] The hunter catalogue is empty; chests give no hunter cards.");
            // Marking the hunter as given keeps the loop from drawing an index into the empty
            // list.
            hunterGiven = true;
        }

        var sum = 0;
        while (sum < cards)
        {
            // Capped at what is left, so the total is met exactly: of 100 cards, four shares of 24
            // leave 4 for the fifth.
            var share = System.Math.Min(Share(cards), cards - sum);
            // At most one hunter per chest; once given, this chance is no longer drawn.
            if (!hunterGiven && Random.Range(0f, 100f) <= chestData.hunterChance)
            {
                gear.hunterRewards.Add(new HunterReward(hunters[Random.Range(0, hunters.Count)], share));
                hunterGiven = true;
                sum += share;
                continue;
            }

            var v = Random.Range(0f, 100f);
            if (pools.Epic.Count > 0 && v <= chestData.epicPercentage)
            {
                sum += Pick(gear.gunRewards, pools.Epic, share);
            }
            else if (pools.Rare.Count > 0 && v <= chestData.rarePercentage)
            {
                sum += Pick(gear.gunRewards, pools.Rare, share);
            }
            else if (pools.Common.Count == 1)
            {
                // The last common gun takes every card still to give.
                var gun = Take(pools.Common, 0);
                gear.gunRewards.Add(new GunReward(gun, Owns(gun) ? cards - sum : 0));
                sum = cards;
            }
            else if (pools.Common.Count == 0)
            {
                // No gun is left to take the share, but it still counts, otherwise the loop would
                // not end.
                sum += share;
            }
            else
            {
                sum += Pick(gear.gunRewards, pools.Common, share);
            }
        }
    }

    /// <summary>
    /// Returns the full share even for a gun not yet owned, so here a new gun uses up its whole
    /// share, whereas in AddGuaranteed it counts as one card.
    /// </summary>
    private static int Pick(List<GunReward> rewards, List<GunData> pool, int share)
    {
        var gun = Take(pool, Random.Range(0, pool.Count));
        rewards.Add(new GunReward(gun, Owns(gun) ? share : 0));
        return share;
    }

    /// <summary>
    /// A total of 100 gives 22 to 25. The minimum of 1 matters for small totals, where rounding
    /// could give 0 and the loops would make no progress.
    /// </summary>
    private static int Share(int total) => System.Math.Max(1, ChestData.Rounded(Random.Range(MinShare, MaxShare) * total));

    /// <summary>
    /// Removes the gun from the list, so later draws from that list cannot pick it again.
    /// </summary>
    private static GunData Take(List<GunData> pool, int index)
    {
        var gun = pool[index];
        pool.RemoveAt(index);
        return gun;
    }

    private static bool Owns(GunData gun) => Gear()?.GetGun(gun.gunType) is not null;

    // An empty range gives its start without a draw.
    private static int Int(int min, int max) => max > min ? Random.Range(min, max) : min;

    private static AllGearData? GearCatalogue() => GameManager.Instance?.AllGearData;

    private static GearSaveData? Gear() => PlayerDataBaseManager.Instance?.GearSaveData;
}
