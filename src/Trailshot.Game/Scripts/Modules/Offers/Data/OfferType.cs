namespace Scripts.Modules.Offers.Data;

/// <summary>The identity of an offer: one data asset, at most one saved record per type. Saved as its integer value.</summary>
public enum OfferType
{
    STARTER_SALE = 0,
    REWARD_OFFER = 1,
    MONTHLY_CARD = 2,
}
