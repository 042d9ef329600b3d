using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Data;

namespace Scripts.Modules.AutomaticPopups.Popups;

/// <summary>Opens a timed offer's popup.</summary>
public class CommonOfferAutomaticPopupData : AutomaticPopupData
{
    public OfferType offerType;

    // Answers whether the popup really opened, so one that could not is not remembered as shown.
    public override bool ShowPopup() =>
        MainMenuSceneManager.Instance?.SpecialOffersManager is { } offers && offers.ShowOfferPopup(offerType);
}
