using Scripts.Modules.MonthlyCard;

namespace Trailshot.Game.Tests.Gameplay.Chests;

/// <summary>A monthly card the test switches on and off.</summary>
public sealed class SettableMonthlyCard : MonthlyCardManager
{
    public bool active;

    public override bool IsMonthlyCardActive() => active;
}
