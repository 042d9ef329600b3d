/*
 * Sets how wide the match view is, at once or by tweens in real time, which slow motion does not
 * slow. The two update methods choose the field of view from the aim manager's state, and do
 * nothing while it is None. AnimateCamera then moves the rig's lens if the rig is enabled, and
 * otherwise the camera itself. The update methods and the hit close-up first cancel currentTween,
 * so that an older zoom does not pull against the new one.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.Tweening;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>The scope zoom: the field of view between the third-person view and the scope.</summary>
public class CameraZoomManager : Component
{
    // The scope's quick first step toward its field of view, before the full zoom animation.
    private const float QuickZoomDuration = 0.1f;

    public CameraZoomData? zoomData;
    /// <summary>
    /// Holds a tween of the camera's own field of view; tweens of the rig's lens are not stored
    /// here.
    /// </summary>
    public Tween? currentTween;

    /// <summary>Nothing changes it; kept with the zoom's state.</summary>
    public CameraAimState currentZoomState;

    /// <summary>The rig whose lens the zoom animates while the third-person view is on.</summary>
    public VirtualCamera? virtualCamera;

    public Camera? GameplayCamera => GameplaySceneManager.Instance?.GameplayCamera;

    public CameraAimManager? CameraAim => GameplaySceneManager.Instance?.CameraAimManager;

    /// <summary>
    /// Creates the default values on first use when no data was assigned, so readers need no null
    /// check.
    /// </summary>
    public CameraZoomData ZoomData => zoomData ??= new CameraZoomData();

    public void Initialize()
    {
    }

    /// <summary>
    /// While waiting for the bullet or bringing the scope up, this only stops the running tween and
    /// leaves the field of view where it was.
    /// </summary>
    public void UpdateZoomInstant()
    {
        var state = CameraAim?.AimState ?? CameraAimState.None;
        if (state == CameraAimState.None)
        {
            return;
        }

        CancelCurrentTween();
        if (GameplayCamera is not { } camera)
        {
            return;
        }

        if (state == CameraAimState.Aiming)
        {
            camera.FieldOfView = ZoomData.zoomDistanceOnAiming;
        }
        else if (state == CameraAimState.Observing)
        {
            camera.FieldOfView = ZoomData.defaultZoomDistance;
        }
    }

    public void UpdateZoomWithAnimation()
    {
        var state = CameraAim?.AimState ?? CameraAimState.None;
        if (state == CameraAimState.None)
        {
            return;
        }

        CancelCurrentTween();
        var duration = CameraAim?.AimAnimationDuration ?? 0f;
        switch (state)
        {
            case CameraAimState.Aiming or CameraAimState.AimingAnimation:
                var zoom = GetZoomDistance();
                if (GameplayCamera is { } camera)
                {
                    // Acts on the camera even while the rig is enabled, when the full animation
                    // below moves the lens instead.
                    currentTween = Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, zoom, QuickZoomDuration, camera).InRealTime();
                }

                AnimateCamera(zoom, duration, () => { });
                break;
            case CameraAimState.Observing:
                var hunter = GameplaySceneManager.Instance?.StageManager?.CurrentHunterInstance;
                // The hunter's models and the gun are shown again before the view widens back to
                // them.
                hunter?.HunterFadeoutModels?.Restore();
                hunter?.GunModelManager?.SetModelEnable(true);
                AnimateCamera(ZoomData.defaultZoomDistance, duration, null);
                break;
        }
    }

    /// <summary>Close-up on the hit point: frames the reference size from the camera's distance to it.</summary>
    public void ZoomOnAnimalHit(Vector3 hitPoint, float duration)
    {
        CancelCurrentTween();
        if (GameplayCamera is not { } camera)
        {
            return;
        }

        var d = Vector3.Distance(camera.Transform.Position, hitPoint);
        var size = ZoomData.animalReferenceSize * ZoomData.zoomDistanceOnKillAnimal;
        // The angle that fits the size at distance d. With the default data the size is 1.6 * 2.5
        // = 4, so from 10 units away it is 2 * atan(0.2), about 22.6 degrees.
        var fov = 2f * MathF.Atan(size / (2f * d)) * (180f / MathF.PI);
        currentTween = Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, fov, duration, camera).InRealTime();
    }

    /// <summary>The scope's field of view: the gun's, widened for a near animal.</summary>
    public float GetZoomDistance()
    {
        var magnification = GameplaySceneManager.Instance?.PlayingPlayerStats?.GunLevelData?.magnification ?? 1f;
        // Magnification 4 turns the default 30 into 7.5; a missing, zero or negative magnification
        // counts as 1.
        var aim = ZoomData.zoomDistanceOnAiming / (magnification > 0f ? magnification : 1f);
        var body = GameplaySceneManager.Instance?.StageManager?.CurrentAnimalInstance?.AnimalView?.Transform;
        if (GameplayCamera is not { } camera || body is null)
        {
            return aim;
        }

        var d = Vector3.Distance(camera.Transform.Position, body.Position);
        // The lower limit grows as the animal comes nearer. At 50 units it is atan(0.1) * 87.5,
        // about 8.7, which replaces an aim of 7.5; at 100 units it is about 4.4 and the aim
        // stands.
        var minimum = MathF.Atan(2.5f / (0.5f * d)) * 87.5f;
        return System.Math.Max(aim, minimum);
    }

    /// <summary>
    /// Does not cancel an earlier tween itself; callers do that first. The callback may be null,
    /// and it is not called when there is neither an enabled rig nor a camera.
    /// </summary>
    public void AnimateCamera(float fieldOfView, float duration, Action? callback)
    {
        if (virtualCamera is { Enabled: true } lens)
        {
            // Not the current animation: a later zoom change leaves the lens to finish.
            var lensTween = Tweens.To(() => lens.LensFieldOfView, v => lens.LensFieldOfView = v, fieldOfView, duration, lens).InRealTime();
            if (callback is not null)
            {
                lensTween.WhenComplete(callback);
            }

            return;
        }

        if (GameplayCamera is not { } camera)
        {
            return;
        }

        var tween = Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, fieldOfView, duration, camera).InRealTime();
        if (callback is not null)
        {
            tween.WhenComplete(callback);
        }

        currentTween = tween;
    }

    public void CancelCurrentTween()
    {
        currentTween?.Kill();
        currentTween = null;
    }
}
