using HumanizedMultiplayer;
using Scripts.General;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>Puts the opponent's aim and the recorder of the player's turns into the match scene.</summary>
public static class OpponentSceneInstaller
{
    public static void Install(SceneBuildContext context, SceneObject root, GameplaySceneManager locator)
    {
        var ai = context.CreateObject("PlayerAICameraAimManager", root.Transform).AddComponent<PlayerAICameraAimManager>();
        ai.cameraAimManager = locator.cameraAimManager;
        locator.playerAICameraAimManager = ai;

        // A match without hands is a match against the opponent, as from a tour's play button.
        if (PlayerAICameraAimManager.PlaysPlayerTurns)
        {
            GameManager.Instance?.SetIsSinglePlay(false);
            if (locator.cameraAimManager is { } aim)
            {
                aim.AiPlaysPlayerTurns = true;
            }
        }

        var recorder = context.CreateObject("HM_RecorderManager", root.Transform).AddComponent<HM_RecorderManager>();
        locator.recorderManager = recorder;
    }
}
