using KorvoPackage.Core;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Loading;

/// <summary>
/// The loading screen drawn once before the first scene is built, so a new window shows it at once
/// instead of staying blank while the start-up reads its catalogues and the record. It is drawn without
/// a tip: the start-up's own loading screen draws its tip at random a moment later, and showing one here
/// would show a different one first. Nothing of it is left behind and no frame passes.
/// </summary>
public static class LoadingScreenPreview
{
    /// <summary>
    /// Draws it once on a worker thread, in a runtime of its own that draws nowhere, so its code is
    /// compiled while the window opens rather than after.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        var runtime = new Runtime();
        Draw(runtime);
        runtime.Shutdown();
    });

    public static void Draw(Runtime runtime)
    {
        var view = LoadingViewTemplate.Create([]).Instantiate(runtime, null);
        view.Initialize(ApplicationScene.MainMenu);
        runtime.Feature<RenderSystem>().Run(runtime);
        runtime.DestroyImmediate(view.SceneObject);
    }
}
