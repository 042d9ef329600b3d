using KorvoPackage.DatabaseAndData;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.Gear;

/// <summary>
/// Mends the gear part of a loaded record so the current-gear rules hold on it: no missing entries in
/// its lists, and a current gun, hunter and ammunition that each have a record. A file can say
/// otherwise (edited by hand, cut short by an older build), and every match would then fail on it.
/// Runs before the catalogue is loaded, so it mends only with what the record itself holds; the rules
/// give the defaults later. Every mend is logged.
/// </summary>
public static class LoadedGearCheck
{
    public static void MakeSane(GearSaveData gear)
    {
        gear.savedGunsData = RecordMend.WithoutMissing(gear.savedGunsData, "guns");
        gear.savedHunterData = RecordMend.WithoutMissing(gear.savedHunterData, "hunters");
        gear.savedAmmoData = RecordMend.WithoutMissing(gear.savedAmmoData, "ammunition stocks");
        gear.newGuns ??= [];

        // Levels and cards count up from 0; below it a level would index no upgrade.
        foreach (var gun in gear.savedGunsData)
        {
            gun.gunLevel = RecordMend.NotNegative(gun.gunLevel, $"gun {gun.gunName}'s level");
            gun.gunCards = RecordMend.NotNegative(gun.gunCards, $"gun {gun.gunName}'s cards");
        }

        foreach (var hunter in gear.savedHunterData)
        {
            hunter.level = RecordMend.NotNegative(hunter.level, $"hunter {hunter.hunterName}'s level");
            hunter.exp = RecordMend.NotNegative(hunter.exp, $"hunter {hunter.hunterName}'s cards");
        }

        foreach (var stock in gear.savedAmmoData.Where(stock => stock.ammoAmount < 0))
        {
            var newPlayerStock = stock.ammoType == AmmoType.Starter ? GearSaveData.DefaultStarterAmmo : 0;
            Logger.Warning($"[Gear] The record holds a stock of {stock.ammoAmount} {stock.ammoType} ammunition; it is set to {newPlayerStock}.");
            stock.ammoAmount = newPlayerStock;
        }

        // A current type without its record: the first owned one, or none, which gives the initial gear.
        if (gear.currentGunName != GunType.None && gear.GetGun(gear.currentGunName) is null)
        {
            var gun = gear.savedGunsData.Count > 0 ? gear.savedGunsData[0].gunName : GunType.None;
            Logger.Warning($"[Gear] The current gun {gear.currentGunName} is not among the owned guns; the current gun is now {gun}.");
            gear.currentGunName = gun;
        }

        if (gear.currentHunterName != HunterType.None && gear.GetHunter(gear.currentHunterName) is null)
        {
            var hunter = gear.savedHunterData.Count > 0 ? gear.savedHunterData[0].hunterName : HunterType.None;
            Logger.Warning($"[Gear] The current hunter {gear.currentHunterName} is not among the owned hunters; the current hunter is now {hunter}.");
            gear.currentHunterName = hunter;
        }

        // As when a type runs out: back to Starter, whose record the rules make sure of.
        if (gear.currentAmmoName != AmmoType.None && gear.GetAmmo(gear.currentAmmoName) is null)
        {
            Logger.Warning($"[Gear] The current ammunition {gear.currentAmmoName} has no stock record; the current ammunition is now {AmmoType.Starter}.");
            gear.currentAmmoName = AmmoType.Starter;
        }
    }
}
