namespace Scripts.Modules.Chests.Data;

/// <summary>A chest's rarity; saved as its integer value.</summary>
public enum ChestRarity
{
    FTUE = 0,
    Wood = 1,
    Bronze = 2,
    Silver = 3,
    Gold = 4,
    Free = 5,
}
