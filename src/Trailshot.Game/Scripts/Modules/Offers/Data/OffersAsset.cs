using Scripts.Modules.AutomaticPopups;

namespace Scripts.Modules.Offers.Data;

/// <summary>The main menu's timed offers and automatic popups: assets/Offers/OffersData.json.</summary>
public class OffersAsset
{
    public List<CommonOfferAsset> commonOffers = [];
    public List<AutomaticPopupAsset> automaticPopups = [];
}
