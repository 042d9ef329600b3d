namespace Scripts.Modules.Offers.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>A timed offer ended, by time or by purchase.</summary>
public class OnFinishOfferListener : ListenerBase<OnFinishOfferListenerData>
{
}
