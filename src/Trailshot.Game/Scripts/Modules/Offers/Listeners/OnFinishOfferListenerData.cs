namespace Scripts.Modules.Offers.Listeners;

using Scripts.Modules.Offers.Data;
using Scripts.Utils.ObserverModule;

/// <summary>The offer that is over, by purchase or by time.</summary>
public class OnFinishOfferListenerData : IListenerData
{
    public OnFinishOfferListenerData(OfferType offerType) => OfferType = offerType;

    public OfferType OfferType { get; }
}
