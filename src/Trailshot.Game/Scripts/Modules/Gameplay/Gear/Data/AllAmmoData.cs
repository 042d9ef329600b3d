using System.Text.Json.Serialization;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>
/// The ammunition catalogue. Its order is the order of the ammunition list, and its first entry is a
/// new player's current ammunition.
/// </summary>
public class AllAmmoData : IValidatable
{
    private const int FirstAmmoKey = (int)ItemKey.StarterAmmo;
    private const int LastAmmoKey = (int)ItemKey.InfernoAmmo;

    public List<AmmoData> allAmmoData = [];

    [JsonIgnore]
    public Sprite? listCardBackground_common;
    [JsonIgnore]
    public Sprite? listCardBackground_rare;
    [JsonIgnore]
    public Sprite? listCardBackground_epic;
    [JsonIgnore]
    public Sprite? selectedListCardBackground_common;
    [JsonIgnore]
    public Sprite? selectedListCardBackground_rare;
    [JsonIgnore]
    public Sprite? selectedListCardBackground_epic;
    [JsonIgnore]
    public Sprite? listCardNameBackground_common;
    [JsonIgnore]
    public Sprite? listCardNameBackground_rare;
    [JsonIgnore]
    public Sprite? listCardNameBackground_epic;

    public AmmoData? GetAmmoData(AmmoType ammoType) => allAmmoData.Find(ammo => ammo.ammoType == ammoType);

    /// <summary>Ammunition keys are the type + 8; every other key is no ammunition.</summary>
    public AmmoType GetAmmoType(ItemKey itemKey)
    {
        var key = (int)itemKey;
        return key is >= FirstAmmoKey and <= LastAmmoKey ? (AmmoType)(key - 8) : AmmoType.None;
    }

    /// <summary>The types chests may hold: those of a tour not beyond the player's last unlocked tour.</summary>
    public List<AmmoData> GetAllPossibleAmmoChestRewards()
    {
        var lastTour = GearServices.LastUnlockedTourNumber();
        return lastTour is { } last
            ? allAmmoData.FindAll(ammo => ammo.unlockingTour is { } tour && tour.tourNumber <= last)
            : [];
    }

    public Sprite? GetAmmoListBackground(GearRarity rarity) =>
        GetSpriteByRarity(rarity, listCardBackground_common, listCardBackground_rare, listCardBackground_epic);

    public Sprite? GetAmmoListSelectedBackground(GearRarity rarity) =>
        GetSpriteByRarity(rarity, selectedListCardBackground_common, selectedListCardBackground_rare, selectedListCardBackground_epic);

    public Sprite? GetAmmoListNameBackground(GearRarity rarity) =>
        GetSpriteByRarity(rarity, listCardNameBackground_common, listCardNameBackground_rare, listCardNameBackground_epic);

    public Sprite? GetSpriteByRarity(GearRarity rarity, Sprite? commonSprite, Sprite? rareSprite, Sprite? epicSprite) =>
        AllGunData.ByRarity(rarity, commonSprite, rareSprite, epicSprite);

    public IEnumerable<string> Validate()
    {
        if (allAmmoData.Count == 0)
        {
            yield return "allAmmoData: the catalogue holds no ammunition";
        }

        var seen = new HashSet<AmmoType>();
        for (var i = 0; i < allAmmoData.Count; i++)
        {
            var ammo = allAmmoData[i];
            var at = $"allAmmoData[{i}]";
            if (ammo is null)
            {
                yield return $"{at}: is null";
                continue;
            }

            if (!Enum.IsDefined(ammo.ammoType) || ammo.ammoType == AmmoType.None)
            {
                yield return $"{at}.ammoType: '{ammo.ammoType}' is not an ammunition type";
            }
            else if (!seen.Add(ammo.ammoType))
            {
                yield return $"{at}.ammoType: {ammo.ammoType} occurs more than once";
            }

            if (!Enum.IsDefined(ammo.rarity))
            {
                yield return $"{at}.rarity: '{ammo.rarity}' is not a rarity";
            }

            if (string.IsNullOrWhiteSpace(ammo.ammoName))
            {
                yield return $"{at}.ammoName: is empty";
            }

            // A turn is as many shots as the magazine holds; an empty one would end every turn unplayed.
            if (ammo.bulletData?.bulletStats is not { ammo: > 0 })
            {
                yield return $"{at}.bulletData.bulletStats.ammo: the magazine must hold at least one shot";
            }
        }

        // Running out of a bought type falls back to Starter, so it must be there.
        if (!seen.Contains(AmmoType.Starter))
        {
            yield return "allAmmoData: the catalogue has no Starter ammunition";
        }
    }
}
