using KorvoPackage.DatabaseAndData;
using Trailshot.Engine.Scenes;

namespace Trailshot.Demo;

/// <summary>
/// A new player's tutorial match, tapped through by the demo as far as the scene's name says:
/// "Tutorial" stops at the first text, "Tutorial/Video" at the first video card and "Tutorial/Video/N"
/// at the N-th, "Tutorial/PreHunt" at the pre-hunt popup the tutorial brings up, "Tutorial/Report" at
/// the closing text over the tutorial match's hunting report (the deer brought down by one shot). The
/// record is new at every start, in a folder of its own.
/// </summary>
public static class TutorialDemoScene
{
    public const string Name = "Tutorial";

    /// <summary>How many video cards the scene names offer; the shipped tutorial has as many.</summary>
    public const int VideoCards = 5;

    public static void Register(SceneRegistry registry)
    {
        registry.Register(Name, context => Build(context, TutorialDemoStop.Welcome, 0));
        registry.Register($"{Name}/Video", context => Build(context, TutorialDemoStop.Video, 1));
        for (var card = 2; card <= VideoCards; card++)
        {
            var n = card;
            registry.Register($"{Name}/Video/{n}", context => Build(context, TutorialDemoStop.Video, n));
        }

        registry.Register($"{Name}/PreHunt", context => Build(context, TutorialDemoStop.PreHunt, 0));
        registry.Register($"{Name}/Report", context => Build(context, TutorialDemoStop.Report, 0));
    }

    private static void Build(SceneBuildContext context, TutorialDemoStop stop, int card)
    {
        DemoRecordFolder.Use(context.Runtime, "tutorial-demo");
        AESDataClassesHelper.DeleteDataBase();
        var demo = context.CreateObject("TutorialDemo").AddComponent<TutorialDemo>();
        demo.stop = stop;
        demo.card = card;
    }
}
