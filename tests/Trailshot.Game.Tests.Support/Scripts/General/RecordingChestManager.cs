/*
 * Overrides chest opening to write a journal line with the chest's item key and whether slot data
 * came along.
 */
using Scripts.Modules.Chests;
using Scripts.Modules.Chests.Data;

namespace Trailshot.Game.Tests.ServiceLocator;

public sealed class RecordingChestManager(ServiceJournal journal) : ChestManager
{
    public override void OpenChest(ChestData chestData, ChestSaveData? chestSaveData) =>
        journal.Add($"OpenChest {chestData.itemKey} {(chestSaveData is null ? "without slot" : "from slot")}");
}
