using Scripts.General;
using Scripts.Modules.Gameplay;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>In a match, sets or lifts single play; setting also stops escapes and hides the top display.</summary>
public class SetTutorialGameplayConditionsStepHandler : TutorialStepHandler<SetTutorialGameplayConditionsStep>
{
    public override void OnAfterStartStep()
    {
        if (GameplaySceneManager.Instance is { } match && GameManager.Instance is { } game)
        {
            game.isSinglePlay = Data!.SetAsTutorial;
            if (Data.SetAsTutorial)
            {
                match.stageManager?.SetAsTutorial(true);
                match.uiManager?.HideTopUI();
            }
        }

        FinishStep();
    }
}
