using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Finishes after the step's delay in game time.</summary>
public class DelayStepHandler : TutorialStepHandler<DelayStep>
{
    public override void OnAfterStartStep() => Manager.CallAfter(Data!.DelayDuration, FinishStep);
}
