using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Chests.Data;

/// <summary>
/// What the rest of the game takes for granted about the chest catalogue, checked when it loads so a
/// hole is refused at start-up rather than found by a player: a purchase that opens nothing, a chest
/// that cannot be drawn, a roll without cash.
/// </summary>
internal static class ChestCatalogueCompleteness
{
    // Every chest item opens the kind of its rarity: a drop chest item and the shop's item of each rarity.
    private static readonly (ItemKey Key, ChestRarity Rarity)[] ChestItems =
    [
        (ItemKey.WoodChest, ChestRarity.Wood),
        (ItemKey.BronzeChest, ChestRarity.Bronze),
        (ItemKey.SilverChest, ChestRarity.Silver),
        (ItemKey.GoldChest, ChestRarity.Gold),
        (ItemKey.ShopWoodChest, ChestRarity.Wood),
        (ItemKey.ShopBronzeChest, ChestRarity.Bronze),
        (ItemKey.ShopSilverChest, ChestRarity.Silver),
        (ItemKey.ShopGoldChest, ChestRarity.Gold),
    ];

    // The advertisement chest opens the first Wood kind, the free chest the first Free kind.
    private static readonly ChestRarity[] OpenedByRarity = [ChestRarity.Wood, ChestRarity.Free];

    public static void Check(AllChestData catalogue, string path, List<string> found)
    {
        foreach (var (key, rarity) in ChestItems)
        {
            var kind = catalogue.GetChestData(key);
            if (kind is null || kind.rarity != rarity)
            {
                found.Add($"{path}: allChestData: the item {key} must open a {rarity} chest kind (the first kind with that item key), found {kind?.chestID ?? "none"}");
            }
        }

        foreach (var rarity in OpenedByRarity)
        {
            if (catalogue.GetChestData(rarity) is null)
            {
                found.Add($"{path}: allChestData: no chest kind of rarity {rarity}; the game opens one by its rarity");
            }
        }

        foreach (var rarity in catalogue.allChestData.Where(c => c is not null).Select(c => c.rarity).Distinct())
        {
            if (catalogue.GetChestVisualData(rarity) is null)
            {
                found.Add($"{path}: allChestVisualData: no pictures for the rarity {rarity}, which chest kinds use");
            }
        }

        for (var i = 0; i < catalogue.allChestData.Count; i++)
        {
            var chest = catalogue.allChestData[i];
            if (chest is not null && !(chest.chestRewards?.HasRewards() ?? false) && (chest.tourCashReward is null || chest.tourCashReward.Count == 0))
            {
                found.Add($"{path}: allChestData[{i}]: tourCashReward: '{chest.chestID}' rolls its rewards and needs cash for at least the first tour");
            }
        }
    }
}
