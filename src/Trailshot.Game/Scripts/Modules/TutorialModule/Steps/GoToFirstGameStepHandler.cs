using Scripts.General;
using Scripts.Modules.Gameplay;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>
/// Makes the match descriptor for the first tour and opens matchmaking into it, with no fee, no
/// cancel and no callbacks.
/// </summary>
public class GoToFirstGameStepHandler : TutorialStepHandler<GoToFirstGameStep>
{
    public override void OnAfterStartStep()
    {
        var game = GameManager.Instance;
        if (game?.AllTours?.GetFirstTour() is { } tour && game.GameInfoManager is { } infos && infos && game.MatchmakingSpawner is { } matchmaking && matchmaking)
        {
            // The tutorial match is left unsettled: its report must not run a settlement or a second load.
            GameplaySceneManager.Instance?.endGameManager?.HandOver();
            infos.CreateGameInfo(tour);
            matchmaking.StartMatchmaking(null, null, false, false);
        }
        else
        {
            Manager.Runtime.Log.Error("[Tutorial] There is no first tour, match descriptor service or matchmaking; the first match cannot be opened.");
        }

        FinishStep();
    }
}
