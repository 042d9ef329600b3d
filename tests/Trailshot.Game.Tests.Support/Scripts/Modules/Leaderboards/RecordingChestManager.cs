using Scripts.Modules.Chests;
using Scripts.Modules.Chests.Data;

namespace Trailshot.Game.Tests.Leaderboards;

/// <summary>The chest service as the league sees it: it only notes which chests were opened, by id.</summary>
public sealed class RecordingChestManager(List<string> opened) : ChestManager
{
    public ChestData? Last { get; private set; }

    public override void OpenChest(ChestData chestData, ChestSaveData? chestSaveData)
    {
        opened.Add(chestData.chestID);
        Last = chestData;
    }
}
