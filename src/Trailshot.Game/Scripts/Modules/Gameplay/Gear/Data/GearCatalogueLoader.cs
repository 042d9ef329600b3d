using Scripts.Modules.Gameplay.Gear.Art;
using Scripts.Modules.Tours;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>
/// Reads the gear catalogue from its data assets, links what the assets name (catalogues, starting
/// gear, tours) and paints its pictures. A broken catalogue is refused as a whole when it loads, with
/// every problem named by file and field, rather than failing later in a match.
/// </summary>
public static class GearCatalogueLoader
{
    /// <summary>The root asset: assets/Gear/AllGearData.json.</summary>
    public const string RootAssetName = "Gear/AllGearData";

    /// <summary>The catalogue, or null after one error line per problem.</summary>
    public static AllGearData? Load(DataAssetRegistry assets, AllTours? tours, string rootAssetName = RootAssetName)
    {
        var catalogue = Load(assets, tours, out var problems, rootAssetName);
        foreach (var problem in problems)
        {
            Logger.Error("[Gear] " + problem);
        }

        return catalogue;
    }

    /// <summary>The catalogue, or null with <paramref name="problems"/> saying why, each line starting with the file.</summary>
    public static AllGearData? Load(DataAssetRegistry assets, AllTours? tours, out IReadOnlyList<string> problems, string rootAssetName = RootAssetName)
    {
        var found = new List<string>();
        problems = found;

        var root = ReadNamed<AllGearData>(assets, rootAssetName, assets.Root, "root asset", found);
        if (root is null)
        {
            return null;
        }

        var rootPath = assets.FilePath(rootAssetName);
        var guns = ReadNamed<AllGunData>(assets, root.allGunDataAsset, rootPath, "allGunData", found);
        var hunters = ReadNamed<AllHunterData>(assets, root.allHunterDataAsset, rootPath, "allHunterData", found);
        var ammo = ReadNamed<AllAmmoData>(assets, root.allAmmoDataAsset, rootPath, "allAmmoData", found);
        var upgrades = ReadNamed<AllGearUpgradeData>(assets, root.allGearUpgradeDataAsset, rootPath, "allGearUpgradeData", found);
        if (guns is null || hunters is null || ammo is null || upgrades is null)
        {
            return null;
        }

        root.allGunData = guns;
        root.allHunterData = hunters;
        root.allAmmoData = ammo;
        root.allGearUpgradeData = upgrades;

        var initialGun = guns.GetGunData(root.initialGunType);
        var initialHunter = hunters.GetHunterData(root.initialHunterType);
        var initialAmmo = ammo.GetAmmoData(root.initialAmmoType);
        if (initialGun is null)
        {
            found.Add($"{rootPath}: initialGun: '{root.initialGunType}' is not in the gun catalogue {assets.FilePath(root.allGunDataAsset)}");
        }

        if (initialHunter is null)
        {
            found.Add($"{rootPath}: initialHunter: '{root.initialHunterType}' is not in the hunter catalogue {assets.FilePath(root.allHunterDataAsset)}");
        }

        if (initialAmmo is null)
        {
            found.Add($"{rootPath}: initialAmmo: '{root.initialAmmoType}' is not in the ammunition catalogue {assets.FilePath(root.allAmmoDataAsset)}");
        }

        if (initialGun is null || initialHunter is null || initialAmmo is null)
        {
            return null;
        }

        root.initialGun = initialGun;
        root.initialHunter = initialHunter;
        root.initialAmmo = initialAmmo;

        LinkTours(root, tours, assets);
        GearArt.Dress(root);

        // With a catalogue in place, granted ammunition and guns can reach the gear record.
        GearItemGrants.Install();
        return root;
    }

    // A missing tour is not fatal: the gear still plays, chests just cannot hold it until the tour exists.
    private static void LinkTours(AllGearData root, AllTours? tours, DataAssetRegistry assets)
    {
        if (tours is null || tours.allTours.Count == 0)
        {
            Logger.Warning("[Gear] There is no tour catalogue yet; chests can hold no gun or ammunition until there is.");
            return;
        }

        var gunPath = assets.FilePath(root.allGunDataAsset);
        for (var i = 0; i < root.allGunData.allGunData.Count; i++)
        {
            var gun = root.allGunData.allGunData[i];
            gun.unlockedAtTour = tours.GetTour(gun.unlockedAtTourName);
            if (gun.unlockedAtTour is null)
            {
                Logger.Warning($"[Gear] {gunPath}: allGunData[{i}].unlockedAtTour: no tour is called '{gun.unlockedAtTourName}'");
            }
        }

        var ammoPath = assets.FilePath(root.allAmmoDataAsset);
        for (var i = 0; i < root.allAmmoData.allAmmoData.Count; i++)
        {
            var ammo = root.allAmmoData.allAmmoData[i];
            ammo.unlockingTour = tours.GetTour(ammo.unlockingTourName);
            if (ammo.unlockingTour is null)
            {
                Logger.Warning($"[Gear] {ammoPath}: allAmmoData[{i}].unlockingTour: no tour is called '{ammo.unlockingTourName}'");
            }
        }
    }

    private static T? ReadNamed<T>(DataAssetRegistry assets, string name, string rootPath, string field, List<string> problems)
        where T : class
    {
        try
        {
            return Read<T>(assets, name, problems);
        }
        catch (ArgumentException e)
        {
            problems.Add($"{rootPath}: {field}: '{name}' is not a usable asset name ({e.Message})");
            return null;
        }
    }

    private static T? Read<T>(DataAssetRegistry assets, string name, List<string> problems)
        where T : class
    {
        try
        {
            return assets.Load<T>(name);
        }
        catch (DataAssetException e)
        {
            problems.AddRange(e.Problems);
            return null;
        }
    }
}
