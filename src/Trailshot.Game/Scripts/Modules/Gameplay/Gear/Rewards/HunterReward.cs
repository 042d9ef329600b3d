using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.Gear.Rewards;

/// <summary>Hunter cards.</summary>
public class HunterReward
{
    [JsonIgnore]
    public HunterData? hunter;

    /// <summary>In a data asset the hunter is named by its type and looked up in the catalogue on first use.</summary>
    [JsonPropertyName("hunter")]
    public HunterType hunterType;

    public int amount;

    public HunterReward()
    {
    }

    public HunterReward(HunterData hunter, int amount)
    {
        this.hunter = hunter;
        hunterType = hunter.hunterType;
        this.amount = amount;
    }

    [JsonIgnore]
    public HunterData? Hunter => hunter ??= GearServices.Catalogue?.allHunterData.GetHunterData(hunterType);

    [JsonIgnore]
    public int Amount => amount;

    /// <summary>Adds the hunter cards to the gear record, saves, and reports the acquisition.</summary>
    public void GiveReward()
    {
        if (Hunter is not { } rewardHunter)
        {
            Logger.Error($"[Gear] A reward names the hunter {hunterType}, which is not in the catalogue.");
            return;
        }

        if (GearServices.Record() is not { } gear)
        {
            return;
        }

        gear.AddHunter(rewardHunter, amount);
        GearServices.Save();
        GearAnalytics.HunterAcquired(rewardHunter, amount);
    }
}
