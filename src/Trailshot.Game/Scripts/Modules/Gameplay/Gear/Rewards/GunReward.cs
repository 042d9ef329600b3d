using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.Gear.Rewards;

/// <summary>A gun and cards of it; 0 cards for a gun the player does not own yet gives the gun itself.</summary>
public class GunReward
{
    [JsonIgnore]
    public GunData? gun;

    /// <summary>In a data asset the gun is named by its type and looked up in the catalogue on first use.</summary>
    [JsonPropertyName("gun")]
    public GunType gunType;

    public int amount;

    public GunReward()
    {
    }

    public GunReward(GunData gun, int amount)
    {
        this.gun = gun;
        gunType = gun.gunType;
        this.amount = amount;
    }

    [JsonIgnore]
    public GunData? Gun => gun ??= GearServices.Catalogue?.allGunData.GetGunData(gunType);

    [JsonIgnore]
    public int Amount => amount;

    /// <summary>Adds the gun or its cards to the gear record, saves, and reports the acquisition.</summary>
    public void GiveReward()
    {
        if (Gun is not { } rewardGun)
        {
            Logger.Error($"[Gear] A reward names the gun {gunType}, which is not in the catalogue.");
            return;
        }

        if (GearServices.Record() is not { } gear)
        {
            return;
        }

        gear.AddGun(rewardGun, amount);
        GearServices.Save();
        GearAnalytics.GunAcquired(rewardGun, amount);
    }
}
