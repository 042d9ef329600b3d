namespace Scripts.Modules.Chests.Data;

/// <summary>The chest block of the player record: the chests in the slots and two counters.</summary>
public class ChestsSaveData
{
    /// <summary>The number of chest slots; not saved.</summary>
    public const int maxChestAmount = 4;

    /// <summary>Not saved; nothing reads it.</summary>
    public const int maxFtueChests = 4;

    /// <summary>The held chests in slot order: slot i shows entry i.</summary>
    public List<ChestSaveData> chestSaveDataList = [];

    /// <summary>First-time chests handed out so far.</summary>
    public int ftueChests;

    /// <summary>Held chests opened so far.</summary>
    public int openedChests;

    public List<ChestSaveData> ChestSaveDataList => chestSaveDataList;

    public int OpenedChests => openedChests;
}
