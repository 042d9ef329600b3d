using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.UI.Listeners;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

using Scripts.Utils.ObserverModule;

/// <summary>Finishes when the end-of-turn screen has closed.</summary>
public class WaitUntilAnimalIsDeadStepHandler : TutorialStepHandler<WaitUntilAnimalIsDeadStep>, IObserver<OnFinishEndRoundPresentationListenerData>
{
    public override void OnAfterStartStep()
    {
        if (GameplaySceneManager.Instance?.Listeners is { } listeners)
        {
            listeners.OnFinishEndRoundPresentationListener.Subscribe(this);
        }
        else
        {
            // Only a match has an end of turn; outside one the wait would never end.
            Manager.Runtime.Log.Error("[Tutorial] WaitUntilAnimalIsDeadStep runs outside a match; it finishes at once.");
            FinishStep();
        }
    }

    public void ReceiveNotification(OnFinishEndRoundPresentationListenerData? data) => FinishStep();

    public override void OnBeforeFinishStep() => GameplaySceneManager.Instance?.Listeners?.OnFinishEndRoundPresentationListener.Unsubscribe(this);
}
