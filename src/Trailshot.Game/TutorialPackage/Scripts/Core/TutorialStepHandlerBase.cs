using System.Collections;

namespace TutorialPackage.Scripts.Core;

/// <summary>
/// Runs one kind of step. One handler per kind is pooled by the manager and reused by every step of
/// that kind, so a handler resets its own per-run fields when its step starts.
/// </summary>
public abstract class TutorialStepHandlerBase
{
    public TutorialStepDataBase? stepDataBase;
    public TutorialManager? tutorialManager;

    public List<Action> OnFinishStep { get; } = [];

    public void StartStep(TutorialStepDataBase stepData, TutorialManager manager)
    {
        stepDataBase = stepData;
        tutorialManager = manager;
        OnAfterStartStep();
    }

    /// <summary>Called exactly once per run, when the step is done.</summary>
    public void FinishStep()
    {
        OnBeforeFinishStep();
        stepDataBase = null;
        // Taken off first, so a step started from these callbacks adds the only subscription.
        var callbacks = OnFinishStep.ToArray();
        OnFinishStep.Clear();
        foreach (var callback in callbacks)
        {
            callback();
        }
    }

    public virtual IEnumerator WaitOneFrameToFinishStep()
    {
        yield return null;
        FinishStep();
    }

    public abstract void OnAfterStartStep();

    public abstract void OnBeforeFinishStep();
}
