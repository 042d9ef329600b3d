using Scripts.Modules.Gameplay.Gear.Data;

namespace Scripts.Modules.Gameplay.Gear;

/// <summary>One owned gun as saved in the gear record.</summary>
public class GunSaveData
{
    /// <summary>The highest level the tuning tools may set.</summary>
    public const int MaxSettableLevel = 9;

    public GunType gunName;

    /// <summary>Counted from 0; shown as the level + 1.</summary>
    public int gunLevel;

    /// <summary>Spare gun cards, spent on upgrades.</summary>
    public int gunCards;

    public GunSaveData()
    {
    }

    /// <summary>A gun just obtained: level 0, no cards.</summary>
    public GunSaveData(GunData gunData) => gunName = gunData.gunType;

    public GunType GunName => gunName;

    public int GunLevel => gunLevel;

    public int GunCards => gunCards;

    public int NextLevel => gunLevel + 1;

    /// <summary>Whether the cards reach the next level's need; the cash is the buyer's to check.</summary>
    public bool CanUpgradeGun(GunData gunData)
    {
        var upgrades = GearServices.Catalogue?.allGearUpgradeData;
        return upgrades is not null && gunCards >= upgrades.GetLevelUpgradeData(NextLevel).cardsNeededToReachThisLevel;
    }

    public void SetLevel(int level) => gunLevel = Math.Clamp(level, 0, MaxSettableLevel);

    public void AddCards(int cards, GunData gunData) => gunCards += cards;
}
