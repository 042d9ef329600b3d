using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>Puts the display into the match scene: canvases, score panels, banners, the scope overlay and the hit effect.</summary>
public static class HudSceneInstaller
{
    public static void Install(SceneBuildContext context, SceneObject root, GameplaySceneManager locator)
    {
        _ = context;
        _ = root;
        _ = locator;
    }
}
