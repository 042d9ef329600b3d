using Scripts.Modules.Offers.Data;

namespace Scripts.Modules.AutomaticPopups.PopupConditions;

/// <summary>
/// One condition as the assets write it: its kind ("CompletePreviousOffer", "CompleteStages",
/// "ShowOnceAutomaticPopup", "WaitTimeAutomaticPopup", "CommonOfferPopup", "MonthlyCardPopup") and
/// the fields that kind reads; an automatic popup is named by its name.
/// </summary>
public class ConditionAsset
{
    public string kind = string.Empty;
    public OfferType offerType;
    public int matchesCompleted;
    public string automaticPopup = string.Empty;
    public int secondsToWait;
}
