using Scripts.Modules.AutomaticPopups.PopupConditions;

namespace Scripts.Modules.AutomaticPopups;

/// <summary>
/// One popup the main menu may open on its own. Its name is the key the player record keeps its last
/// opening under.
/// </summary>
public abstract class AutomaticPopupData
{
    public string name = string.Empty;
    public int priority;
    public List<ConditionData> mandatoryConditions = [];
    public List<ConditionData> triggerConditions = [];
    public bool canShowMultipleTimes;

    public string Key => name;

    public int Priority => priority;

    public bool CanShowMultipleTimes => canShowMultipleTimes;

    /// <summary>Every mandatory condition and at least one trigger; no trigger at all never holds.</summary>
    public virtual bool CanShowPopup() =>
        mandatoryConditions.TrueForAll(c => c.HasCompletedCondition()) && triggerConditions.Exists(c => c.HasCompletedCondition());

    /// <summary>Opens the popup; false when it could not be opened.</summary>
    public abstract bool ShowPopup();
}
