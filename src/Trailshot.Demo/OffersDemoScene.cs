using Database;
using KorvoPackage.DatabaseAndData;
using Trailshot.Engine.Scenes;

namespace Trailshot.Demo;

/// <summary>
/// A player three matches in, on the main menu: the starter sale opens by itself and the monthly
/// card's badge is on the home tab. The record is written afresh at every start, so the sale's window
/// starts again each time the demo opens.
/// </summary>
public static class OffersDemoScene
{
    public const string Name = "MainMenu/Offers";
    public const int MatchesCompleted = 3;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    private static void Build(SceneBuildContext context)
    {
        DemoRecordFolder.Use(context.Runtime, "offers-demo");
        AESDataClassesHelper.SaveDataToDataBase(Record());
        context.CreateObject("OffersPlayer").AddComponent<DemoStartUpLoader>();
    }

    private static DatabaseData Record()
    {
        var data = DemoRecords.Returning(800, 10);
        data.databaseData.MatchesCompleted = MatchesCompleted;
        return data;
    }
}
