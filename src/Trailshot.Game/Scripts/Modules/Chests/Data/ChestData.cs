namespace Scripts.Modules.Chests.Data;

using Scripts.Modules.ItemModule;

/// <summary>
/// One chest kind of the chest catalogue. Only the fields the game shell reads are here; the chest
/// subsystem adds its rewards, timers and chances.
/// </summary>
public class ChestData
{
    public string chestID = string.Empty;
    public string chestName = string.Empty;

    /// <summary>The item that stands for this chest kind when it is granted.</summary>
    public ItemKey itemKey;
    public ChestRarity rarity;
    public int unlockTimeInSeconds;

    /// <summary>Weight in the drop roll, in points out of 100.</summary>
    public float dropChance;

    public string ChestID => chestID;

    public string ChestName => chestName;

    public ItemKey ItemKey => itemKey;

    public ChestRarity Rarity => rarity;

    public int UnlockTimeInSeconds => unlockTimeInSeconds;

    public float DropChance => dropChance;
}
