/*
 * Adds one per notification on the global daily-ad channel, with no match needed.
 */
using Scripts.General;
using Scripts.Utils.ObserverModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

using Scripts.Utils.ObserverModule;

/// <summary>Counts every quest advertisement watched to its end.</summary>
public class QuestMissionBehaviour_WatchAds : QuestMissionBehaviourParent, IObserver<OnWatchDailyAdListenerData>
{
    /// <summary>
    /// The data is not read; UpdateAmount still refuses once the quest is finished or the tracker
    /// has stopped acting.
    /// </summary>
    public void ReceiveNotification(OnWatchDailyAdListenerData? data) => UpdateAmount(1);

    protected override void _Start()
    {
        // Start calls this after setting acting, so a tracker already announced for destruction
        // never subscribes.
        base._Start();
        GameManager.Instance?.GlobalListeners?.OnWatchDailyAdListener.Subscribe(this);
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        GameManager.Instance?.GlobalListeners?.OnWatchDailyAdListener.Unsubscribe(this);
    }
}
