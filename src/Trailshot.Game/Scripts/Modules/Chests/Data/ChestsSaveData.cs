namespace Scripts.Modules.Chests.Data;

using Scripts.General;
using Scripts.General.Analytics;

/// <summary>The chest block of the player record: the chests in the slots and two counters. Nothing here saves.</summary>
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

    private static AllChestData? Catalogue => GameManager.Instance is { } locator && locator ? locator.AllChests : null;

    public bool CanAddChest() => (chestSaveDataList?.Count ?? 0) < maxChestAmount;

    public bool DoIGiveFTUEChest() => ftueChests < (Catalogue?.AmountOfFtueChests ?? 0);

    /// <summary>The next first-time chest; the count grows only when there is one to give.</summary>
    public ChestData? GetFTUEChest()
    {
        var chest = Catalogue?.GetFTUEChest(ftueChests);
        if (chest is not null)
        {
            ftueChests += 1;
        }

        return chest;
    }

    /// <summary>Takes the first free slot; callers ask <see cref="CanAddChest"/> first.</summary>
    public void AddChest(ChestData chest, string fromTourName)
    {
        chestSaveDataList ??= [];
        chestSaveDataList.Add(new ChestSaveData(chest, fromTourName));
        GameManager.Instance?.GlobalListeners?.OnChangedChestsListener.Notify(null);
        AnalyticEventsManager.ChestEarned(chest, AnalyticEventsManager.ItemSource.ENDGAME, fromTourName);
    }
}
