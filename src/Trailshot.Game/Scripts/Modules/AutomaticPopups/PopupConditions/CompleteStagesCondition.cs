using KorvoPackage.DataBaseAndPlayerPrefs;

namespace Scripts.Modules.AutomaticPopups.PopupConditions;

/// <summary>The player has completed at least this many matches.</summary>
public class CompleteStagesCondition : ConditionData
{
    public int matchesCompleted;

    public override bool HasCompletedCondition() => PlayerDataBaseManager.Instance is { } record && record.MatchesCompleted >= matchesCompleted;
}
