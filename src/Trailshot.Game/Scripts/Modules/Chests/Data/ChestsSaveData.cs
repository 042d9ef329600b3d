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
        NotifyChanged();
        AnalyticEventsManager.ChestEarned(chest, AnalyticEventsManager.ItemSource.ENDGAME, fromTourName);
    }

    /// <summary>Brings a held chest's phase up to date; null when the chest is not held.</summary>
    public ChestSaveData? UpdateChest(ChestSaveData chest)
    {
        var held = Find(chest.id);
        held?.UpdateChest();
        return held;
    }

    /// <summary>Brings every held chest up to date, then tells the slots once.</summary>
    public void UpdateChests()
    {
        foreach (var chest in Held)
        {
            chest.UpdateChest();
        }

        NotifyChanged();
    }

    public ChestSaveData? StartUnlockingChest(string id) => Change(id, chest => chest.StartUnlocking());

    public ChestSaveData? UnlockChest(string id) => Change(id, chest => chest.Unlock());

    /// <summary>Takes an opened chest out of its slot, so the chests behind it move up.</summary>
    public void OpenChest(string id)
    {
        if (Find(id) is not { } chest)
        {
            return;
        }

        chestSaveDataList.Remove(chest);
        openedChests += 1;
        NotifyChanged();
    }

    /// <summary>Shortens a held chest's unlock time; null, and nothing changed, when the chest is no longer held.</summary>
    public ChestSaveData? DecreaseUnlockTime(ChestSaveData chest, int seconds)
    {
        var held = Find(chest.id);
        held?.DecreaseUnlockingTime(seconds);
        return held;
    }

    /// <summary>One chest may unlock at a time, two while the monthly card is active.</summary>
    public bool IsChestUnlockListFull()
    {
        var allowed = GameManager.Instance?.MonthlyCardManager is { } card && card && card.IsMonthlyCardActive() ? 2 : 1;
        return Held.Count(chest => chest.chestPhase == ChestPhase.Unlocking) >= allowed;
    }

    private List<ChestSaveData> Held => chestSaveDataList ??= [];

    private ChestSaveData? Find(string id) => Held.Find(chest => chest is not null && string.Equals(chest.id, id, StringComparison.Ordinal));

    private ChestSaveData? Change(string id, Action<ChestSaveData> change)
    {
        if (Find(id) is not { } chest)
        {
            return null;
        }

        change(chest);
        NotifyChanged();
        return chest;
    }

    private static void NotifyChanged() => GameManager.Instance?.GlobalListeners?.OnChangedChestsListener.Notify(null);
}
