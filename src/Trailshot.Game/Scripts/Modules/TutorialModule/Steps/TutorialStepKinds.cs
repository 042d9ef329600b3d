/*
 * Pairs each step's data class with the handler that runs it, collected in one registry through
 * chained Add calls.
 */
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>The game's step kinds with their handlers, as tutorial assets name them.</summary>
public static class TutorialStepKinds
{
    /// <summary>
    /// Each call builds a new registry. The two types of a pair must belong together:
    /// DelayStepHandler, for one, takes DelayStep as its type argument and reads DelayDuration from
    /// its Data. A new step kind needs its own pair here.
    /// </summary>
    public static TutorialStepRegistry Create() => new TutorialStepRegistry()
        .Add<DelayStep, DelayStepHandler>()
        .Add<DialogueSequenceStep, DialogueSequenceStepHandler>()
        .Add<GoToFirstGameStep, GoToFirstGameStepHandler>()
        .Add<InformAnalyticsStep, InformAnalyticsStepHandler>()
        .Add<SetInfiniteAmmoStep, SetInfiniteAmmoStepHandler>()
        .Add<SetTutorialGameplayConditionsStep, SetTutorialGameplayConditionsStepHandler>()
        .Add<StartGameplayStep, StartGameplayStepHandler>()
        .Add<StopGameplayStep, StopGameplayStepHandler>()
        .Add<TemporaryMessageStep, TemporaryMessageStepHandler>()
        .Add<TextBoxWaitTapStep, TextBoxWaitTapStepHandler>()
        .Add<UpdatePreHuntStateStep, UpdatePreHuntStateStepHandler>()
        .Add<VideoStep, VideoStepHandler>()
        .Add<WaitUntilAnimalIsDeadStep, WaitUntilAnimalIsDeadStepHandler>()
        .Add<WaitTapTestStep, WaitTapTestStepHandler>();
}
