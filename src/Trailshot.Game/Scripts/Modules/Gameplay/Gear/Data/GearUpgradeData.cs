using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>One row of the upgrade table: what reaching its level costs in cards and in cash.</summary>
public class GearUpgradeData
{
    /// <summary>Cards needed, and spent, to reach this level.</summary>
    public int cardsNeededToReachThisLevel;
    public int hunter_cost;
    public int common_cost;
    public int rare_cost;
    public int epic_cost;

    public GearUpgradeData()
    {
    }

    public GearUpgradeData(int cardsNeededToReachThisLevel, int hunter_cost, int common_cost, int rare_cost, int epic_cost)
    {
        this.cardsNeededToReachThisLevel = cardsNeededToReachThisLevel;
        this.hunter_cost = hunter_cost;
        this.common_cost = common_cost;
        this.rare_cost = rare_cost;
        this.epic_cost = epic_cost;
    }

    /// <summary>The cash price of this level-up for a gun of <paramref name="rarity"/>.</summary>
    public S_ItemAmount GetGunCost(GearRarity rarity) => new(ItemKey.CASH, rarity switch
    {
        GearRarity.Epic => epic_cost,
        GearRarity.Rare => rare_cost,
        _ => common_cost,
    });

    public S_ItemAmount GetHunterCost() => new(ItemKey.CASH, hunter_cost);
}
