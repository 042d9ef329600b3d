using Scripts.Modules.Gameplay.AnimalModule.Listeners;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Gameplay.UI.Listeners;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay;

/// <summary>
/// The match's event channels, each made on first use and living as long as the match scene. The two
/// static callbacks outlive it, so quest trackers can follow a match from start to end.
/// </summary>
public class GameplaySceneListenerManager
{
    private OnShotBulletListener? onShotBulletListener;
    private OnBulletFinishTravelListener? onBulletFinishTravelListener;
    private OnRoundFinishListener? onRoundFinishListener;
    private OnRoundStartListener? onRoundStartListener;
    private OnFinishEndRoundPresentationListener? onFinishEndRoundPresentationListener;
    private OnTurnViewFinishListener? onTurnViewFinishListener;
    private OnStageFinishListener? onStageFinishListener;
    private OnAnimalFinishPathListener? onAnimalFinishPathListener;
    private OnStageStartListener? onStageStartListener;
    private OnStartedAimingListener? onStartedAiming;
    private OnStoppedAimingListener? onStoppedAiming;

    static GameplaySceneListenerManager() => StaticState.Register(() =>
    {
        OnStartedGame = null;
        OnEndedGame = null;
    });

    /// <summary>Raised when a stage starts, after its first turn started and the stage-start channel was notified.</summary>
    public static Action? OnStartedGame { get; set; }

    /// <summary>Raised when a stage ends, after the stage-finish channel was notified.</summary>
    public static Action? OnEndedGame { get; set; }

    public OnShotBulletListener OnShotBulletListener => onShotBulletListener ??= new();

    public OnBulletFinishTravelListener OnBulletFinishTravelListener => onBulletFinishTravelListener ??= new();

    public OnRoundFinishListener OnRoundFinishListener => onRoundFinishListener ??= new();

    public OnRoundStartListener OnRoundStartListener => onRoundStartListener ??= new();

    public OnFinishEndRoundPresentationListener OnFinishEndRoundPresentationListener => onFinishEndRoundPresentationListener ??= new();

    public OnTurnViewFinishListener OnTurnViewFinishListner => onTurnViewFinishListener ??= new();

    public OnStageFinishListener OnStageFinishListener => onStageFinishListener ??= new();

    public OnAnimalFinishPathListener OnAnimalFinishPathListener => onAnimalFinishPathListener ??= new();

    public OnStageStartListener OnStageStartListener => onStageStartListener ??= new();

    public OnStartedAimingListener OnStartedAiming => onStartedAiming ??= new();

    public OnStoppedAimingListener OnStoppedAiming => onStoppedAiming ??= new();
}
