using Scripts.General;

namespace Scripts.Modules.AutomaticPopups.PopupConditions;

/// <summary>The monthly card may be offered, or its daily claim is open.</summary>
public class MonthlyCardPopupCondition : ConditionData
{
    public override bool HasCompletedCondition() =>
        GameManager.Instance?.MonthlyCardManager is { } card && card && card.CanShowAutomaticPopup();
}
