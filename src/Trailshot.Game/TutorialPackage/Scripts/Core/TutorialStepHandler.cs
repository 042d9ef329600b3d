namespace TutorialPackage.Scripts.Core;

/// <summary>A handler of one data kind, which it reads as <see cref="Data"/>.</summary>
public abstract class TutorialStepHandler<TData> : TutorialStepHandlerBase
    where TData : TutorialStepDataBase
{
    public TData? Data => stepDataBase as TData;

    /// <summary>The manager while the step runs; a handler is only started by one.</summary>
    protected TutorialManager Manager => tutorialManager ?? throw new InvalidOperationException($"{GetType().Name} runs without a tutorial manager.");

    /// <summary>Most kinds set up nothing they must undo.</summary>
    public override void OnBeforeFinishStep()
    {
    }
}
