namespace Scripts.General.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>An offer or monthly-card popup closed, so the automatic popups look again; always sent without a payload.</summary>
public class OnClosePopupListener : ListenerBase<OnClosePopupListenerData>
{
}
