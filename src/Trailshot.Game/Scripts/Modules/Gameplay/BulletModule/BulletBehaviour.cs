/*
 * Flies one bullet and turns what it touches into a single shot result. Initialize must run after
 * the bullet is placed; from then on Update sweeps each step before moving, and CalculateHit
 * records zone and body contacts in the public fields. The bullet flies on while it still touches
 * the animal, and the first clear step after that looks further along the line and reports.
 * OnFinishBulletTravel and DestroyBulletDidntHitAnimal are the two ways to end, and hasReported
 * lets only one of them through. Both notify the sound, score and listeners before destroying the
 * object.
 */
using System.Numerics;
using KorvoPackage.HelperScripts;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Helpers;
using Scripts.Modules.Gameplay.ScoreModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.Tweening;

namespace Scripts.Modules.Gameplay.BulletModule;

/// <summary>
/// One shot's bullet: flies straight in real time, sweeps its capsule each frame against the animal's
/// zones and body, the ground and the obstacles, and reports the shot's result exactly once.
/// </summary>
public class BulletBehaviour : Component
{
    /// <summary>
    /// The loop includes both ends, so 251 points are tested, 0.28 units apart for a direction of
    /// length one.
    /// </summary>
    private const int PreviewSteps = 250;
    private const float PreviewLength = 70f;
    private const int LookAheadSteps = 49;
    private const int PenetrationSamples = 30;
    private const float ScaleBackDuration = 0.2f;
    /// <summary>
    /// A shorter step has no usable direction and would divide by a length near zero.
    /// </summary>
    private const float MinimumMove = 0.00001f;
    private const float LifeMarginAfterReach = 0.5f;
    /// <summary>
    /// Sent as both world and local hit point when the bullet passes the animal; it is no real
    /// contact, so listeners should go by the hit flag.
    /// </summary>
    private static readonly Vector3 MissedPoint = Vector3.One;

    public float moveSpeed;
    public int animalMask = HitLayers.Mask(HitLayers.Animal);
    public int groundMask = HitLayers.Mask(HitLayers.Ground);
    public int terrainObstacleMask = HitLayers.Mask(HitLayers.TerrainObstacle);
    public int brainMask = HitLayers.Mask(HitLayers.Brain);
    public int yellowBrainMask = HitLayers.Mask(HitLayers.YellowBrain);
    public int heartMask = HitLayers.Mask(HitLayers.Heart);
    public int yellowHeartMask = HitLayers.Mask(HitLayers.YellowHeart);
    public CapsuleCollider? capsuleCollider;
    public MeshRenderer? bulletMesh;
    public float initialScaleMultiplyer = 1f;
    public bool hasHit;
    public Vector3 hitPosition;
    public Vector3 hitNormal;
    public Transform? hitTransform;
    public AnimalBehaviour.DeadAnimationType deadAnimationType;
    public Collider? animalHitCollider;
    public Vector3 shotPreviousHitPositionLocalAnimal;
    public bool isPreviousShotCloseToHead;
    public Vector3 previousShotLocalDiretion;
    public bool hasHitHeart;
    public bool hasHitHeartYellow;
    public bool hasHitBrain;
    public bool hasHitBrainYellow;
    public bool hasHitHead;
    public Vector3 shotLocalDirection;
    public Vector3 moveDirection;
    public BulletStats? bulletStats;
    /// <summary>
    /// Where the previous frame's step began, so during a sweep it lies one step behind the bullet,
    /// except on the first frame.
    /// </summary>
    public Vector3 lastPosition;
    public float distanceMoved;
    /// <summary>
    /// Starts far above any real distance, so the first measured value replaces it through Min; it
    /// only ever shrinks during the flight.
    /// </summary>
    public float closestDistanceToBrain = 2147483648f;
    public float closestDistanceToHeart = 2147483648f;
    /// <summary>
    /// Set while the look-ahead runs, so that its sweeps record hits without starting another
    /// look-ahead or ending the flight.
    /// </summary>
    public bool isWaitingToDestroy;
    public float delayToDestroy = 0.1f;
    public float bulletMaxDuration = 2f;
    public int shotNumber;
    public int numberOfShotsOnTheAnimal;
    public float originalDistanceToAnimal;

    private bool isFlying;

    // Set by the first end of the flight: nothing after it may test, report or time out again.
    private bool hasReported;

    /// <summary>A small brass bullet whose capsule lies along its up axis.</summary>
    public static Template<BulletBehaviour> DefaultTemplate { get; } = new("Bullet", o =>
    {
        // Off the hit layers: the aim ray and the sweeps never see a bullet.
        o.Layer = Layers.IgnoreRaycast;
        var bullet = o.AddComponent<BulletBehaviour>();
        bullet.capsuleCollider = o.AddComponent<CapsuleCollider>();
        bullet.capsuleCollider.Direction = CapsuleAxis.Y;
        bullet.capsuleCollider.Radius = 0.04f;
        bullet.capsuleCollider.Height = 0.3f;

        // Only its size shapes the sweeps; as a collider of its own it would only get in the way.
        bullet.capsuleCollider.Enabled = false;
        var mesh = new SceneObject("BulletMesh", o.Transform) { Layer = Layers.IgnoreRaycast };
        mesh.Transform.LocalScale = new Vector3(0.03f, 0.3f, 0.03f);
        bullet.bulletMesh = mesh.AddComponent<MeshRenderer>();
        bullet.bulletMesh.Mesh = Primitives.Cylinder;
        bullet.bulletMesh.Color = new Color(214, 170, 80);
        bullet.initialScaleMultiplyer = 1.5f;

        // The round alone is a dot of a few pixels at hunting distance; the tracer shows where it goes.
        var tracer = new SceneObject("Tracer", o.Transform) { Layer = Layers.IgnoreRaycast }.AddComponent<BulletTracer>();
        tracer.core = TracerPart(tracer.Transform, "TracerCore", new Color(255, 252, 225), 1f);
        tracer.halo = TracerPart(tracer.Transform, "TracerHalo", new Color(255, 190, 70), 0.3f);
        return bullet;
    });

    private static MeshRenderer TracerPart(Transform parent, string name, Color colour, float opacity)
    {
        var part = new SceneObject(name, parent) { Layer = Layers.IgnoreRaycast }.AddComponent<MeshRenderer>();
        part.Mesh = Primitives.Sphere;
        part.Color = colour;
        part.Opacity = opacity;
        return part;
    }

    public bool HasHitAnything => hasHitBrain || hasHitBrainYellow || hasHitHeart || hasHitHeartYellow || hasHit;

    /// <summary>
    /// Looked up afresh on each use, so callers must allow for null even if an animal was there
    /// when the shot was fired.
    /// </summary>
    private static AnimalBehaviour? CurrentAnimal =>
        GameplaySceneManager.Instance?.StageManager?.currentAnimalInstance is { } animal && animal ? animal : null;

    private bool AnyZoneFlag => hasHitBrain || hasHitBrainYellow || hasHitHeart || hasHitHeartYellow;

    /// <summary>
    /// The direction is used as given: its length multiplies the speed, so a unit vector is needed
    /// for moveSpeed to mean units per second.
    /// </summary>
    public void Initialize(AmmoData? ammoData, BulletStats bulletStats, float moveSpeed, Vector3 direction, int shotNumber, int numberOfShotsOnTheAnimal, float originalDistanceToAnimal)
    {
        _ = ammoData;
        this.bulletStats = bulletStats;
        this.moveSpeed = moveSpeed;
        moveDirection = direction;
        this.shotNumber = shotNumber;
        this.numberOfShotsOnTheAnimal = numberOfShotsOnTheAnimal;
        this.originalDistanceToAnimal = originalDistanceToAnimal;
        lastPosition = Transform.Position;
        distanceMoved = 0f;
        isWaitingToDestroy = false;
        isFlying = true;

        var templateScale = Transform.LocalScale;
        // The bullet appears enlarged, 1.5 times with the default template, and shrinks to its
        // template scale over 0.2 real seconds.
        Transform.LocalScale = templateScale * initialScaleMultiplyer;
        Tweens.Scale(Transform, templateScale, ScaleBackDuration).InRealTime();

        // The hunting grounds put animals farther than a slow bullet flies in its life: the life is
        // stretched to reach the animal, so a well-aimed shot is not lost in flight.
        if (moveSpeed > 0f)
        {
            // At speed 100, an animal 300 units away needs 301 / 100 + 0.5 = 3.51 seconds, which
            // replaces the default 2; at 100 units the sum is 1.51 and 2 stays.
            bulletMaxDuration = System.Math.Max(bulletMaxDuration, ((originalDistanceToAnimal + 1f) / moveSpeed) + LifeMarginAfterReach);
        }

        // The time limit goes through the normal finish, so hits recorded by then still count; if
        // the shot has already been reported, the call does nothing.
        StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSecondsUnscaled(OnFinishBulletTravel, bulletMaxDuration));
        SetShotPreviewPosition();
    }

    protected override void Update()
    {
        if (!isFlying || hasReported)
        {
            return;
        }

        var position = Transform.Position;
        var next = GetNextPosition(position, Time.RealDelta);
        var delta = next - position;
        distanceMoved += delta.Length();
        // The sweep covers the path from the current position to the next before the bullet is
        // moved, so a fast bullet cannot jump over a thin collider between frames.
        CalculateHit(position, delta, next);
        if (hasReported)
        {
            return;
        }

        Transform.Position = next;
        lastPosition = position;
        SetAnimationDirection();
        // One unit past the animal's distance at firing, with nothing touched, the shot is a miss.
        // A bullet that has touched a zone or the body is left to CalculateHit or the time limit.
        if (!HasHitAnything && distanceMoved > originalDistanceToAnimal + 1f)
        {
            DestroyBulletDidntHitAnimal();
        }
    }

    private static bool Sweep(Vector3 a, Vector3 b, float radius, Vector3 direction, float distance, int mask, out RaycastHit hit) =>
        Runtime.Current.Feature<PhysicsWorld>().CapsuleCast(a, b, radius, direction, out hit, distance, mask);

    private Vector3 GetNextPosition(Vector3 position, float deltaTime) => position + GetMoveDelta(deltaTime);

    private Vector3 GetMoveDelta(float deltaTime) => moveDirection * moveSpeed * deltaTime;

    // The capsule lies along the flight, so the sweeps cover the bullet's length.
    private void SetAnimationDirection()
    {
        if (moveDirection.LengthSquared() <= 0f)
        {
            return;
        }

        var up = Vector3.Normalize(moveDirection);
        // The turn is multiplied on the left, so it acts in world space on top of the current
        // rotation and brings the up axis onto the flight direction.
        Transform.Rotation = FromToRotation(Transform.Up, up) * Transform.Rotation;
    }

    private (Vector3 A, Vector3 B, float Radius) CapsuleAt(Vector3 centre)
    {
        var radius = capsuleCollider?.Radius ?? 0f;
        // Sweeps take the centres of the capsule's end spheres, so the radius comes off the half
        // height: 0.3 / 2 - 0.04 = 0.11. A capsule shorter than its diameter becomes a sphere, and
        // a missing collider a point.
        var half = System.Math.Max(((capsuleCollider?.Height ?? 0f) / 2f) - radius, 0f);
        var up = Transform.Up;
        return (centre + (up * half), centre - (up * half), radius);
    }

    /// <summary>
    /// The zones are tested first and independently, so one step can flag several. The body comes
    /// next, and the ground and obstacles count only while nothing on the animal has been touched.
    /// </summary>
    private void CalculateHit(Vector3 position, Vector3 delta, Vector3 next)
    {
        var (a, b, radius) = CapsuleAt(position);
        var length = delta.Length();
        var direction = length <= MinimumMove ? Vector3.Zero : delta / length;

        var zoneNow = false;
        if (Sweep(a, b, radius, direction, length, brainMask, out _))
        {
            OnHitBrain();
            zoneNow = true;
        }

        if (Sweep(a, b, radius, direction, length, yellowBrainMask, out _))
        {
            OnHitBrainYellow();
            zoneNow = true;
        }

        if (Sweep(a, b, radius, direction, length, heartMask, out _))
        {
            OnHitHeart();
            zoneNow = true;
        }

        if (Sweep(a, b, radius, direction, length, yellowHeartMask, out _))
        {
            OnHitHeartYellow();
            zoneNow = true;
        }

        if (Sweep(a, b, radius, direction, length, animalMask, out var bodyHit))
        {
            OnHitAnimal(bodyHit, next);
            // Returning without a report keeps the bullet flying through the body, so zones deeper
            // inside can still be reached on later frames.
            return;
        }

        if (zoneNow || isWaitingToDestroy)
        {
            return;
        }

        // Reached when this step touches neither zone nor body but an earlier one did: the bullet
        // has left the animal.
        if (HasHitAnything)
        {
            // Must be set before the look-ahead, which calls CalculateHit again and would
            // otherwise recurse through this branch.
            isWaitingToDestroy = true;
            CalculateNextPositionsOnHit(position);
            OnFinishBulletTravel();
            return;
        }

        if (Sweep(a, b, radius, direction, length, groundMask, out _) || Sweep(a, b, radius, direction, length, terrainObstacleMask, out _))
        {
            OnFinishBulletTravel();
        }
    }

    // What lies behind the first contact along the rest of the line still counts.
    private void CalculateNextPositionsOnHit(Vector3 position)
    {
        // The reach depends on speed and frame time: at 100 units per second and 60 frames per
        // second a step is about 1.67 units, so 49 steps cover some 82 units.
        var step = GetMoveDelta(Time.RealDelta);
        for (var i = 1; i <= LookAheadSteps; i++)
        {
            var from = position + (step * i);
            CalculateHit(from, step, from + step);
        }
    }

    private void OnHitAnimal(RaycastHit contact, Vector3 next)
    {
        var animal = CurrentAnimal;
        // Only the first contact sets the collider, the hit point and the side of the fall; the
        // normal and transform below are overwritten by each later contact.
        if (!hasHit)
        {
            animalHitCollider = contact.Collider;
            hitPosition = contact.Point;
            var body = animal?.AnimalView?.Transform;
            var localX = body?.InverseTransformPoint(contact.Point).X ?? 0f;
            // The side comes from the contact's local x on the body: negative gives Right, while
            // zero, positive or a missing body gives Left.
            deadAnimationType = localX < 0f ? AnimalBehaviour.DeadAnimationType.Right : AnimalBehaviour.DeadAnimationType.Left;
        }

        hitNormal = contact.Normal;
        hitTransform = contact.Transform;
        hasHit = true;

        var penetration = animal?.defaultStats is { } stats
            ? HitCalculatorHelper.GetPenetrationDistance(stats, GameplaySceneManager.Instance?.PlayingPlayerStats?.GetPenetrationPercentage() ?? 0f)
            : 0f;
        var toNext = next - lastPosition;
        // Sampling stops at the penetration depth or at the end of the step, whichever is nearer.
        // With 3 units to the next position and a penetration of 0.6, the samples lie 0.02 apart;
        // with no stats, only lastPosition is measured.
        var span = System.Math.Min(toNext.Length(), System.Math.Max(penetration, 0f));
        var along = toNext.LengthSquared() > 0f ? Vector3.Normalize(toNext) : Vector3.Zero;
        var brain = animal?.brainCollider?.Transform.Position;
        var heart = animal?.heartCollider?.Transform.Position;
        for (var i = 0; i <= PenetrationSamples; i++)
        {
            var point = lastPosition + (along * (span * i / PenetrationSamples));
            var (a, b, _) = CapsuleAt(point);
            if (brain is { } brainAt)
            {
                // Measures from both ends of the capsule and keeps the nearer one, so a near miss
                // of the organ still earns a distance for the precision formulas.
                closestDistanceToBrain = System.Math.Min(closestDistanceToBrain, System.Math.Min(Vector3.Distance(a, brainAt), Vector3.Distance(b, brainAt)));
            }

            if (heart is { } heartAt)
            {
                closestDistanceToHeart = System.Math.Min(closestDistanceToHeart, System.Math.Min(Vector3.Distance(a, heartAt), Vector3.Distance(b, heartAt)));
            }
        }

        // Counts only when the collider sits on the head object itself; a collider on a child of
        // it does not match.
        if (animal?.headView is { } head && contact.Collider.SceneObject == head)
        {
            hasHitHead = true;
        }
    }

    private void OnHitBrain()
    {
        // A direct hit is distance zero, and later samples cannot raise it because they go through
        // Min.
        closestDistanceToBrain = 0f;
        hasHitBrain = true;
    }

    private void OnHitBrainYellow()
    {
        hasHitBrainYellow = true;
        // The outer brain zone also counts as a head hit, but leaves the brain distance to the
        // samples in OnHitAnimal.
        hasHitHead = true;
    }

    private void OnHitHeart()
    {
        closestDistanceToHeart = 0f;
        hasHitHeart = true;
    }

    private void OnHitHeartYellow() => hasHitHeartYellow = true;

    // Where the shot line passes nearest the animal, in the nearer part's frame, for the replay of the shot.
    private void SetShotPreviewPosition()
    {
        var animal = CurrentAnimal;
        var body = animal?.AnimalView?.Transform;
        var head = animal?.HeadView?.Transform;
        // Without both parts there is nothing to compare, and the preview fields keep their
        // defaults.
        if (body is null || head is null)
        {
            return;
        }

        var position = Transform.Position;
        var nearestToBody = position;
        var nearestToHead = position;
        var bodyDistance = float.MaxValue;
        var headDistance = float.MaxValue;
        for (var i = 0; i <= PreviewSteps; i++)
        {
            var p = position + (moveDirection * PreviewLength * i / PreviewSteps);
            var toBody = Vector3.Distance(p, body.Position);
            if (toBody < bodyDistance)
            {
                bodyDistance = toBody;
                nearestToBody = p;
            }

            var toHead = Vector3.Distance(p, head.Position);
            if (toHead < headDistance)
            {
                headDistance = toHead;
                nearestToHead = p;
            }
        }

        // A tie goes to the body.
        isPreviousShotCloseToHead = headDistance < bodyDistance;
        // Stored in the part's local space, so the point keeps its place on the animal when the
        // animal moves or turns.
        shotPreviousHitPositionLocalAnimal = isPreviousShotCloseToHead ? head.InverseTransformPoint(nearestToHead) : body.InverseTransformPoint(nearestToBody);
    }

    private void OnFinishBulletTravel()
    {
        if (hasReported)
        {
            return;
        }

        hasReported = true;
        var animal = CurrentAnimal;
        // Read before OnGetHit, so the frame is taken before the animal reacts to the hit.
        var frame = animal?.GetCurrentAnimationFrame();
        var scorePrecision = 0f;
        var damageMultiplier = 0f;
        var damage = 0;
        var shotType = ScoreShotType.Miss;
        var direction = Normalized(moveDirection);
        // Zone flags alone are not enough: without a body contact the shot is still reported as a
        // miss with zero damage.
        if (hasHit && animal?.defaultStats is { } stats)
        {
            var brainZone = hasHitBrain || hasHitBrainYellow;
            var heartZone = hasHitHeart || hasHitHeartYellow;
            // A brain zone takes precedence over a heart zone; with neither, the nearer organ
            // decides the damage.
            var criticalDistance = brainZone ? closestDistanceToBrain : heartZone ? closestDistanceToHeart : System.Math.Min(closestDistanceToBrain, closestDistanceToHeart);
            scorePrecision = HitCalculatorHelper.GetPrecisionMultiplierForScore(stats, closestDistanceToBrain, closestDistanceToHeart, heartZone, brainZone, hasHitHeartYellow);
            damageMultiplier = HitCalculatorHelper.GetPrecisionMultiplierForDamage(stats, criticalDistance, heartZone, brainZone);
            damage = HitCalculatorHelper.GetDamageDealt(bulletStats ?? new BulletStats(), damageMultiplier);
            animal.OnGetHit(damage, animalHitCollider, SceneObject, (int)deadAnimationType, hitTransform, hitPosition, direction, hitNormal);
            // CurrentHealth is read after OnGetHit, so the shot type is judged on the health left
            // once the damage has been passed on.
            shotType = HitCalculatorHelper.GetScoreShotType(scorePrecision, animal.CurrentHealth, shotNumber, numberOfShotsOnTheAnimal, hasHitBrain, hasHitHeart);
        }

        // Hit point and direction are given in the head's frame for a head hit and in the body's
        // otherwise; without an animal the world values are sent unchanged.
        var part = (hasHitHead ? animal?.HeadView : animal?.AnimalView)?.Transform;
        var previousPart = (isPreviousShotCloseToHead ? animal?.HeadView : animal?.AnimalView)?.Transform;
        var localHitPoint = part?.InverseTransformPoint(hitPosition) ?? hitPosition;
        var localDirection = part?.InverseTransformDirection(direction) ?? direction;
        var previousLocalDirection = previousPart?.InverseTransformDirection(direction) ?? direction;

        var locator = GameplaySceneManager.Instance;
        locator?.SoundManager?.PlayBulletHitSound(hasHit);
        // The flag is true only for the inner brain and heart zones; yellow zones do not set it.
        locator?.ScoreManager?.SetBulletPrecision(scorePrecision, hasHitBrain || hasHitHeart);
        locator?.Listeners?.OnBulletFinishTravelListener.Notify(new OnBulletFinishTravelListenerData(
            hasHit, damage, shotType, hasHitHead, hasHitHeart, hasHitBrain, frame, scorePrecision, damageMultiplier,
            hitPosition, localHitPoint, direction, shotPreviousHitPositionLocalAnimal, isPreviousShotCloseToHead, localDirection, previousLocalDirection));
        Runtime.Destroy(SceneObject);
    }

    /// <summary>
    /// Reports a pass without asking the hit calculator or touching the animal's health.
    /// </summary>
    private void DestroyBulletDidntHitAnimal()
    {
        if (hasReported)
        {
            return;
        }

        hasReported = true;
        var locator = GameplaySceneManager.Instance;
        locator?.SoundManager?.PlayBulletHitSound(false);
        locator?.ScoreManager?.SetBulletPrecision(0f, false);
        locator?.Listeners?.OnBulletFinishTravelListener.Notify(new OnBulletFinishTravelListenerData(
            false, 0, ScoreShotType.Miss, false, false, false, null, 0f, 0f,
            MissedPoint, MissedPoint, Normalized(moveDirection), Vector3.Zero, isPreviousShotCloseToHead, Vector3.Zero, Vector3.Zero));
        Runtime.Destroy(SceneObject);
    }

    /// <summary>
    /// Normalising a zero vector would give NaN, so zero is returned as it is.
    /// </summary>
    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>
    /// Shortest rotation between two unit vectors; other lengths would spoil the dot product tests.
    /// </summary>
    private static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            // Opposite vectors have a zero cross product, so a perpendicular axis is needed for
            // the half turn. X serves unless it is nearly parallel to the vector, and then Y does.
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, from);
            }

            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var cross = Vector3.Cross(from, to);
        // Normalising the cross product with 1 + dot gives the half-angle form directly. From X to
        // Y the cross is (0, 0, 1) and w is 1, which becomes (0, 0, 0.707, 0.707), a quarter turn
        // about Z.
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
