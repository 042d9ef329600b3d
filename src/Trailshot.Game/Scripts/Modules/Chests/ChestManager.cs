using Scripts.Modules.Chests.Data;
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
}
