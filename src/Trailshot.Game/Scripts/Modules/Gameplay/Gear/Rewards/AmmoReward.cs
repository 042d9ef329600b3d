using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.Gear.Rewards;

/// <summary>Units of ammunition stock (one unit plays one match).</summary>
public class AmmoReward
{
    [JsonIgnore]
    public AmmoData? ammo;

    /// <summary>In a data asset the type is named and looked up in the catalogue on first use.</summary>
    [JsonPropertyName("ammo")]
    public AmmoType ammoType;

    public int amount;

    public AmmoReward()
    {
    }

    public AmmoReward(AmmoData ammo, int amount)
    {
        this.ammo = ammo;
        ammoType = ammo.ammoType;
        this.amount = amount;
    }

    [JsonIgnore]
    public AmmoData? Ammo => ammo ??= GearServices.Catalogue?.allAmmoData.GetAmmoData(ammoType);

    [JsonIgnore]
    public int Amount => amount;

    /// <summary>Adds the stock to the gear record, saves, and reports the acquisition.</summary>
    public void GiveReward()
    {
        if (Ammo is not { } rewardAmmo)
        {
            Logger.Error($"[Gear] A reward names the ammunition {ammoType}, which is not in the catalogue.");
            return;
        }

        if (GearServices.Record() is not { } gear)
        {
            return;
        }

        gear.AddAmmo(rewardAmmo, amount);
        GearServices.Save();
        GearAnalytics.AmmoAcquired(rewardAmmo, amount);
    }
}
