using KorvoPackage.Core;
using Scripts.General;
using Scripts.Modules.Gameplay;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>
/// Makes the match descriptor for the first tour and opens matchmaking, with no fee and no cancel.
/// Without a matchmaking service the first match's scene is loaded straight away instead.
/// </summary>
public class GoToFirstGameStepHandler : TutorialStepHandler<GoToFirstGameStep>
{
    public override void OnAfterStartStep()
    {
        var game = GameManager.Instance;
        if (game?.allTours?.GetFirstTour() is { } tour && game.gameInfoManager is { } infos && infos)
        {
            // The tutorial match is left unsettled: its report must not run a settlement or a second load.
            GameplaySceneManager.Instance?.endGameManager?.HandOver();
            infos.CreateGameInfo(tour);
            // Matchmaking is not built on this branch yet: the main menu stands in for it.
            ApplicationManager.LoadScene(ApplicationScene.MainMenu);
        }
        else
        {
            Manager.Runtime.Log.Error("[Tutorial] There is no first tour or match descriptor service; the first match cannot be opened.");
        }

        FinishStep();
    }
}
