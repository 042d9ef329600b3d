using Trailshot.Engine.Scenes;

namespace Trailshot.Demo;

/// <summary>The demo scenes the desktop program can open with --scene, beside the game's own.</summary>
public static class DemoScenes
{
    /// <param name="debugBuild">Also the developers' scenes, which only a debug build has.</param>
    public static void Register(SceneRegistry registry, bool debugBuild = false)
    {
        DemoScene.Register(registry);
        WidgetDemoScene.Register(registry);
        LoadingDemoScene.Register(registry);
        GearDemoScene.Register(registry);
        ScreensDemoScene.Register(registry);
        ReturningPlayerDemoScene.Register(registry);
        LeagueDemoScene.Register(registry);
        ChestOpeningDemoScene.Register(registry);
        OffersDemoScene.Register(registry);
        ShopDemoScene.Register(registry);
        ChestsDemoScene.Register(registry);
        ChestArtDemoScene.Register(registry);
        QuestsDemoScene.Register(registry);
        TutorialDemoScene.Register(registry);
        if (debugBuild)
        {
            MovementTestsDemoScene.Register(registry);
        }
    }
}
