/*
 * Pauses the match and finishes at once; without a GameplaySceneManager the pause is skipped, yet
 * the step still finishes.
 */
using Scripts.Modules.Gameplay;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>In a match, pauses it.</summary>
public class StopGameplayStepHandler : TutorialStepHandler<StopGameplayStep>
{
    public override void OnAfterStartStep()
    {
        GameplaySceneManager.Instance?.PauseGameplay();
        FinishStep();
    }
}
