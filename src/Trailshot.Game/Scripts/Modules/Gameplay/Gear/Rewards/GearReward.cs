using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.Gear.Rewards;

/// <summary>The gear part of a reward set.</summary>
public class GearReward
{
    public List<GunReward> gunRewards = [];
    public List<HunterReward> hunterRewards = [];
    public List<AmmoReward> ammoRewards = [];

    public GearReward()
    {
    }

    /// <summary>New lists holding the same entries, so the copy can grow without touching the original.</summary>
    public GearReward(GearReward other)
    {
        gunRewards = [.. other.gunRewards];
        hunterRewards = [.. other.hunterRewards];
        ammoRewards = [.. other.ammoRewards];
    }

    [JsonIgnore]
    public List<GunReward> GunRewards => gunRewards;

    [JsonIgnore]
    public List<HunterReward> HunterRewards => hunterRewards;

    [JsonIgnore]
    public List<AmmoReward> AmmoRewards => ammoRewards;

    public bool HasRewards() => HasGunReward() || HasHunterReward() || HasAmmoReward();

    public bool HasGunReward() => gunRewards.Count > 0;

    public bool HasHunterReward() => hunterRewards.Count > 0;

    public bool HasAmmoReward() => ammoRewards.Count > 0;

    /// <summary>Guns, then hunters, then ammunition, each list in order; every entry saves on its own.</summary>
    public void GiveRewards()
    {
        foreach (var reward in gunRewards)
        {
            reward.GiveReward();
        }

        foreach (var reward in hunterRewards)
        {
            reward.GiveReward();
        }

        foreach (var reward in ammoRewards)
        {
            reward.GiveReward();
        }
    }
}
