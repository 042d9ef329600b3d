using Scripts.Modules.Chests.Data;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Chests;

/// <summary>The chest service. The chests subsystem fills in the opening; until then nothing is shown or given.</summary>
public class ChestManager : Component
{
    /// <summary>Opens the chest at once; <paramref name="chestSaveData"/> is the held chest, or null for a chest granted as an item.</summary>
    public virtual void OpenChest(ChestData chestData, ChestSaveData? chestSaveData)
    {
        Runtime.Log.Warning($"Chest opening is not available yet; {chestData.chestName} stays closed.");
    }

    /// <summary>Shows the chest popup in buy mode for a shop chest deal; <paramref name="buyAction"/> runs when the player buys.</summary>
    public virtual void SpawnBuyChestPopUp(ShopDeal shopDeal, Action buyAction)
    {
        Runtime.Log.Warning($"The chest popup is not available yet; {shopDeal.Reward.Key} cannot be bought here.");
    }
}
