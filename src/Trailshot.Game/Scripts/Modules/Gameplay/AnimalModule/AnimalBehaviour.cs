/*
 * Runs one animal from set-up to death, joining its path, health, organ display and hit effects.
 * Initialize must come first: it stores the stats and path, fills the health and turns the animal
 * to its first waypoint; StartMoveAI then subscribes to arrivals and sets the first target. Each
 * arrival advances the waypoint index, may announce the escape, and picks the gait for the next
 * leg. OnGetHit lowers the health, calls Die when none is left, and spawns blood at the wound.
 * Organ fades run separately as routines, tracked so that a new request can cancel them.
 */
using System.Collections;
using System.Numerics;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule.Locomotion;
using Scripts.Modules.Gameplay.AnimalModule.Models;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.AnimalModule;

using Scripts.Utils.ObserverModule;

/// <summary>
/// The hunted animal of one turn: walks its path changing gait at each waypoint, reports once when it
/// reaches the finish waypoint, takes hits, dies when its health is gone and bleeds where it was hit.
/// </summary>
public class AnimalBehaviour : Component, IObserver<OnShotBulletListenerData>
{
    public const int DEATH_ANIMATION_ID = 10;

    /// <summary>Which way the animal falls: away from the side the bullet came in.</summary>
    public enum DeadAnimationType
    {
        Default = 0,
        Right = 3,
        Left = 4,
    }

    /// <summary>
    /// Seconds of real time, since the fade advances by RealDelta.
    /// </summary>
    private const float OrgansFadeDuration = 0.7f;
    /// <summary>
    /// Distance the blood decal is moved out from the wound along the surface normal.
    /// </summary>
    private const float DecalLift = 0.6f;

    public AnimalAIControl? aiControl;
    public AnimalController? animalController;
    public AnimalDamageReceiver? damageableController;
    public StatModifier healthStatModifierForRagdoll = new();
    public SphereCollider? brainCollider;
    public SphereCollider? heartCollider;
    public AnimalAnimator? animator;
    public SceneObject? animalView;
    public SceneObject? headView;
    public List<MeshRenderer> organsRenders = [];
    /// <summary>
    /// The opacity that counts as shown; hiding goes to 0.
    /// </summary>
    public float maxOrgansOpacity = 1f;

    /// <summary>Our renderers carry their opacity themselves; this names it for anyone reading the template.</summary>
    public string organsOpacityPropertyName = "Opacity";

    public List<Transform> allBones = [];
    public Transform? animalBoneRoot;
    public AnimalStats? defaultStats;
    public Transform? firstWaypoint;
    public List<AnimalWaypoint> waypoints = [];
    public AnimalWaypoint? finishRoundWaypoint;
    /// <summary>
    /// Index of the waypoint now being approached. It moves on at each arrival and wraps to 0 after
    /// the last.
    /// </summary>
    public int nextWaypointIndex;
    /// <summary>
    /// Meaningful once Die has looked the parameter up; false before that.
    /// </summary>
    public bool hasFoundDeathParam;
    /// <summary>
    /// Set at the first arrival at the finish waypoint and not cleared in this class, so a looping
    /// path announces the escape once.
    /// </summary>
    public bool hasArrivedEndPoint;
    public int numberOfShotsOnTheAnimal;
    public bool isDead;

    /// <summary>The procedural model's motion, told which way to fall.</summary>
    public AnimalRig? rig;

    /// <summary>Blood effects, shared by every animal; the catalogue hands them over at set-up.</summary>
    public Trailshot.Engine.Core.Template<SceneObject>? bloodParticle;
    public Trailshot.Engine.Core.Template<SceneObject>? bloodDecal;

    /// <summary>
    /// Fades started by the latest organ request, kept so that the next request can stop them
    /// before they fight over the same opacity.
    /// </summary>
    private readonly List<TimedRoutine> _organFades = [];
    private GameplaySceneListenerManager? _listeners;
    private int _currentHealth;
    private bool _deathParamLookedUp;

    /// <summary>
    /// Used to test that the parameter exists, while Die sets it by name, so both strings must stay
    /// the same.
    /// </summary>
    public static int DeathHash { get; } = AnimalAnimator.StringToHash("DeathIndex");

    /// <summary>Where the escape is announced: the match's hub unless another is given (a view without a match).</summary>
    public GameplaySceneListenerManager? Listeners
    {
        // An assigned hub wins. Otherwise the match's hub is looked up at each read, which also
        // works when the match appears after the animal.
        get => _listeners ?? GameplaySceneManager.Instance?.Listeners;
        set => _listeners = value;
    }

    public int CurrentHealth
    {
        get => _currentHealth;
        // Health stops at zero: 30 less 50 is stored as 0, not -20.
        set => _currentHealth = System.Math.Max(0, value);
    }

    public int NumberOfShotsOnTheAnimal => numberOfShotsOnTheAnimal;
    public SceneObject? AnimalView => animalView;
    public SceneObject? HeadView => headView;
    public SphereCollider? BrainCollider => brainCollider;
    public SphereCollider? HeartCollider => heartCollider;
    public AnimalStats? DefaultStats => defaultStats;
    public AnimalAnimator? Animator => animator;
    public bool IsDead => isDead;
    public List<Transform> AllBones => allBones;
    public Transform? AnimalBoneRoot => animalBoneRoot;

    public void Initialize(AnimalStats animalStats, List<AnimalWaypoint> path, AnimalWaypoint? finishRoundWaypoint)
    {
        defaultStats = animalStats;
        waypoints = path;
        // An empty path leaves this null, which skips the turn below and makes StartMoveAI log an
        // error.
        firstWaypoint = path.Count > 0 ? path[0].Transform : null;
        this.finishRoundWaypoint = finishRoundWaypoint;
        CurrentHealth = animalStats.health;
        SetSpeeds();
        // Organs are hidden at once, without a fade, so they don't show at the start of the turn.
        SetOrgansRenderEnableState(false, true);
        numberOfShotsOnTheAnimal = 0;
        if (firstWaypoint is not null)
        {
            var target = firstWaypoint.Position;
            // The waypoint is brought to the animal's own height, so the turn is about the
            // vertical and the body doesn't tilt on a slope.
            target.Y = Transform.Position.Y;
            var flat = target - Transform.Position;
            // A waypoint practically at the animal's position gives no direction, and normalising
            // a zero vector would give NaN; the rotation is then left alone.
            if (flat.LengthSquared() > 1e-8f)
            {
                Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
            }
        }
    }

    public void StartMoveAI()
    {
        if (aiControl is null || firstWaypoint is null)
        {
            Runtime.Log.Error("[Animal] The animal has no path to walk.");
            return;
        }

        // Removing the handler first makes a repeated start harmless to the count; two
        // subscriptions would advance the waypoint index twice per arrival.
        aiControl.TargetArrived -= OnArriveWaypoint;
        aiControl.TargetArrived += OnArriveWaypoint;
        aiControl.SetTarget(firstWaypoint, true);
    }

    public void OnGetHit(int damage, Collider? hitCollider, object? bullet, int deadAnimationType, Transform? hitTransform, Vector3 hitPosition, Vector3 bulletDirection, Vector3 hitNormal)
    {
        numberOfShotsOnTheAnimal++;
        var before = CurrentHealth;
        CurrentHealth = before - damage;
        // Damage equal to the remaining health already kills. A hit on a dead animal passes this
        // test as well, as its health is 0, so Die can run more than once.
        if (before - damage <= 0)
        {
            Die(hitCollider, bullet, deadAnimationType, hitPosition, bulletDirection);
        }

        // Blood is attached to the part that was hit, so it moves with that part; without one it
        // hangs on the animal's root.
        var parent = hitTransform ?? Transform;
        // The spray faces back towards where the bullet came from. The forward axis stands in when
        // there is no direction, because a rotation can't be made from a zero vector.
        var back = bulletDirection.LengthSquared() > 1e-8f ? -Vector3.Normalize(bulletDirection) : Vector3.UnitZ;
        Spawn(bloodParticle, parent, hitPosition, back);
        var normal = hitNormal.LengthSquared() > 1e-8f ? Vector3.Normalize(hitNormal) : Vector3.Zero;
        // The decal looks into the surface: with a normal of (0, 1, 0) and a hit at height 1 it
        // sits at 1.6, facing down. Without a normal it stays at the hit point and faces back
        // along the shot.
        Spawn(bloodDecal, parent, hitPosition + (normal * DecalLift), normal == Vector3.Zero ? back : -normal);
    }

    /// <summary>
    /// Shows or hides the organs. Running fades are stopped first, and new ones start from the
    /// opacity reached so far.
    /// </summary>
    public void SetOrgansRenderEnableState(bool enabled, bool isInstant)
    {
        foreach (var fade in _organFades)
        {
            StopRoutine(fade);
        }

        _organFades.Clear();
        var target = enabled ? maxOrgansOpacity : 0f;
        foreach (var renderer in organsRenders)
        {
            if (renderer == null)
            {
                continue;
            }

            // An inactive animal gets the final value at once instead of starting a routine.
            if (isInstant || !SceneObject.ActiveInHierarchy)
            {
                renderer.Opacity = target;
            }
            else
            {
                _organFades.Add(StartRoutine(IE_FadeOrgan(renderer, target)));
            }
        }
    }

    /// <summary>
    /// Records local poses in the order of allBones, so a pose can be put back on a skeleton whose
    /// bones are listed in the same order.
    /// </summary>
    public AnimationFrameData GetCurrentAnimationFrame() =>
        new([.. allBones.Select(b => new BoneInfo(b.LocalPosition, b.LocalRotation))]);

    public void OnShot()
    {
    }

    /// <summary>The animal does not react to the shot itself, only to the hit.</summary>
    public void ReceiveNotification(OnShotBulletListenerData? data)
    {
    }

    /// <summary>
    /// Turns the animal into a falling body: passes on the hit, stops the walking, starts the death
    /// state and adds the ragdoll. Later hits on the body come through here too, hence the guards
    /// on the lookup and the ragdoll.
    /// </summary>
    private void Die(Collider? hitCollider, object? bullet, int deadAnimationType, Vector3 hitPosition, Vector3 bulletDirection)
    {
        if (damageableController is not null)
        {
            damageableController.ReceiveDamage(bulletDirection, hitPosition, bullet, healthStatModifierForRagdoll, false, true);
            damageableController.HitCollider = hitCollider;
            damageableController.ForceMode = HitForceMode.Impulse;
        }

        isDead = true;
        // The walking is stopped before the death state starts, so that the AI isn't still
        // steering a dying animal.
        aiControl?.Stop();
        animalController?.State_Activate(DEATH_ANIMATION_ID);
        // The result is remembered even when the parameter is missing, so the animator is searched
        // once per animal.
        if (!_deathParamLookedUp)
        {
            _deathParamLookedUp = true;
            hasFoundDeathParam = animalController?.Animator.HasParameter(DeathHash) ?? false;
        }

        if (hasFoundDeathParam)
        {
            animator?.SetInteger("DeathIndex", deadAnimationType);
        }

        // Fall away from the bullet: a shot from the left pushes the body over to the right,
        // which is a negative roll about the animal's forward axis.
        rig?.SetFallSide(-Vector3.Dot(bulletDirection, Transform.Right));
        // A second hit on the body must not add another ragdoll.
        if (SceneObject.GetComponent<RagdollAnimal>() is null)
        {
            SceneObject.AddComponent<RagdollAnimal>();
        }
    }

    /// <summary>
    /// Goes by its own index rather than by the transform passed in, so it must run exactly once
    /// per arrival. A path of three waypoints makes the index go 0, 1, 2, 0.
    /// </summary>
    private void OnArriveWaypoint(Transform reached)
    {
        if (waypoints.Count == 0)
        {
            return;
        }

        var i = nextWaypointIndex;
        nextWaypointIndex = i + 1 < waypoints.Count ? i + 1 : 0;
        // Tests the waypoint just reached, not the next one. The flag is set before the listeners
        // are told, so an arrival triggered by them can't announce the escape again.
        if (!hasArrivedEndPoint && i < waypoints.Count && finishRoundWaypoint is not null && waypoints[i] == finishRoundWaypoint)
        {
            hasArrivedEndPoint = true;
            Listeners?.OnAnimalFinishPathListener.Notify(null);
        }

        // The gait belongs to the leg ahead, so it is read from the waypoint now being approached.
        // IDLE keeps the current speed.
        var gait = waypoints[nextWaypointIndex].locomotionType;
        if (gait != LocomotionTypes.IDLE && animalController is not null)
        {
            // The gait's enum value serves as the index of a speed, so the enum's order and the
            // controller's speeds must match.
            animalController.CurrentSpeedIndex = (int)gait;
        }
    }

    /// <summary>
    /// Copies the stats into the controller's speeds by name. The match is case-sensitive, and a
    /// speed with another name keeps its own values.
    /// </summary>
    private void SetSpeeds()
    {
        if (animalController is null || defaultStats is null)
        {
            return;
        }

        foreach (var set in animalController.speedSets)
        {
            set.rootMotionPosition = true;
            foreach (var speed in set.speeds)
            {
                switch (speed.name)
                {
                    case "Walk":
                        speed.animationSpeed = defaultStats.walkSpeed;
                        speed.rotationSpeed = defaultStats.walkRotation;
                        break;
                    case "Trot":
                        speed.animationSpeed = defaultStats.trotSpeed;
                        speed.rotationSpeed = defaultStats.trotRotation;
                        break;
                    case "Run":
                        speed.animationSpeed = defaultStats.runSpeed;
                        speed.rotationSpeed = defaultStats.runRotation;
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Position and rotation are set in world space after parenting, so the parent's own pose
    /// doesn't shift the effect. The direction must not be zero, which OnGetHit ensures; a missing
    /// template spawns nothing.
    /// </summary>
    private static void Spawn(Trailshot.Engine.Core.Template<SceneObject>? template, Transform parent, Vector3 at, Vector3 facing)
    {
        if (template is null)
        {
            return;
        }

        var effect = template.Instantiate(parent);
        effect.Transform.Position = at;
        effect.Transform.Rotation = Rotations.LookRotation(facing);
    }

    private IEnumerator IE_FadeOrgan(MeshRenderer renderer, float target)
    {
        // Starting from the present opacity avoids a jump when an earlier fade was cut short. The
        // full 0.7 seconds are used however small the change is.
        var from = renderer.Opacity;
        var timer = 0f;
        while (timer < OrgansFadeDuration)
        {
            // The renderer may have gone while the routine waited for the next frame, so it is
            // checked again on each pass.
            if (renderer == null)
            {
                yield break;
            }

            // Linear blend: from 0 to 1, a timer of 0.35 gives 0.5.
            renderer.Opacity = from + ((target - from) * (timer / OrgansFadeDuration));
            yield return null;
            timer += Runtime.Time.RealDelta;
        }

        // The loop ends without having written the exact target, since its last fraction is below
        // 1, so the final value is set here.
        if (renderer != null)
        {
            renderer.Opacity = target;
        }
    }
}
