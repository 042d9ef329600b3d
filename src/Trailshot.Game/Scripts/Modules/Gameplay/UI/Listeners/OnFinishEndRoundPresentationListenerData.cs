namespace Scripts.Modules.Gameplay.UI.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>No payload: the channel is always notified with none.</summary>
public class OnFinishEndRoundPresentationListenerData : IListenerData
{
}
