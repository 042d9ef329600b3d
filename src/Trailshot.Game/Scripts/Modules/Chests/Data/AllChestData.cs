namespace Scripts.Modules.Chests.Data;

using Scripts.Modules.ItemModule;

/// <summary>The chest catalogue. Holds the lookup the item grants need; the chest subsystem adds the rest.</summary>
public class AllChestData
{
    public List<ChestData> allChestData = [];

    /// <summary>The first chest kind that stands for this item, or null.</summary>
    public ChestData? GetChestData(ItemKey itemKey)
    {
        foreach (var chest in allChestData)
        {
            if (chest is not null && chest.itemKey == itemKey)
            {
                return chest;
            }
        }

        return null;
    }
}
