using System.Text.Json.Serialization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Rewards;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;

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

    /// <summary>The random cards: more for every tour unlocked beyond the first, then the division's bonus.</summary>
    public int GetRandomCards()
    {
        var toursBeyondFirst = PlayerDataBaseManager.Instance?.TourSaveData.GetNumberOfToursUnlocked() ?? 0;
        var n = cardAmount + Rounded(toursBeyondFirst * 0.15f * cardAmount);
        return n + Rounded(ChestCardBonus() * n);
    }

    public int GetGuaranteedCommonGuns() => WithBonus(guaranteedCommonGuns);

    public int GetGuaranteedRareGuns() => WithBonus(guaranteedRareGuns);

    public int GetGuaranteedEpicGuns() => WithBonus(guaranteedEpicGuns);

    /// <summary>Card amounts round half to even, from products taken in 32-bit reals.</summary>
    internal static int Rounded(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static int WithBonus(int guaranteed) => Rounded((ChestCardBonus() * guaranteed) + guaranteed);

    // A division missing from the table gives no bonus rather than breaking every roll and card count.
    private static float ChestCardBonus()
    {
        var division = PlayerDataBaseManager.Instance?.LeaderboardSaveData.currentDivision;
        if (division is not { } tag)
        {
            return 0f;
        }

        if (GameManager.Instance?.LeaderboardInfoData?.GetDivisionData(tag) is { } data)
        {
            return data.chestCardPercentage;
        }

        Logger.Error($"[Chests] The division {tag} is not in the division table; chests give it no extra cards.");
        return 0f;
    }
}
