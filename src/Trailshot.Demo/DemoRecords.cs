using Database;
using Scripts.Modules.ItemModule;

namespace Trailshot.Demo;

/// <summary>Records the demos write for themselves.</summary>
public static class DemoRecords
{
    /// <summary>A returning player, Ranger_Ann, past the first tutorial, with the given cash and gems.</summary>
    public static DatabaseData Returning(int cash, int gems)
    {
        var data = new DatabaseData();
        var record = data.databaseData;
        record.Reset();
        record.playerName = "Ranger_Ann";
        record.tutorialSaveData!.CompletedTutorial("FirstGameplay");
        record.Items = [new S_ItemAmount(ItemKey.CASH, cash), new S_ItemAmount(ItemKey.GEM, gems)];
        return data;
    }
}
