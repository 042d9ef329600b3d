using System.Numerics;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>A text on the dark overlay; the first tap that does not complete the typing ends it.</summary>
public class TextBoxWaitTapStepHandler : TutorialStepHandler<TextBoxWaitTapStep>
{
    public const float TapPromptDelay = 0.2f;

    public override void OnAfterStartStep()
    {
        Manager.FadeInDarkOverlay();
        Manager.ShowText(Vector2.Zero, Data!.TextBoxText);
        Manager.ShowTapToContinue(TapPromptDelay, false, FinishStep);
    }
}
