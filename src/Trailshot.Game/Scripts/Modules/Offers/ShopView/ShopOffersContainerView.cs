using Trailshot.Engine.Core;

namespace Scripts.Modules.Offers.ShopView;

/// <summary>
/// The offers carousel at the top of the shop. It holds no offer cards yet, so the shop keeps it hidden.
/// </summary>
public class ShopOffersContainerView : Component
{
    /// <summary>Whether anything is on offer; the shop shows the carousel only then.</summary>
    public virtual bool HasAvailableOffers() => false;

    /// <summary>Builds the cards and starts scrolling.</summary>
    public virtual void InitializeOffers()
    {
    }

    /// <summary>Builds the cards again after an offer was bought.</summary>
    public virtual void RefreshOffers()
    {
    }
}
