using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Data;

namespace Scripts.Modules.AutomaticPopups.PopupConditions;

/// <summary>The offer's own conditions hold and it is running or was never shown.</summary>
public class CommonOfferPopupCondition : ConditionData
{
    public OfferType offerType;

    public override bool HasCompletedCondition() =>
        MainMenuSceneManager.Instance?.SpecialOffersManager is { } offers && offers.CanShowOfferPopup(offerType);
}
