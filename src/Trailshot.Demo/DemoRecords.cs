using Database;
using Scripts.Modules.ItemModule;

namespace Trailshot.Demo;

/// <summary>The records the demo scenes start from.</summary>
public static class DemoRecords
{
    /// <summary>A player past the first tutorial, with this much cash and these gems; the caller adds the rest.</summary>
    public static DatabaseData ReturningPlayer(int cash, int gems)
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
