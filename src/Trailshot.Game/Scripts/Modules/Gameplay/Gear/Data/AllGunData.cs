/*
 * Holds the guns read from JSON together with the card pictures shared by guns of one rarity, and
 * answers lookups by gun type, item key, rarity and tour. Item keys are first turned into a gun
 * type, then found by a linear search of the list. The picture getters all go through ByRarity,
 * which the ammunition catalogue and the root catalogue use too. The chest rewards depend on the
 * tours that GearCatalogueLoader links after reading, and on the player's progress from
 * GearServices. Validate reports problems as text, one line each, and changes nothing.
 */
using System.Text.Json.Serialization;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>
/// The gun catalogue. Its order is the order of every gun list. The card pictures are painted when
/// the catalogue loads, three per use (common, rare, epic).
/// </summary>
public class AllGunData : IValidatable
{
    /// <summary>
    /// These bounds tie item keys to gun types by position, so a gun added to one enum must take
    /// the matching place in the other, and a new last gun must move LastGunKey.
    /// </summary>
    private const int FirstGunKey = (int)ItemKey.Rem700;
    private const int LastGunKey = (int)ItemKey.AWM_FrostbiteEdge;

    public List<GunData> allGunData = [];

    /// <summary>
    /// The pictures are no part of the JSON and start as null, so the getters below return null
    /// until they have been set.
    /// </summary>
    [JsonIgnore]
    public Sprite? common_card_sprite;
    [JsonIgnore]
    public Sprite? common_selected_card_sprite;
    [JsonIgnore]
    public Sprite? rare_card_sprite;
    [JsonIgnore]
    public Sprite? rare_selected_card_sprite;
    [JsonIgnore]
    public Sprite? epic_card_sprite;
    [JsonIgnore]
    public Sprite? epic_selected_card_sprite;
    [JsonIgnore]
    public Sprite? common_selected_background;
    [JsonIgnore]
    public Sprite? rare_selected_background;
    [JsonIgnore]
    public Sprite? epic_selected_background;
    [JsonIgnore]
    public Sprite? common_small_card_background;
    [JsonIgnore]
    public Sprite? rare_small_card_background;
    [JsonIgnore]
    public Sprite? epic_small_card_background;
    [JsonIgnore]
    public Sprite? common_exp_Bar_level_background;
    [JsonIgnore]
    public Sprite? rare_exp_Bar_level_background;
    [JsonIgnore]
    public Sprite? epic_exp_Bar_level_background;

    /// <summary>
    /// Returns the first match, or null when the catalogue lacks the type.
    /// </summary>
    public GunData? GetGunData(GunType gunType) => allGunData.Find(gun => gun.gunType == gunType);

    /// <summary>Rifle keys run in the same order as gun types, so key 14 is gun 1 and key 34 gun 21.</summary>
    public GunData? GetGunData(ItemKey itemKey)
    {
        // Keys outside the rifle range give null before any arithmetic. Inside it, key 20 becomes
        // 20 - 14 + 1 = gun 7, which may still be null if the catalogue lacks that gun.
        var key = (int)itemKey;
        return key is >= FirstGunKey and <= LastGunKey ? GetGunData((GunType)(key - FirstGunKey + 1)) : null;
    }

    public List<GunData> GetAllGunDataOfRarity(GearRarity rarity) => allGunData.FindAll(gun => gun.rarity == rarity);

    /// <summary>The guns chests may hold: those of a tour not beyond the player's last unlocked tour.</summary>
    public List<GunData> GetAllPossibleGunChestRewards()
    {
        // No unlocked tour gives an empty list. With 3 as the last tour, guns of tours up to and
        // including 3 qualify; a gun whose tour was not linked is left out.
        var lastTour = GearServices.LastUnlockedTourNumber();
        return lastTour is { } last
            ? allGunData.FindAll(gun => gun.unlockedAtTour is { } tour && tour.tourNumber <= last)
            : [];
    }

    public Sprite? GetCardSprite(GearRarity rarity) => ByRarity(rarity, common_card_sprite, rare_card_sprite, epic_card_sprite);

    public Sprite? GetSelectCardSprite(GearRarity rarity) =>
        ByRarity(rarity, common_selected_card_sprite, rare_selected_card_sprite, epic_selected_card_sprite);

    public Sprite? GetSelectedBackground(GearRarity rarity) =>
        ByRarity(rarity, common_selected_background, rare_selected_background, epic_selected_background);

    public Sprite? GetSmallCardBackground(GearRarity rarity) =>
        ByRarity(rarity, common_small_card_background, rare_small_card_background, epic_small_card_background);

    public Sprite? GetExpBarLevelBackground(GearRarity rarity) =>
        ByRarity(rarity, common_exp_Bar_level_background, rare_exp_Bar_level_background, epic_exp_Bar_level_background);

    /// <summary>
    /// An iterator: the checks run only as the caller enumerates, and continue after a problem so
    /// that one pass can name several.
    /// </summary>
    public IEnumerable<string> Validate()
    {
        if (allGunData.Count == 0)
        {
            yield return "allGunData: the catalogue holds no gun";
        }

        var seen = new HashSet<GunType>();
        for (var i = 0; i < allGunData.Count; i++)
        {
            var gun = allGunData[i];
            var at = $"allGunData[{i}]";
            // A null entry has no fields to check, so it is reported and skipped before anything
            // reads from it.
            if (gun is null)
            {
                yield return $"{at}: is null";
                continue;
            }

            // A number in the data can become an enum value with no name, hence IsDefined. Such
            // types never enter the set, so they are not reported as duplicates as well.
            if (!Enum.IsDefined(gun.gunType) || gun.gunType == GunType.None)
            {
                yield return $"{at}.gunType: '{gun.gunType}' is not a gun";
            }
            else if (!seen.Add(gun.gunType))
            {
                yield return $"{at}.gunType: {gun.gunType} occurs more than once";
            }

            if (!Enum.IsDefined(gun.rarity))
            {
                yield return $"{at}.rarity: '{gun.rarity}' is not a rarity";
            }

            if (string.IsNullOrWhiteSpace(gun.gunName))
            {
                yield return $"{at}.gunName: is empty";
            }

            if (gun.levelsData is not { Count: > 0 })
            {
                yield return $"{at}.levelsData: needs at least one level";
                // Skips the level loop, which would fail on a null list.
                continue;
            }

            for (var level = 0; level < gun.levelsData.Count; level++)
            {
                // The scope's zoom is the magnification; a zero one leaves the player nothing to aim with.
                if (gun.levelsData[level] is not { magnification: > 0f })
                {
                    yield return $"{at}.levelsData[{level}].magnification: must be above 0";
                }
            }
        }
    }

    /// <summary>
    /// Any value other than Epic and Rare gets the common variant, so an undefined rarity never
    /// throws. Being generic, it serves sprites and colours alike.
    /// </summary>
    internal static T ByRarity<T>(GearRarity rarity, T common, T rare, T epic) => rarity switch
    {
        GearRarity.Epic => epic,
        GearRarity.Rare => rare,
        _ => common,
    };
}
