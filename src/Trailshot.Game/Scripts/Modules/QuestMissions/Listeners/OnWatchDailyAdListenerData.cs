namespace Systems.QuestMissions;

using Scripts.Utils.ObserverModule;

/// <summary>Payload of the watched-daily-ad channel; never sent, the channel notifies with none.</summary>
public class OnWatchDailyAdListenerData : IListenerData
{
}
