using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>A test kind: finishes on the first tap.</summary>
public class WaitTapTestStepHandler : TutorialStepHandler<WaitTapTestStep>
{
    public override void OnAfterStartStep() => Manager.ShowTapToContinue(0f, true, FinishStep);

    public override void OnBeforeFinishStep() => Manager.Runtime.Log.Info("Test Step finished");
}
