namespace Scripts.Modules.Offers.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>A timed offer started.</summary>
public class OnStartNewOfferListener : ListenerBase<OnStartNewOfferListenerData>
{
}
