namespace Scripts.General.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>Payload of the popup-closed channel; never sent, the channel notifies with none.</summary>
public class OnClosePopupListenerData : IListenerData
{
}
