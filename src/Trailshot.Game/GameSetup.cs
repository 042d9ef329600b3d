using Trailshot.Engine.Core;

namespace Trailshot.Game;

/// <summary>Wires the game into a runtime: its scenes and the scene it opens first.</summary>
public static class GameSetup
{
    /// <summary>The scene a plain start opens.</summary>
    public static string FirstScene => Demo.DemoScene.Name;

    public static void Register(Runtime runtime)
    {
        Demo.DemoScene.Register(runtime.Scenes.Registry);
        Demo.PlaceholderScenes.Register(runtime.Scenes.Registry);
        Demo.WidgetDemoScene.Register(runtime.Scenes.Registry);
    }
}
