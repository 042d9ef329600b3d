namespace Systems.QuestMissions;

using Scripts.Utils.ObserverModule;

/// <summary>The daily quest's advertisement was watched; always sent without a payload.</summary>
public class OnWatchDailyAdListener : ListenerBase<OnWatchDailyAdListenerData>
{
}
