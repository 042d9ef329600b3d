using Database;
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Scenes;
using Trailshot.Game;

namespace Trailshot.Demo;

/// <summary>
/// The chest opening screen over the real main menu, with a record of its own: a returning player
/// whose starting gun is at level 3 opens a gold chest holding one of every kind of reward. The scene
/// name says how far the screen goes by itself: "Chests/Opening" waits for the tap, each step after
/// it ("Cash", "Gems", "NewGun", "OwnedGun", "Ammo", "Hunter") taps once more, "Summary" reaches the
/// summary and "Skip" skips after the first reward.
/// </summary>
public static class ChestOpeningDemoScene
{
    public const string Name = "Chests/Opening";

    /// <summary>The steps after the opening tap, in reveal order.</summary>
    public static readonly IReadOnlyList<string> Steps = ["Cash", "Gems", "NewGun", "OwnedGun", "Ammo", "Hunter", "Summary"];

    public static void Register(SceneRegistry registry)
    {
        registry.Register(Name, context => Build(context, taps: 0, skip: false));
        for (var i = 0; i < Steps.Count; i++)
        {
            var taps = i + 1;
            registry.Register($"{Name}/{Steps[i]}", context => Build(context, taps, skip: false));
        }

        registry.Register($"{Name}/Skip", context => Build(context, taps: 1, skip: true));
    }

    private static void Build(SceneBuildContext context, int taps, bool skip)
    {
        DemoRecordFolder.Use(context.Runtime, "chest-opening-demo");
        AESDataClassesHelper.DeleteDataBase();
        AESDataClassesHelper.SaveDataToDataBase(Record());
        var demo = context.CreateObject("ChestOpeningDemo").AddComponent<ChestOpeningDemo>();
        demo.taps = taps;
        demo.skip = skip;
    }

    private static DatabaseData Record()
    {
        var data = DemoRecords.Returning(1000, 25);
        var record = data.databaseData;
        return data;
    }
}
