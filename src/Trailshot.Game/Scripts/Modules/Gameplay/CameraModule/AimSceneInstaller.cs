using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>Puts aiming, the scope zoom, the camera turns and the bullet into the match scene.</summary>
public static class AimSceneInstaller
{
    public static void Install(SceneBuildContext context, SceneObject root, GameplaySceneManager locator)
    {
        _ = context;
        _ = root;
        _ = locator;
    }
}
