using Scripts.Modules.Gameplay;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>In a match with a pre-hunt popup, shows or hides it by its opacity alone.</summary>
public class UpdatePreHuntStateStepHandler : TutorialStepHandler<UpdatePreHuntStateStep>
{
    public override void OnAfterStartStep()
    {
        if (GameplaySceneManager.Instance?.uiManager?.PreHuntPopupInstance is { } popup && popup && popup.canvasGroup is { } group)
        {
            group.Alpha = Data!.IsVisible ? 1f : 0f;
        }

        FinishStep();
    }
}
