using System.Text.Json.Serialization;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>
/// The root of the gear catalogue: the four catalogues, a new player's gear, the stat-bar maxima and
/// the rarity colours. The asset names the catalogues and the starting gear; <see cref="GearCatalogueLoader"/>
/// links them, so a loaded catalogue always has every reference below.
/// </summary>
public class AllGearData : IValidatable
{
    [JsonIgnore]
    public GunData initialGun = null!;

    [JsonPropertyName("initialGun")]
    public GunType initialGunType;

    [JsonIgnore]
    public HunterData initialHunter = null!;

    [JsonPropertyName("initialHunter")]
    public HunterType initialHunterType;

    [JsonIgnore]
    public AmmoData initialAmmo = null!;

    [JsonPropertyName("initialAmmo")]
    public AmmoType initialAmmoType;

    [JsonIgnore]
    public AllGunData allGunData = new();

    /// <summary>Asset name of the gun catalogue, e.g. "Gear/AllGunData".</summary>
    [JsonPropertyName("allGunData")]
    public string allGunDataAsset = string.Empty;

    [JsonIgnore]
    public AllHunterData allHunterData = new();

    [JsonPropertyName("allHunterData")]
    public string allHunterDataAsset = string.Empty;

    [JsonIgnore]
    public AllAmmoData allAmmoData = new();

    [JsonPropertyName("allAmmoData")]
    public string allAmmoDataAsset = string.Empty;

    [JsonIgnore]
    public AllGearUpgradeData allGearUpgradeData = new();

    [JsonPropertyName("allGearUpgradeData")]
    public string allGearUpgradeDataAsset = string.Empty;

    public MaxStatData maxStatData = new();

    [JsonConverter(typeof(HexColorJsonConverter))]
    public Color commonColor = Color.White;

    [JsonConverter(typeof(HexColorJsonConverter))]
    public Color rareColor = Color.White;

    [JsonConverter(typeof(HexColorJsonConverter))]
    public Color epicColor = Color.White;

    /// <summary>The text colour of a rarity; anything but Rare and Epic is Common.</summary>
    public Color GetGearRarityColor(GearRarity rarity) => AllGunData.ByRarity(rarity, commonColor, rareColor, epicColor);

    public IEnumerable<string> Validate()
    {
        (string Field, string Value)[] catalogues =
        [
            ("allGunData", allGunDataAsset),
            ("allHunterData", allHunterDataAsset),
            ("allAmmoData", allAmmoDataAsset),
            ("allGearUpgradeData", allGearUpgradeDataAsset),
        ];
        foreach (var (field, value) in catalogues)
        {
            if (string.IsNullOrWhiteSpace(value))
            {
                yield return $"{field}: names no asset";
            }
        }

        if (maxStatData is null)
        {
            yield return "maxStatData: is missing";
        }
        else
        {
            foreach (var problem in maxStatData.Validate("maxStatData"))
            {
                yield return problem;
            }
        }
    }
}
