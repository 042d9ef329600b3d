using Scripts.General;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.TimeRecorder;

using Scripts.Utils.ObserverModule;

/// <summary>
/// Developers' recorder of turn times: on while the human plays a turn, off when the turn ends other
/// than by an escape. It listens when the scene asks it to or when the match was started by a tour
/// card's debug play. It never unsubscribes; the channels end with the match scene.
/// </summary>
public class TimeRecorderManager : Component, IObserver<OnRoundStartListenerData>, IObserver<OnRoundFinishListenerData>
{
    /// <summary>Whether the recorder listens at all.</summary>
    public bool canRecord;
    public bool isRecording;
    public float elapsedTime;

    public bool IsPlayerTurn => GameplaySceneManager.Instance?.StageManager?.isHumanPlayerTurn ?? false;

    /// <summary>Whether the recorder listens in this match: the scene's setting, or the debug play's forced recording.</summary>
    public bool ShouldRecord => canRecord || GameManager.Instance?.DebugManager?.ForceRecordingMode == true;

    public void Initialize()
    {
        if (!ShouldRecord || GameplaySceneManager.Instance?.Listeners is not { } listeners)
        {
            return;
        }

        listeners.OnRoundStartListener.Subscribe(this);
        listeners.OnRoundFinishListener.Subscribe(this);
    }

    public void ReceiveNotification(OnRoundStartListenerData? data)
    {
        if (IsPlayerTurn)
        {
            isRecording = true;
        }
    }

    public void ReceiveNotification(OnRoundFinishListenerData? data)
    {
        if (isRecording && data is { IsFinishPath: false })
        {
            isRecording = false;
            elapsedTime = 0f;
        }
    }
}
