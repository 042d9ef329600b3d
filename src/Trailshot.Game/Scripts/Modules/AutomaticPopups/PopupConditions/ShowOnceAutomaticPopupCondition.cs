using Scripts.General;

namespace Scripts.Modules.AutomaticPopups.PopupConditions;

/// <summary>The automatic popup has not been shown since the game started.</summary>
public class ShowOnceAutomaticPopupCondition : ConditionData
{
    public AutomaticPopupData? automaticPopupData;

    public override bool HasCompletedCondition() =>
        automaticPopupData is not null && GameManager.Instance is { } game && !game.ShowedPopupsInThisSession.Contains(automaticPopupData);
}
