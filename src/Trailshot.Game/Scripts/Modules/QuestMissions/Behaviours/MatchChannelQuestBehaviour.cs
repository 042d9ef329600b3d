using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Utils.ObserverModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

using Scripts.Utils.ObserverModule;

/// <summary>
/// A tracker that listens to one of the match's channels from each match start to its end and counts
/// the human side's events that meet its condition; the opponent's turns and the tutorial's match never count.
/// </summary>
public abstract class MatchChannelQuestBehaviour<TData> : MatchEndQuestBehaviour, IObserver<TData>
    where TData : class, IListenerData
{
    private ListenerBase<TData>? _joined;

    public void ReceiveNotification(TData? data)
    {
        if (!acting || data is null || CountedMatch?.stageManager is not { isHumanPlayerTurn: true } stage)
        {
            return;
        }

        if (Counts(data, stage))
        {
            Count();
        }
    }

    protected abstract ListenerBase<TData> Channel(GameplaySceneListenerManager listeners);

    protected abstract bool Counts(TData data, StageManager stage);

    /// <summary>The kind's own counting operation.</summary>
    protected abstract void Count();

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        Leave();
    }

    protected override void OnMatchEnded() => Leave();

    protected override void OnInitializinGame()
    {
        base.OnInitializinGame();
        if (Match?.Listeners is { } listeners)
        {
            Leave();
            _joined = Channel(listeners);
            _joined.Subscribe(this);
        }
    }

    private void Leave()
    {
        _joined?.Unsubscribe(this);
        _joined = null;
    }
}
