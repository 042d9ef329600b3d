using Scripts.General;

namespace Scripts.Modules.AutomaticPopups.Popups;

/// <summary>
/// The monthly card's popup. Never chosen by the examination: the card opens from its badge, after
/// rewarded advertisements and when a chest starts unlocking.
/// </summary>
public class MonthlyCardAutomaticPopupData : AutomaticPopupData
{
    public override bool CanShowPopup() => false;

    public override bool ShowPopup() =>
        GameManager.Instance?.MonthlyCardManager is { } card && card && card.ShowMonthlyCardPopup();
}
