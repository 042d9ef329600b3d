namespace Scripts.Modules.MonthlyCard.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>Named like every other channel's payload, but nothing sends it: the monthly-card channel carries the bare marker.</summary>
public class OnFinishMonthlyCardListenerData : IListenerData
{
}
