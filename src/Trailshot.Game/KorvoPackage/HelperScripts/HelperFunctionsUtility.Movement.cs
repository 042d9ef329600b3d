using System.Collections;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Spatial;

namespace KorvoPackage.HelperScripts;

// Routines that bring a transform, a camera's field of view or a follower to a target over time.
public static partial class HelperFunctionsUtility
{
    /// <summary>Moves the local position to the target over <paramref name="duration"/> of game time, then places it exactly.</summary>
    public static IEnumerator IE_MoveObjectToLocalPosition(SceneObject objectToMove, Vector3 targetPosition, float duration, AnimationCurve? curve = null, Action? callback = null)
    {
        var transform = objectToMove.Transform;
        var start = transform.LocalPosition;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var u = Clamp01(elapsed / duration);
            var factor = curve is null ? u : Clamp01(curve.Evaluate(u));
            transform.LocalPosition = start + ((targetPosition - start) * factor);
            elapsed += Runtime.Current.Time.GameDelta;
            yield return WaitForEndOfFrame.Instance;
        }

        transform.LocalPosition = targetPosition;
        callback?.Invoke();
    }

    /// <summary>Moves the world position linearly; it stops at its last step, without a final placement.</summary>
    public static IEnumerator IE_MoveObjectToPosition(SceneObject objectToMove, Vector3 targetPosition, float duration)
    {
        var transform = objectToMove.Transform;
        var start = transform.Position;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            transform.Position = start + ((targetPosition - start) * Clamp01(elapsed / duration));
            elapsed += Runtime.Current.Time.GameDelta;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>Blends position and rotation to the targets at <paramref name="speed"/> per second of game time.</summary>
    public static IEnumerator IE_LerpObject(Transform objectToMove, Vector3 targetPosition, Quaternion targetRotation, float speed, Action? callback = null)
    {
        var startPosition = objectToMove.Position;
        var startRotation = objectToMove.Rotation;
        var t = 0f;
        while (true)
        {
            t += Runtime.Current.Time.GameDelta * speed;
            objectToMove.Position = startPosition + ((targetPosition - startPosition) * Clamp01(t));
            objectToMove.Rotation = Rotations.Lerp(startRotation, targetRotation, t);
            yield return null;
            if (t >= 1f)
            {
                objectToMove.Position = targetPosition;
                objectToMove.Rotation = targetRotation;
                callback?.Invoke();
                yield break;
            }
        }
    }

    public static IEnumerator IE_LerpCameraFov(Camera camera, float startingFov, float finalFov, float speed, Action? callback = null)
    {
        var t = 0f;
        while (true)
        {
            t += Runtime.Current.Time.GameDelta * speed;
            camera.FieldOfView = startingFov + (Clamp01(t) * (finalFov - startingFov));
            yield return WaitForEndOfFrame.Instance;
            if (t >= 1f)
            {
                camera.FieldOfView = finalFov;
                callback?.Invoke();
                yield break;
            }
        }
    }

    /// <summary>
    /// Eases the mover onto a target that may itself be moving: the target is read anew each step.
    /// A target that goes away leaves the mover where it got to.
    /// </summary>
    public static IEnumerator IE_FollowTransform(Transform mover, Transform target, float duration, bool unscaledTime = false)
    {
        if (!IsAlive(mover) || !IsAlive(target) || duration <= 0f)
        {
            yield break;
        }

        var start = mover.Position;
        var elapsed = 0f;
        while (true)
        {
            var targetAlive = IsAlive(target);
            if (elapsed >= duration || !targetAlive)
            {
                if (targetAlive)
                {
                    mover.Position = target.Position;
                }

                yield break;
            }

            var time = Runtime.Current.Time;
            elapsed += unscaledTime ? time.RealDelta : time.GameDelta;
            var u = Clamp01(elapsed / duration);
            var factor = 1f - ((1f - u) * (1f - u));
            mover.Position = start + ((target.Position - start) * factor);
            yield return null;
        }
    }

    private static bool IsAlive(Transform? transform) => transform is not null && transform.SceneObject;

    private static float Clamp01(float value) => System.Math.Clamp(value, 0f, 1f);
}
