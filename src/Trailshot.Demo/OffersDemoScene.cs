using Database;
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;
using Trailshot.Game;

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
        context.CreateObject("OffersPlayer").AddComponent<StartUpLoader>();
    }

    private static DatabaseData Record()
    {
        var data = new DatabaseData();
        var record = data.databaseData;
        record.Reset();
        record.playerName = "Ranger_Ann";
        record.tutorialSaveData!.CompletedTutorial("FirstGameplay");
        record.Items = [new S_ItemAmount(ItemKey.CASH, 800), new S_ItemAmount(ItemKey.GEM, 10)];
        record.MatchesCompleted = MatchesCompleted;
        return data;
    }

    // The start-up is a scene of its own; it is opened once this one is up.
    private sealed class StartUpLoader : Component
    {
        protected override void Start() => Runtime.Scenes.LoadScene(GameSetup.FirstScene);
    }
}
