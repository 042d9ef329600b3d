using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Shows a text for a while, then hides the texts.</summary>
public class TemporaryMessageStepHandler : TutorialStepHandler<TemporaryMessageStep>
{
    public override void OnAfterStartStep()
    {
        Manager.ShowText(Data!.MessageOffset, Data.Message);
        Manager.CallAfter(Data.MessageDuration, () =>
        {
            Manager.HideAllTexts();
            FinishStep();
        });
    }
}
