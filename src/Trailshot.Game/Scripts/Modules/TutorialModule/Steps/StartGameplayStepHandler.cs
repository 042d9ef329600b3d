using Scripts.Modules.Gameplay;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>In a match, lets it go on.</summary>
public class StartGameplayStepHandler : TutorialStepHandler<StartGameplayStep>
{
    public override void OnAfterStartStep()
    {
        GameplaySceneManager.Instance?.UnpauseGameplay();
        FinishStep();
    }
}
