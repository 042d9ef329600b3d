using Scripts.General;

namespace Scripts.Modules.AutomaticPopups.PopupConditions;

/// <summary>The automatic popup has not been shown since the game started.</summary>
public class ShowOnceAutomaticPopupCondition : ConditionData
{
    public AutomaticPopupData? automaticPopupData;

    // By key: each main-menu visit reads its popups afresh, while the run's list outlives the visits.
    public override bool HasCompletedCondition() =>
        automaticPopupData is not null && GameManager.Instance is { } game && !game.ShowedPopupsInThisSession.Exists(p => p.Key == automaticPopupData.Key);
}
