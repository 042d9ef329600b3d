using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.UI.Screens;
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
        if (locator.endGameManager is not { } endGame)
        {
            return;
        }

        // The score table may still be missing here (the scene loads it without an asset service in tests); the screen reads it when it shows.
        endGame.endRoundScreenPrefab = EndRoundScreenTemplate.Create(locator.scoreManager?.scoreData);
        endGame.huntingReportScreen = HuntingReportScreenTemplate.Create();
        endGame.endGameScreenPrefab = EndGameScreenTemplate.Create();
    }
}
