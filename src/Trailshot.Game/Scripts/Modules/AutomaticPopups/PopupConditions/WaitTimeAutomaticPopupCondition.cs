using Scripts.Modules.MainMenu;

namespace Scripts.Modules.AutomaticPopups.PopupConditions;

/// <summary>Enough time has passed since the automatic popup last opened; never opened counts as enough.</summary>
public class WaitTimeAutomaticPopupCondition : ConditionData
{
    public AutomaticPopupData? automaticPopupData;
    public int secondsToWait;

    public override bool HasCompletedCondition() =>
        automaticPopupData is not null
        && MainMenuSceneManager.Instance?.AutomaticPopupManager is { } popups
        && popups.HasEnoughTimeToShow(automaticPopupData.Key, secondsToWait);
}
