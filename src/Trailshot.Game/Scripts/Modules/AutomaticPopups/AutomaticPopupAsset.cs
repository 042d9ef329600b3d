using Scripts.Modules.AutomaticPopups.PopupConditions;
using Scripts.Modules.Offers.Data;

namespace Scripts.Modules.AutomaticPopups;

/// <summary>One automatic popup as the assets write it: "CommonOffer" (with its offer) or "MonthlyCard".</summary>
public class AutomaticPopupAsset
{
    public string name = string.Empty;
    public string kind = string.Empty;
    public OfferType offerType;
    public int priority;
    public bool canShowMultipleTimes;
    public List<ConditionAsset> mandatoryConditions = [];
    public List<ConditionAsset> triggerConditions = [];
}
