namespace Scripts.Modules.Chests.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>Payload of the chests-changed channel; never sent, the channel notifies with none.</summary>
public class OnChangedChestsListenerData : IListenerData
{
}
