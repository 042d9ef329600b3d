using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.Gear;

/// <summary>
/// The gear part of the player record: what is owned, the stock and the current gear. A new record
/// is empty; the first gun, hunter and ammunition are given the first time the current gear is asked
/// for. Every change tells the gear views; saving is the caller's, except running out of ammunition.
/// </summary>
public class GearSaveData
{
    /// <summary>A new player's Starter stock; it is never reduced, so it only shows.</summary>
    public const int DefaultStarterAmmo = 100;

    /// <summary>What the tuning tools hand out of every ammunition type.</summary>
    public const int AllGearAmmoAmount = 100;

    public GunType currentGunName;
    public HunterType currentHunterName;
    public AmmoType currentAmmoName;

    /// <summary>Owned guns, in the order they were first added.</summary>
    public List<GunSaveData> savedGunsData = [];
    public List<HunterSaveData> savedHunterData = [];
    public List<AmmoSaveData> savedAmmoData = [];

    /// <summary>The type whose stock last ran out, until the out-of-ammunition popup has shown it.</summary>
    public AmmoType lastAmmoTypeCompletelyUsed;

    /// <summary>Guns not yet seen in the inventory (the new-gun badges).</summary>
    public List<GunType> newGuns = [];

    public List<GunSaveData> SavedGunsData => savedGunsData;

    public List<HunterSaveData> SavedHunterData => savedHunterData;

    public List<AmmoSaveData> SavedAmmoData => savedAmmoData;

    public AmmoType LastAmmoTypeCompletelyUsed => lastAmmoTypeCompletelyUsed;

    public GunType CurrentGunName => currentGunName;

    public HunterType CurrentHunterName => currentHunterName;

    public AmmoType CurrentAmmoName => currentAmmoName;

    /// <summary>The current gun's record; a player without one is given the initial gun first.</summary>
    public GunSaveData? GetCurrentGun()
    {
        if (currentGunName == GunType.None && GearServices.Catalogue is { } catalogue)
        {
            AddGun(catalogue.initialGun, 0);
        }

        return GetGun(currentGunName);
    }

    /// <summary>The current hunter's record; a player without one is given the initial hunter first.</summary>
    public HunterSaveData? GetCurrentHunter()
    {
        if (currentHunterName == HunterType.None && GearServices.Catalogue is { } catalogue)
        {
            AddHunter(catalogue.initialHunter, 0);
        }

        return GetHunter(currentHunterName);
    }

    /// <summary>
    /// The current ammunition's record. A player without one gets a record of every catalogue type
    /// (Starter stocked, the rest empty), which makes the catalogue's first type current.
    /// </summary>
    public AmmoSaveData? GetCurrentAmmo()
    {
        if (currentAmmoName == AmmoType.None && GearServices.Catalogue is { } catalogue)
        {
            foreach (var ammo in catalogue.allAmmoData.allAmmoData)
            {
                AddAmmoRecord(ammo, ammo.ammoType == AmmoType.Starter ? DefaultStarterAmmo : 0);
            }

            AddAmmoRecord(catalogue.initialAmmo, 0);
        }

        // Records written before the Starter record was guaranteed get it here.
        if (currentAmmoName != AmmoType.None && EnsureStarterAmmo())
        {
            GearServices.NotifyGearChanged();
        }

        return GetAmmo(currentAmmoName);
    }

    public GunSaveData? GetGun(GunType gunType) => savedGunsData.Find(gun => gun.gunName == gunType);

    public HunterSaveData? GetHunter(HunterType hunterType) => savedHunterData.Find(hunter => hunter.hunterName == hunterType);

    public AmmoSaveData? GetAmmo(AmmoType ammoType) => savedAmmoData.Find(ammo => ammo.ammoType == ammoType);

    /// <summary>The catalogue entries of the owned guns, in the order they were first obtained.</summary>
    public List<GunData> GetAllOwnedGuns()
    {
        var guns = GearServices.Catalogue?.allGunData;
        var owned = new List<GunData>();
        if (guns is null)
        {
            return owned;
        }

        foreach (var record in savedGunsData)
        {
            if (guns.GetGunData(record.gunName) is { } gun)
            {
                owned.Add(gun);
            }
        }

        return owned;
    }

    public bool HasNewGuns() => newGuns.Count > 0;

    public bool HasNewGunsOfRarity(GearRarity rarity)
    {
        var guns = GearServices.Catalogue?.allGunData;
        return guns is not null && newGuns.Exists(type => guns.GetGunData(type)?.rarity == rarity);
    }

    /// <summary>Adds a gun, or cards to an owned one. A gun new to the player is marked new; the first gun ever becomes current.</summary>
    public void AddGun(GunData gunData, int cardAmount)
    {
        if (gunData is null)
        {
            Logger.Error("[Gear] A gun was added without its data.");
            return;
        }

        var record = GetGun(gunData.gunType);
        if (record is null)
        {
            record = new GunSaveData(gunData);
            savedGunsData.Add(record);
            newGuns.Add(gunData.gunType);
        }

        record.AddCards(cardAmount, gunData);

        // Made current only once its record exists, so whoever hears the change finds the gun.
        if (currentGunName == GunType.None)
        {
            currentGunName = gunData.gunType;
            GearServices.NotifyGearChanged();
        }

        GearServices.NotifyGearChanged();
    }

    /// <summary>Adds a hunter, or hunter cards to an owned one; the first hunter ever becomes current.</summary>
    public void AddHunter(HunterData hunterData, int exp)
    {
        if (hunterData is null)
        {
            Logger.Error("[Gear] A hunter was added without its data.");
            return;
        }

        var record = GetHunter(hunterData.hunterType);
        if (record is null)
        {
            record = new HunterSaveData(hunterData);
            savedHunterData.Add(record);
        }

        record.AddExp(exp, hunterData);
        if (currentHunterName == HunterType.None)
        {
            currentHunterName = hunterData.hunterType;
            GearServices.NotifyGearChanged();
        }

        GearServices.NotifyGearChanged();
    }

    /// <summary>Adds stock, creating the type's record if missing; the first type ever becomes current.</summary>
    public void AddAmmo(AmmoData ammoData, int ammoAmount)
    {
        if (ammoData is null)
        {
            Logger.Error("[Gear] Ammunition was added without its data.");
            return;
        }

        AddAmmoRecord(ammoData, ammoAmount);
        if (EnsureStarterAmmo())
        {
            GearServices.NotifyGearChanged();
        }
    }

    /// <summary>
    /// Spends stock (the match spends one unit). Starter is never spent. A bought type that runs out
    /// is remembered for the out-of-ammunition popup, Starter becomes current and the record is saved.
    /// </summary>
    public void RemoveAmmo(AmmoData ammoData, int ammoAmount)
    {
        if (ammoData is null)
        {
            Logger.Error("[Gear] Ammunition was removed without its data.");
            return;
        }

        var record = GetAmmo(ammoData.ammoType);
        if (record is null)
        {
            return;
        }

        if (record.ammoType != AmmoType.Starter)
        {
            record.ammoAmount -= ammoAmount;
            if (record.ammoAmount <= 0)
            {
                record.ammoAmount = 0;
                lastAmmoTypeCompletelyUsed = record.ammoType;

                // The fallback must find a Starter record, whatever the player was given first.
                EnsureStarterAmmo();
                SetCurrentAmmoType(AmmoType.Starter);
                GearServices.Save();
            }
        }

        GearServices.NotifyGearChanged();
    }

    /// <summary>Makes an owned gun current. A gun the player does not own is refused.</summary>
    public void SetCurrentGun(GunData gunData)
    {
        if (gunData is null || GetGun(gunData.gunType) is null)
        {
            Logger.Warning($"[Gear] {gunData?.gunType.ToString() ?? "A missing gun"} is not owned, so it cannot be the current gun.");
            return;
        }

        currentGunName = gunData.gunType;
        GearServices.NotifyGearChanged();
    }

    /// <summary>Makes an owned hunter current. A hunter the player does not own is refused.</summary>
    public void SetCurrentHunter(HunterData hunterData)
    {
        if (hunterData is null || GetHunter(hunterData.hunterType) is null)
        {
            Logger.Warning($"[Gear] {hunterData?.hunterType.ToString() ?? "A missing hunter"} is not owned, so it cannot be the current hunter.");
            return;
        }

        currentHunterName = hunterData.hunterType;
        GearServices.NotifyGearChanged();
    }

    public void SetCurrentAmmo(AmmoData ammoData)
    {
        if (ammoData is null)
        {
            Logger.Error("[Gear] The current ammunition was set without its data.");
            return;
        }

        SetCurrentAmmoType(ammoData.ammoType);
    }

    /// <summary>One level up for an owned gun, spending the cards of the new level's row. The cash is the buyer's to take.</summary>
    public void UpgradeGun(GunData gunData)
    {
        var record = gunData is null ? null : GetGun(gunData.gunType);
        if (record is null || GearServices.Catalogue is not { } catalogue)
        {
            return;
        }

        record.gunLevel++;
        var row = catalogue.allGearUpgradeData.GetLevelUpgradeData(record.gunLevel);
        record.gunCards = Math.Max(0, record.gunCards - row.cardsNeededToReachThisLevel);
        GearAnalytics.GunUpgraded(gunData!, record.gunLevel - 1, record.gunLevel, row.GetGunCost(gunData!.rarity).RoundedAmount);
        GearServices.NotifyGearChanged();
    }

    /// <summary>One level up for an owned hunter, spending the cards of the new level's row. The cash is the buyer's to take.</summary>
    public void UpgradeHunter(HunterData hunterData)
    {
        var record = hunterData is null ? null : GetHunter(hunterData.hunterType);
        if (record is null || GearServices.Catalogue is not { } catalogue)
        {
            return;
        }

        record.level++;
        var row = catalogue.allGearUpgradeData.GetLevelUpgradeData(record.level);
        record.exp = Math.Max(0, record.exp - row.cardsNeededToReachThisLevel);
        GearAnalytics.HunterUpgraded(hunterData!, record.level - 1, record.level, row.GetHunterCost().RoundedAmount);
        GearServices.NotifyGearChanged();
    }

    /// <summary>Clears the new-gun badges of a rarity tab, duplicates included.</summary>
    public void RemoveNewGunsOfRarity(GearRarity rarity)
    {
        if (GearServices.Catalogue?.allGunData is { } guns)
        {
            var seen = newGuns.Where(type => guns.GetGunData(type)?.rarity == rarity).ToList();
            foreach (var type in seen)
            {
                newGuns.RemoveAll(t => t == type);
            }
        }

        GearServices.NotifyGearChanged();
    }

    public void SetLastAmmoTypeCompletelyUsed(AmmoType ammoType) => lastAmmoTypeCompletelyUsed = ammoType;

    public void ResetLastAmmoTypeCompletelyUsed() => lastAmmoTypeCompletelyUsed = AmmoType.None;

    /// <summary>A tuning command: a card of every gun and stock of every ammunition type.</summary>
    public void GetAllGear()
    {
        if (GearServices.Catalogue is not { } catalogue)
        {
            return;
        }

        foreach (var gun in catalogue.allGunData.allGunData)
        {
            AddGun(gun, 1);
        }

        foreach (var ammo in catalogue.allAmmoData.allAmmoData)
        {
            AddAmmo(ammo, AllGearAmmoAmount);
        }
    }

    /// <summary>A tuning command: every owned gun and hunter at one level (0 to 9).</summary>
    public void SetAllGearLevel(int level)
    {
        foreach (var gun in savedGunsData)
        {
            gun.SetLevel(level);
        }

        foreach (var hunter in savedHunterData)
        {
            hunter.SetLevel(level);
        }
    }

    private void SetCurrentAmmoType(AmmoType ammoType)
    {
        currentAmmoName = ammoType;
        GearServices.NotifyGearChanged();
    }

    private void AddAmmoRecord(AmmoData ammoData, int ammoAmount)
    {
        var record = GetAmmo(ammoData.ammoType);
        if (record is null)
        {
            record = new AmmoSaveData(ammoData);
            savedAmmoData.Add(record);
        }

        record.AddAmmoAmount(ammoAmount);
        if (currentAmmoName == AmmoType.None)
        {
            SetCurrentAmmoType(ammoData.ammoType);
        }

        GearServices.NotifyGearChanged();
    }

    /// <summary>Gives the Starter record if it is missing, so running out of a bought type can always fall back to it.</summary>
    private bool EnsureStarterAmmo()
    {
        if (GetAmmo(AmmoType.Starter) is not null)
        {
            return false;
        }

        savedAmmoData.Add(new AmmoSaveData { ammoType = AmmoType.Starter, ammoAmount = DefaultStarterAmmo });
        return true;
    }
}
