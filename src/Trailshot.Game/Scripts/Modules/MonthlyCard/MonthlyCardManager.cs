using Trailshot.Engine.Core;

namespace Scripts.Modules.MonthlyCard;

/// <summary>The monthly card service. The shop subsystem fills it in; until then the card is never active.</summary>
public class MonthlyCardManager : Component
{
    public MonthlyCardData? monthlyCardData;

    public MonthlyCardData? MonthlyCardData => monthlyCardData;

    public virtual void Initialize()
    {
    }

    public virtual bool IsMonthlyCardActive() => false;

    public virtual void TryShowMonthlyCardPopup()
    {
    }
}
