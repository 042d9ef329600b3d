/*
 * Ties a hunter's model and gun together. DefaultTemplate creates the object and links its two
 * managers, Initialize then has them build the models, and the aiming notifications set triggers
 * on the hunter model's animator. Subscriptions are made on enabling and dropped on disabling, so
 * a hunter listens only while enabled. The body, scope and fade-out parts are looked up through
 * the hunter model on each read and are null while there is none.
 */
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.HunterModule;

using Scripts.Utils.ObserverModule;

/// <summary>The hunter of one turn: builds the hunter's and the gun's models and takes the aiming pose while aiming.</summary>
public class HunterBehaviour : Component, IObserver<OnStartedAimingListenerData>, IObserver<OnStoppedAimingListenerData>
{
    public Transform? headContainer;
    public Transform? bodyContainer;
    public HunterModelManager? hunterModelManager;
    public GunModelManager? gunModelManager;

    public Transform? HeadContainer => headContainer;
    public Transform? BodyContainer => hunterModelManager?.HunterModel?.Transform;
    public Transform? ScopePosition => hunterModelManager?.HunterModel?.ScopePosition;
    public HunterFadeoutModels? HunterFadeoutModels => hunterModelManager?.HunterModel?.HunterFadeoutModels;
    public GunModelManager? GunModelManager => gunModelManager;

    /// <summary>A hunter object with its two managers, as the stage places it at the stand.</summary>
    public static Template<HunterBehaviour> DefaultTemplate { get; } = new("Hunter", o =>
    {
        var hunter = o.AddComponent<HunterBehaviour>();
        hunter.headContainer = new SceneObject("HeadContainer", o.Transform).Transform;
        hunter.headContainer.LocalPosition = new System.Numerics.Vector3(0f, 1.65f, 0f);
        hunter.hunterModelManager = o.AddComponent<HunterModelManager>();
        hunter.gunModelManager = o.AddComponent<GunModelManager>();
        // The gun manager finds the grip through this link; without it the gun would be placed at
        // the hunter object itself.
        hunter.gunModelManager.hunterModelManager = hunter.hunterModelManager;
        hunter.gunModelManager.hunterBehaviour = hunter;
        return hunter;
    });

    public void Initialize(HunterData hunterData, GunData gunData)
    {
        // The hunter comes first: the gun manager reads GunPosition from the hunter model when it
        // places the gun.
        hunterModelManager?.Initialize(hunterData);
        gunModelManager?.Initialize(gunData);
    }

    public void ClearGun()
    {
        // In first person the gun is parented to the match camera and not to the hunter, so it has
        // to be destroyed through its own object.
        if (gunModelManager?.GunModel is { } gun)
        {
            Runtime.Destroy(gun);
        }
    }

    public void ReceiveNotification(OnStartedAimingListenerData? data) =>
        hunterModelManager?.HunterModel?.Animator?.SetTrigger(HunterPoseAnimator.ToAiming);

    public void ReceiveNotification(OnStoppedAimingListenerData? data) =>
        hunterModelManager?.HunterModel?.Animator?.SetTrigger(HunterPoseAnimator.ToIdle);

    protected override void OnEnable()
    {
        // If there is no scene manager at this moment, the hunter stays unsubscribed until it is
        // enabled again.
        if (GameplaySceneManager.Instance?.Listeners is { } listeners)
        {
            listeners.OnStartedAiming.Subscribe(this);
            listeners.OnStoppedAiming.Subscribe(this);
        }
    }

    protected override void OnDisable()
    {
        if (GameplaySceneManager.Instance?.Listeners is { } listeners)
        {
            listeners.OnStartedAiming.Unsubscribe(this);
            listeners.OnStoppedAiming.Unsubscribe(this);
        }
    }
}
