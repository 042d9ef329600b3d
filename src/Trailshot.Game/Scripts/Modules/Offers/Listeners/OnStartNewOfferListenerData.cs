/*
 * Carries the type of the started offer to the observers of OnStartNewOfferListener; it is fixed
 * at construction.
 */
namespace Scripts.Modules.Offers.Listeners;

using Scripts.Modules.Offers.Data;
using Scripts.Utils.ObserverModule;

/// <summary>The offer whose window has started.</summary>
public class OnStartNewOfferListenerData : IListenerData
{
    public OnStartNewOfferListenerData(OfferType offerType) => OfferType = offerType;

    public OfferType OfferType { get; }
}
