using Scripts.Modules.AutomaticPopups.PopupConditions;

namespace Trailshot.Game.Tests.AutomaticPopups;

/// <summary>A condition that holds or not as the test says.</summary>
public sealed class FixedCondition(bool holds) : ConditionData
{
    public bool holds = holds;

    public override bool HasCompletedCondition() => holds;
}
