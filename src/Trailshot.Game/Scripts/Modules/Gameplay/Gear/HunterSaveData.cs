using Scripts.Modules.Gameplay.Gear.Data;

namespace Scripts.Modules.Gameplay.Gear;

/// <summary>One owned hunter as saved in the gear record.</summary>
public class HunterSaveData
{
    public HunterType hunterName;

    /// <summary>Counted from 0.</summary>
    public int level;

    /// <summary>Spare hunter cards, spent on upgrades.</summary>
    public int exp;

    /// <summary>Always 0; kept for the saved shape.</summary>
    public int gameExp;

    public HunterSaveData()
    {
    }

    /// <summary>A hunter just obtained: level 0, no cards.</summary>
    public HunterSaveData(HunterData hunterData) => hunterName = hunterData.hunterType;

    public HunterType HunterName => hunterName;

    public int Level => level;

    public int Exp => exp;

    public int GameExp => gameExp;

    public int NextLevel => level + 1;

    /// <summary>Whether both the cards and the player's cash reach the next level's price.</summary>
    public bool CanUpgradeHunter(HunterData hunterData)
    {
        var upgrades = GearServices.Catalogue?.allGearUpgradeData;
        if (upgrades is null)
        {
            return false;
        }

        var row = upgrades.GetLevelUpgradeData(NextLevel);
        return exp >= row.cardsNeededToReachThisLevel && GearServices.CashAmount() >= row.GetHunterCost().RoundedAmount;
    }

    public void SetLevel(int level) => this.level = Math.Clamp(level, 0, GunSaveData.MaxSettableLevel);

    public void AddExp(int exp, HunterData hunterData) => this.exp += exp;
}
