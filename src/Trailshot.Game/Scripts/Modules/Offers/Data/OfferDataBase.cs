namespace Scripts.Modules.Offers.Data;

/// <summary>What every offer asset has: the type that is its identity everywhere.</summary>
public abstract class OfferDataBase
{
    public OfferType offerType;

    public OfferType OfferType => offerType;
}
