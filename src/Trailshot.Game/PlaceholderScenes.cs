using KorvoPackage.Core;
using Scripts.General.UI;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.UI;

namespace Trailshot.Game;

/// <summary>Stands in for each of the game's scenes until it is built: a screen with the scene's name.</summary>
public static class PlaceholderScenes
{
    /// <summary>The names scene navigation loads, one per <see cref="ApplicationScene"/>.</summary>
    public static readonly IReadOnlyList<string> Names =
        [.. Enum.GetValues<ApplicationScene>().Select(ApplicationManager.GetSceneName).OfType<string>()];

    public static void Register(SceneRegistry registry)
    {
        foreach (var name in Names)
        {
            registry.Register(name, context => Build(context, name));
        }
    }

    private static void Build(SceneBuildContext context, string name)
    {
        var canvasObject = context.CreateObject("Canvas");
        ScreenCanvas.Create(canvasObject);
        UIBuilder.Panel(canvasObject.Transform, "Background", new Color(30, 44, 38)).Stretched().FillsWindow();
        UIBuilder.Label(canvasObject.Transform, "SceneName", name, 72, Color.White).Stretched(60);
    }
}
