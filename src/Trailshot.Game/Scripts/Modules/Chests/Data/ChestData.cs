using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.Gear.Rewards;
using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Chests.Data;

/// <summary>One chest kind of the chest catalogue, as authored; the program never changes it.</summary>
public class ChestData
{
    public string chestID = string.Empty;
    public string chestName = string.Empty;

    /// <summary>The item that stands for this chest kind when it is granted.</summary>
    public ItemKey itemKey;
    public ChestRarity rarity;
    public int unlockTimeInSeconds;

    /// <summary>Fixed content; when it holds anything the chest gives exactly this.</summary>
    public ChestRewards chestRewards = new();

    /// <summary>Weight in the drop roll, in points out of 100.</summary>
    public float dropChance;
    public float commonPercentage;
    public float rarePercentage;
    public float epicPercentage;
    public float legendaryPercentage;
    public int cardAmount;
    public float gemChance;
    public float ammoChance;
    public float hunterChance;
    public int minGem;
    public int maxGem;
    public int minAmmo;
    public int maxAmmo;

    /// <summary>Base cash by tour number; entry 0 is for the first tour.</summary>
    public List<int> tourCashReward = [];
    public int guaranteedCommonGuns;
    public int guaranteedRareGuns;
    public int guaranteedEpicGuns;

    [JsonIgnore]
    public string ChestID => chestID;

    [JsonIgnore]
    public string ChestName => chestName;

    [JsonIgnore]
    public ItemKey ItemKey => itemKey;

    [JsonIgnore]
    public ChestRarity Rarity => rarity;

    [JsonIgnore]
    public int UnlockTimeInSeconds => unlockTimeInSeconds;

    [JsonIgnore]
    public ChestRewards ChestRewards => chestRewards;

    [JsonIgnore]
    public float DropChance => dropChance;

    [JsonIgnore]
    public float CommonPercentage => commonPercentage;

    [JsonIgnore]
    public float RarePercentage => rarePercentage;

    [JsonIgnore]
    public float EpicPercentage => epicPercentage;

    [JsonIgnore]
    public float LegendaryPercentage => legendaryPercentage;

    [JsonIgnore]
    public float GemChance => gemChance;

    [JsonIgnore]
    public float AmmoChance => ammoChance;

    [JsonIgnore]
    public float HunterChance => hunterChance;

    [JsonIgnore]
    public int MinGem => minGem;

    [JsonIgnore]
    public int MaxGem => maxGem;

    [JsonIgnore]
    public int MinAmmo => minAmmo;

    [JsonIgnore]
    public int MaxAmmo => maxAmmo;

    [JsonIgnore]
    public List<int> TourCashReward => tourCashReward;
}
