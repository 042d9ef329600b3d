using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Purchase;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.Gear.UI;

/// <summary>
/// The one way the gear screens upgrade a gun. The price and the level-up are one step: when the
/// purchase goes through, the gun is levelled and the record saved before control returns, so no
/// later event (leaving the screen, a second press) can separate them. The wait after it is only
/// for the eye.
/// </summary>
public static class GunUpgrade
{
    /// <summary>How long the screens show an upgrade before they show the new level.</summary>
    public const float PresentationSeconds = 0.5f;

    /// <summary>The cash price of the gun's next level, for its rarity; a gun not owned prices as level 0.</summary>
    public static S_ItemAmount Price(GunData gun, GunSaveData? record) =>
        GearViewContext.UpgradeRowFrom(record?.gunLevel ?? 0)?.GetGunCost(gun.rarity) ?? new S_ItemAmount(ItemKey.CASH, 0f);

    /// <summary>Whether the spare cards reach the next level (the cash is not looked at).</summary>
    public static bool CanUpgrade(GunData gun, GunSaveData? record) => record is not null && record.CanUpgradeGun(gun);

    /// <summary>
    /// Offers the price; when it is paid, <paramref name="beforeLevelUp"/> runs (the screen starts its
    /// presentation from the old stats) and then the gun is levelled and the record saved. Short of
    /// cash, the purchase service offers cash and nothing changes. False, with nothing offered, when the
    /// gun has changed since its screen showed <paramref name="shownPrice"/> (upgraded elsewhere, cards
    /// spent): a screen never charges a price it is not showing, and it shows itself again instead.
    /// </summary>
    public static bool TryUpgrade(GunData gun, S_ItemAmount shownPrice, Action? beforeLevelUp)
    {
        var gear = GearViewContext.Gear;
        var record = gear?.GetGun(gun.gunType);
        if (gear is null || record is null)
        {
            Logger.Warning($"[Gear] {gun.gunName} is not owned; it cannot be upgraded.");
            return false;
        }

        if (!CanUpgrade(gun, record) || Price(gun, record) != shownPrice)
        {
            Logger.Info($"[Gear] {gun.gunName} changed since its upgrade was shown; it is shown again.");
            return false;
        }

        PurchaseManager.TryPurchase(shownPrice, () => LevelUp(gear, gun, beforeLevelUp), null, true);
        return true;
    }

    private static void LevelUp(GearSaveData gear, GunData gun, Action? beforeLevelUp)
    {
        try
        {
            beforeLevelUp?.Invoke();
        }
        catch (Exception e)
        {
            // The cash is already taken: whatever the screen does, the level must follow.
            Logger.Error($"[Gear] Showing the upgrade of {gun.gunName} failed: {e.Message}");
        }

        gear.UpgradeGun(gun);
        GearViewContext.Save();
    }
}
