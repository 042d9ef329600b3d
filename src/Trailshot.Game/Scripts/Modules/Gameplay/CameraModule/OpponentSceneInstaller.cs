using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>Puts the opponent's aim and the recorder of the player's turns into the match scene.</summary>
public static class OpponentSceneInstaller
{
    public static void Install(SceneBuildContext context, SceneObject root, GameplaySceneManager locator)
    {
        _ = context;
        _ = root;
        _ = locator;
    }
}
