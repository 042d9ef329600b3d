namespace Scripts.Modules.AutomaticPopups.PopupConditions;

/// <summary>One condition of an offer, of the monthly card or of an automatic popup.</summary>
public abstract class ConditionData
{
    public abstract bool HasCompletedCondition();
}
