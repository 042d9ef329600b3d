using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>Puts the screens between and after the turns into the match scene: end of turn, hunting report, end of match.</summary>
public static class ScreensSceneInstaller
{
    public static void Install(SceneBuildContext context, SceneObject root, GameplaySceneManager locator)
    {
        _ = context;
        _ = root;
        _ = locator;
    }
}
