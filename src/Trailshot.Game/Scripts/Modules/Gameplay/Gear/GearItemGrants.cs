using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Gameplay.Gear;

/// <summary>
/// Lets the one grant operation put ammunition and guns into the gear record. Installed when the
/// gear catalogue loads; the grant saves and reports, these only change the record.
/// </summary>
public static class GearItemGrants
{
    public static void Install()
    {
        ItemGrantHooks.AddAmmoToGearStock = AddAmmo;
        ItemGrantHooks.AddGunToGear = AddGun;
    }

    /// <summary>Adds units of the key's ammunition; the ammunition's name, or null when the key names none.</summary>
    public static string? AddAmmo(ItemKey ammoKey, int amount)
    {
        var ammoData = GearServices.Catalogue is { } catalogue
            ? catalogue.allAmmoData.GetAmmoData(catalogue.allAmmoData.GetAmmoType(ammoKey))
            : null;
        if (ammoData is null || GearServices.Record() is not { } gear)
        {
            return null;
        }

        gear.AddAmmo(ammoData, amount);
        return ammoData.ammoName;
    }

    /// <summary>Adds the key's gun, or cards of it; false when the key names no gun.</summary>
    public static bool AddGun(ItemKey gunKey, int amount)
    {
        var gunData = GearServices.Catalogue?.allGunData.GetGunData(gunKey);
        if (gunData is null || GearServices.Record() is not { } gear)
        {
            return false;
        }

        gear.AddGun(gunData, amount);
        return true;
    }
}
