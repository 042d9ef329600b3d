/*
 * Forwards gear upgrades and acquisitions to AnalyticEventsManager, fixing the item type for each
 * kind of gear and taking the name from its data object. It changes no gear, so callers work out
 * levels and costs themselves.
 */
using Scripts.General.Analytics;
using Scripts.Modules.Gameplay.Gear.Data;

namespace Scripts.Modules.Gameplay.Gear;

/// <summary>The analytics events of gear: upgrades, and gear given by chests, named by the names players see.</summary>
internal static class GearAnalytics
{
    /// <summary>
    /// GearSaveData.UpgradeGun calls this after raising the level, so a step from 2 to 3 passes 2,
    /// 3 and the rounded price from the row for level 3.
    /// </summary>
    public static void GunUpgraded(GunData gun, int previousLevel, int newLevel, int upgradeCost) =>
        AnalyticEventsManager.ItemUpgraded(AnalyticEventsManager.ItemType.GUN, gun.gunName, previousLevel, newLevel, upgradeCost);

    public static void HunterUpgraded(HunterData hunter, int previousLevel, int newLevel, int upgradeCost) =>
        AnalyticEventsManager.ItemUpgraded(AnalyticEventsManager.ItemType.HUNTER, hunter.hunterName, previousLevel, newLevel, upgradeCost);

    /// <summary>
    /// The source is fixed to CHEST, so a gun given any other way would also be reported as a chest
    /// gun.
    /// </summary>
    public static void GunAcquired(GunData gun, int amount) =>
        AnalyticEventsManager.ItemAcquired(AnalyticEventsManager.ItemType.GUN, gun.gunName, AnalyticEventsManager.ItemSource.CHEST, amount);

    public static void HunterAcquired(HunterData hunter, int amount) =>
        AnalyticEventsManager.ItemAcquired(AnalyticEventsManager.ItemType.HUNTER, hunter.hunterName, AnalyticEventsManager.ItemSource.CHEST, amount);

    public static void AmmoAcquired(AmmoData ammo, int amount) =>
        AnalyticEventsManager.ItemAcquired(AnalyticEventsManager.ItemType.AMMO, ammo.ammoName, AnalyticEventsManager.ItemSource.CHEST, amount);
}
