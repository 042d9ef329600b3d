using Database;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;
using Trailshot.Game;

namespace Trailshot.Demo;

/// <summary>
/// A returning player on the main menu: writes a record of its own (the tutorial finished, some cash,
/// trophies just short of the second tour) in a folder of its own, then runs the real start-up, which
/// opens the main menu. A won match from here reaches the second tour's unlock on the next visit.
/// </summary>
public static class ReturningPlayerDemoScene
{
    public const string Name = "MainMenu/Returning";
    public const int Cash = 1200;
    public const int TrophiesOnFirstTour = 130;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    private static void Build(SceneBuildContext context)
    {
        var runtime = context.Runtime;
        DemoRecordFolder.Use(runtime, "returning-demo");
        if (!File.Exists(AESDataClassesHelper.RecordFilePath))
        {
            AESDataClassesHelper.SaveDataToDataBase(Record());
        }

        context.CreateObject("ReturningPlayer").AddComponent<DemoStartUpLoader>();
    }

    private static DatabaseData Record()
    {
        var data = DemoRecords.Returning(Cash, 25);
        data.databaseData.TrophiesSaveData.GetTourSaveByName("Tour 1").collectedTrophiesAmount = TrophiesOnFirstTour;
        return data;
    }
}
