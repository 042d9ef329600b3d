namespace Scripts.Modules.Chests.Data;

using Scripts.Modules.ItemModule;

/// <summary>The chest catalogue: every chest kind, the first-time chests in giving order, and the drop roll.</summary>
public class AllChestData
{
    public ChestData? ftueChestData;
    public List<ChestData> allChestData = [];

    /// <summary>The first-time chests in giving order.</summary>
    public List<ChestData> ftueChests = [];

    /// <summary>Seconds one advertisement speed-up takes off an unlocking chest.</summary>
    public int secondsRemovedOnAdSpeedUp;

    /// <summary>One entry per rarity: the chest pictures.</summary>
    public List<ChestVisualData> allChestVisualData = [];

    public ChestData? FtueChestData => ftueChestData;

    public int SecondsRemovedOnAdSpeedUp => secondsRemovedOnAdSpeedUp;

    public int AmountOfFtueChests => ftueChests?.Count ?? 0;

    /// <summary>The first chest kind that stands for this item, or null.</summary>
    public ChestData? GetChestData(ItemKey itemKey) => allChestData.FirstOrDefault(c => c is not null && c.itemKey == itemKey);

    /// <summary>The first chest kind of this rarity, or null.</summary>
    public ChestData? GetChestData(ChestRarity rarity) => allChestData.FirstOrDefault(c => c is not null && c.rarity == rarity);

    /// <summary>The chest kind with this id (ordinal), or null.</summary>
    public ChestData? GetChestData(string chestID) => allChestData.FirstOrDefault(c => c is not null && string.Equals(c.chestID, chestID, StringComparison.Ordinal));

    /// <summary>The pictures of this rarity, or null.</summary>
    public ChestVisualData? GetChestVisualData(ChestRarity rarity) => allChestVisualData.FirstOrDefault(v => v is not null && v.rarity == rarity);

    /// <summary>The first-time chest at the index, kept within the list; null when there are none.</summary>
    public ChestData? GetFTUEChest(int chestIndex)
    {
        var count = AmountOfFtueChests;
        return count == 0 ? null : ftueChests[System.Math.Clamp(chestIndex, 0, count - 1)];
    }

    /// <summary>A chest by drop chance, or null when the chances run out before the draw does.</summary>
    public ChestData? GetRandomDropChest() => GetDropChest(Random.Shared.Next(100));

    /// <summary>The drop roll for a given draw from 0 to 99; highest chances are walked first.</summary>
    public ChestData? GetDropChest(int draw)
    {
        // OrderByDescending is stable: equal chances keep their catalogue order.
        float b = draw;
        foreach (var chest in allChestData.Where(c => c is not null).OrderByDescending(c => c.dropChance))
        {
            if (b <= chest.dropChance)
            {
                return chest;
            }

            b -= chest.dropChance;
        }

        return null;
    }
}
