/*
 * Turns the match camera and the hunter's body and head toward a target, and switches the
 * third-person rig on and off. The public calls mostly set shared fields: the target, the speed,
 * and the flags rotateCameraToTarget for the camera and IsRotationActive for body and head.
 * LateUpdate reads them and hands each transform to UpdateRotation, which turns it part of the
 * way. Timed turns and speed changes run as routines, whose handles are kept so that a new one can
 * stop the last. LateUpdate turns nothing until a target is set.
 */
using System.Collections;
using System.Numerics;
using KorvoPackage.HelperScripts;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.HunterModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.Tweening;

namespace Scripts.Modules.Gameplay.CameraModule;

using Scripts.Utils.ObserverModule;

/// <summary>Turns the camera and the hunter's head toward the animal, the scope or the hit.</summary>
public class CameraRotateTargetManager : Component, IObserver<OnStartedAimingListenerData>
{
    /// <summary>
    /// Largest angle, as Rotations.Angle measures it, at which an object counts as facing the
    /// target.
    /// </summary>
    private const float CentredThreshold = 0.5f;
    private const float SpeedChangeDuration = 0.4f;

    public Transform? target;
    public float rotationSpeed = 5f;
    public float rotateToAnimalSpeed = 2f;
    public float normalRotateSpeed = 10f;
    public TimedRoutine? rotateToTargetCoroutine;
    public bool rotateCameraToTarget;
    public bool isTargetHitPoint;
    /// <summary>
    /// Works once: cleared as soon as an object is centred and the speed change has begun.
    /// </summary>
    public bool rotateToNormalSpeedWhenCentered;
    public TimedRoutine? changeRotationSpeedCoroutine;
    public TimedRoutine? moveAimToScopeCoroutine;
    /// <summary>
    /// Body position minus hit point, taken when SetTargetOnHitPoint ran. Subtracted from the
    /// body's later position, it gives a point that moves along with the animal.
    /// </summary>
    public Vector3 offsetFromAnimalOfHitPoint;

    /// <summary>The third-person rig this switches on and off.</summary>
    public VirtualCamera? virtualCamera;
    public ThirdPersonFollow? thirdPersonFollow;

    public bool IsRotationActive { get; set; }

    public HunterBehaviour? Hunter => GameplaySceneManager.Instance?.StageManager?.CurrentHunterInstance;

    public Camera? GameplayCamera => GameplaySceneManager.Instance?.GameplayCamera;

    public CameraAimManager? AimManager => GameplaySceneManager.Instance?.CameraAimManager;

    /// <summary>On: the rig follows the hunter's head with the camera's current field of view. Off: the camera is left to the aim.</summary>
    public void SetThirdPersonActive(bool isActive)
    {
        if (isActive)
        {
            if (virtualCamera is not null)
            {
                virtualCamera.Follow = Hunter?.HeadContainer;
                // The lens starts from what the camera shows now, so the view does not jump when
                // the rig takes over; without a camera it keeps its own value.
                virtualCamera.LensFieldOfView = GameplayCamera?.FieldOfView ?? virtualCamera.LensFieldOfView;
            }

            // Left on, LateUpdate would go on turning the camera while the rig is active.
            // Switching the rig off does not set the flag again; StartRotation and
            // AnimateCameraToScope do.
            rotateCameraToTarget = false;
        }

        if (thirdPersonFollow is not null)
        {
            thirdPersonFollow.Enabled = isActive;
        }

        if (virtualCamera is not null)
        {
            virtualCamera.Enabled = isActive;
        }
    }

    public void SetAutomaticRotationActiveState(bool isActive)
    {
        IsRotationActive = isActive;
        SetThirdPersonActive(isActive);
    }

    /// <summary>
    /// Faces the point in one step and ends the camera's gradual turn. A point practically at the
    /// object's own position gives no direction, so the rotation then stays as it is.
    /// </summary>
    public void SetLookDirection(Transform objectToRotate, Vector3 point)
    {
        rotateCameraToTarget = false;
        var forward = point - objectToRotate.Position;
        if (forward.LengthSquared() > 1e-10f)
        {
            objectToRotate.Rotation = Rotations.LookRotation(Vector3.Normalize(forward));
        }

        rotationSpeed = rotateToAnimalSpeed;
    }

    public void StartRotation()
    {
        rotateCameraToTarget = true;
        rotationSpeed = rotateToAnimalSpeed;
        IsRotationActive = true;
    }

    public void AnimateCameraToScope()
    {
        var duration = AimManager?.AnimateToBodyDuration ?? 0f;
        StopRoutine(moveAimToScopeCoroutine);
        moveAimToScopeCoroutine = null;
        // The gun's animation gets the same duration as the camera's move, so that the two run
        // side by side.
        Hunter?.GunModelManager?.AnimateFirstPersonAim(duration);
        if (GameplayCamera is { } camera && Hunter?.ScopePosition is { } scope)
        {
            moveAimToScopeCoroutine = StartRoutine(HelperFunctionsUtility.IE_FollowTransform(camera.Transform, scope, duration));
        }

        rotateCameraToTarget = true;
    }

    /// <summary>
    /// Backs out of AnimateCameraToScope. The routine and the tweens on the camera's transform are
    /// ended before the rig returns, or they could keep moving the camera against it.
    /// </summary>
    public void CancelAnimateCameraToScope()
    {
        StopRoutine(moveAimToScopeCoroutine);
        moveAimToScopeCoroutine = null;
        if (GameplayCamera is { } camera)
        {
            Runtime.Feature<TweenSystem>().Kill(camera.Transform);
        }

        SetThirdPersonActive(true);
    }

    public void SetTargetOnHitPoint(bool state)
    {
        isTargetHitPoint = state;
        var body = CurrentAnimalBody;
        // With the body at (10, 0, 5) and the hit at (10, 1, 5) the offset is (0, -1, 0); once the
        // body is at (12, 0, 5), UpdateRotation looks at (12, 1, 5).
        offsetFromAnimalOfHitPoint = (body?.Position ?? Vector3.Zero) - (AimManager?.GetCurrentHitPoint() ?? Vector3.Zero);
    }

    public void RotateHeadToPoint(Vector3 point, float duration)
    {
        StopRoutine(rotateToTargetCoroutine);
        rotateToTargetCoroutine = StartRoutine(IE_RotateHeadToPoint(point, duration));
    }

    public void StopRotation() => rotateCameraToTarget = false;

    public void SetTarget(Transform? target) => this.target = target;

    public void SetResetToNormalSpeedWhenCentered(bool flag) => rotateToNormalSpeedWhenCentered = flag;

    public void ReceiveNotification(OnStartedAimingListenerData? data)
    {
        // A speed change still running would overwrite the normal speed on its next step.
        StopRoutine(changeRotationSpeedCoroutine);
        changeRotationSpeedCoroutine = null;
        rotationSpeed = normalRotateSpeed;
    }

    /// <summary>Moves the speed linearly from start to end over the duration of game time.</summary>
    public IEnumerator IE_ChangeRotateSpeedGradually(float start, float end, float duration)
    {
        var t = 0f;
        while (t < duration)
        {
            t = System.Math.Min(duration, t + Time.GameDelta);
            // From 2 to 10 over 0.4 seconds, the speed is 4 after 0.1 seconds. A duration of zero
            // skips the loop, so nothing is divided by it.
            rotationSpeed = start + ((end - start) * t / duration);
            yield return null;
        }

        rotationSpeed = end;
    }

    protected override void Start()
    {
        GameplaySceneManager.Instance?.Listeners?.OnStartedAiming.Subscribe(this);
    }

    protected override void LateUpdate()
    {
        var hunter = Hunter;
        if (hunter == null || target is null || !target.SceneObject)
        {
            return;
        }

        if (rotateCameraToTarget && GameplayCamera is { } camera)
        {
            UpdateRotation(camera.Transform, true);
        }

        if (IsRotationActive)
        {
            if (hunter.BodyContainer is { } body)
            {
                // The body turns level only, so the hunter does not tilt; the head takes the
                // vertical part.
                UpdateRotation(body, false);
            }

            if (hunter.HeadContainer is { } head)
            {
                UpdateRotation(head, true);
            }
        }
    }

    protected override void OnDestroy()
    {
        GameplaySceneManager.Instance?.Listeners?.OnStartedAiming.Unsubscribe(this);
    }

    private Transform? CurrentAnimalBody =>
        GameplaySceneManager.Instance?.StageManager?.CurrentAnimalInstance is { } animal && animal
            ? animal.AnimalView?.Transform ?? animal.Transform
            : null;

    private void UpdateRotation(Transform objectToRotate, bool vertical)
    {
        // The hit point needs a current animal; without one the aim falls back to the target,
        // which LateUpdate has already checked for null.
        var aimPoint = isTargetHitPoint && CurrentAnimalBody is { } body ? body.Position - offsetFromAnimalOfHitPoint : target!.Position;
        if (!vertical)
        {
            aimPoint.Y = objectToRotate.Position.Y;
        }

        var direction = aimPoint - objectToRotate.Position;
        if (direction.LengthSquared() > 1e-10f)
        {
            var look = Rotations.LookRotation(Vector3.Normalize(direction));
            // Covers a share of the remaining angle: speed 5 and a frame of 0.02 seconds give 0.1,
            // a tenth of what is left, so the turn slows as it closes in. The clamp keeps a long
            // frame from going past the target, and real time keeps slow motion from slowing the
            // turn.
            objectToRotate.Rotation = Rotations.Slerp(objectToRotate.Rotation, look, System.Math.Clamp(rotationSpeed * Time.RealDelta, 0f, 1f));
        }

        if (rotateToNormalSpeedWhenCentered)
        {
            ResetRotateSpeedWhenCloseToTarget(objectToRotate, aimPoint, CentredThreshold);
        }
    }

    /// <summary>
    /// Compares with the level direction, so an object pitched up or down by more than the
    /// threshold does not count as centred, even when it faces the aim point.
    /// </summary>
    private void ResetRotateSpeedWhenCloseToTarget(Transform objectToRotate, Vector3 aimPoint, float threshold)
    {
        var level = aimPoint;
        level.Y = objectToRotate.Position.Y;
        var direction = level - objectToRotate.Position;
        if (direction.LengthSquared() <= 1e-10f)
        {
            return;
        }

        var look = Rotations.LookRotation(Vector3.Normalize(direction));
        if (Rotations.Angle(objectToRotate.Rotation, look) > threshold)
        {
            return;
        }

        StopRoutine(changeRotationSpeedCoroutine);
        changeRotationSpeedCoroutine = StartRoutine(IE_ChangeRotateSpeedGradually(rotationSpeed, normalRotateSpeed, SpeedChangeDuration));
        // Without this the next centred frame would restart the speed change from its beginning.
        rotateToNormalSpeedWhenCentered = false;
    }

    /// <summary>
    /// Fixes the start and end rotations at the outset, so a point that moves later is not
    /// followed. LateUpdate writes the same rotations while its flags are on.
    /// </summary>
    private IEnumerator IE_RotateHeadToPoint(Vector3 point, float duration)
    {
        var camera = GameplayCamera;
        var head = Hunter?.HeadContainer;
        if (camera is null || head is null)
        {
            yield break;
        }

        var cameraTransform = camera.Transform;
        var toPoint = point - cameraTransform.Position;
        if (toPoint.LengthSquared() < 1e-10f)
        {
            yield break;
        }

        var cameraStart = cameraTransform.LocalRotation;
        var cameraEnd = Rotations.LookRotation(Vector3.Normalize(toPoint));
        var headStart = head.Rotation;
        var toHead = point - head.Position;
        var headEnd = toHead.LengthSquared() > 1e-10f ? Rotations.LookRotation(Vector3.Normalize(toHead)) : headStart;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var t = elapsed / duration;
            // The hunter can be gone before the turn ends; the camera's part still runs on.
            if (head.SceneObject)
            {
                head.Rotation = Rotations.Slerp(headStart, headEnd, t);
            }

            cameraTransform.LocalRotation = Rotations.Slerp(cameraStart, cameraEnd, t);
            elapsed += Time.RealDelta;
            yield return null;
        }

        // The loop ends without a step at t = 1, so the exact end is set here. A duration of zero
        // comes straight to it.
        if (head.SceneObject)
        {
            head.Rotation = headEnd;
        }

        cameraTransform.LocalRotation = cameraEnd;
    }

    // The turn machine hands the hunter's position; the hunter itself is the one it just placed.
    /// <summary>
    /// Makes a transform the camera's rotation target (an animal's own transform stands for its body
    /// part, which is what the turns follow); true starts turning to it at once, false turns at normal
    /// speed once centred.
    /// </summary>
    public void SetRotationTargetOfTurn(Transform turnTarget, bool startNow)
    {
        var animal = turnTarget.SceneObject.GetComponent<Scripts.Modules.Gameplay.AnimalModule.AnimalBehaviour>();
        target = animal?.AnimalView?.Transform ?? turnTarget;
        if (startNow)
        {
            StartRotation();
        }
        else
        {
            // Only arms the speed change; whether anything turns depends on the flags set earlier.
            rotateToNormalSpeedWhenCentered = true;
        }
    }
}
