/*
 * Reports the step's id to analytics and finishes within the same call, so the tutorial waits for
 * nothing here.
 */
using Scripts.General.Analytics;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Sends "tutorial_step_complete:" with the step's id.</summary>
public class InformAnalyticsStepHandler : TutorialStepHandler<InformAnalyticsStep>
{
    public override void OnAfterStartStep()
    {
        AnalyticEventsManager.TutorialStepComplete(Data!.StepID);
        FinishStep();
    }
}
