namespace Scripts.Modules.MonthlyCard.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The monthly card expired; sent without a payload, so its payload type is the bare marker.</summary>
public class OnFinishMonthlyCardListener : ListenerBase<IListenerData>
{
}
