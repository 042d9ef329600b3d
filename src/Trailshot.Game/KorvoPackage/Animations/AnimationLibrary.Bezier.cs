using System.Collections;
using System.Numerics;
using KorvoPackage.HelperScripts;
using KorvoPackage.Math;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Routines;

namespace KorvoPackage.Animations;

// The curve keeps the caller's list, so points changed during a move bend the rest of the path; the
// move still ends on whatever the last point is then.
public static partial class AnimationLibrary
{
    /// <summary>Follows the Bezier curve of the points at <paramref name="speed"/> units per second along the control polygon.</summary>
    public static IEnumerator IE_BezierCurveMoveWithSpeed(Transform obj, float speed, List<Vector3> points, AnimationCurve? curve = null, Action? callback = null) =>
        BezierWithSpeed(obj, speed, null, points, curve, callback);

    /// <summary>Follows the curve over a duration measured on the game-time clock.</summary>
    public static IEnumerator IE_BezierCurveMoveWithDuration(Transform obj, float duration, List<Vector3> points, AnimationCurve? curve = null, Action? callback = null) =>
        BezierOnClock(obj, duration, points, curve, callback, delay: null, local: false, endOfFrame: false, finalWriteNeedsObject: false);

    /// <summary>Like the speed form, publishing the raw progress in <paramref name="mutableT"/> for routines that follow it.</summary>
    public static IEnumerator IE_BezierCurveMoveWithSpeedUpdatingMutableT(Transform obj, float speed, HelperFunctionsUtility.MutableReference<float> mutableT, List<Vector3> points, AnimationCurve? curve = null, Action? callback = null) =>
        BezierWithSpeed(obj, speed, mutableT, points, curve, callback);

    /// <summary>Follows the curve over a duration after a delay; the last point is placed only if the object still exists.</summary>
    public static IEnumerator IE_BezierCurveMove(Transform obj, float duration, List<Vector3> points, AnimationCurve? curve = null, Action? callback = null, float delay = 0f) =>
        BezierOnClock(obj, duration, points, curve, callback, delay, local: false, endOfFrame: true, finalWriteNeedsObject: true);

    /// <summary>Like <see cref="IE_BezierCurveMove"/> on the local position.</summary>
    public static IEnumerator IE_BezierCurveLocalMove(Transform obj, float duration, List<Vector3> points, AnimationCurve? curve = null, Action? callback = null, float delay = 0f) =>
        BezierOnClock(obj, duration, points, curve, callback, delay, local: true, endOfFrame: true, finalWriteNeedsObject: false);

    private static IEnumerator BezierWithSpeed(Transform obj, float speed, HelperFunctionsUtility.MutableReference<float>? mutableT, List<Vector3> points, AnimationCurve? curve, Action? callback)
    {
        if (!HasPoints(points))
        {
            yield break;
        }

        var bezier = new BezierCurve(points);
        var duration = bezier.lenght / speed;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var fraction = elapsed / duration;
            mutableT?.Value = fraction;
            bezier.GetPoint(Eased(curve, fraction), out var point, out _);
            obj.Position = point;
            elapsed += Frame.GameDelta;
            yield return WaitForEndOfFrame.Instance;
        }

        mutableT?.Value = 1f;
        obj.Position = points[^1];
        callback?.Invoke();
    }

    /// <param name="delay">Null for the form without a delay, which starts moving in the starting step.</param>
    private static IEnumerator BezierOnClock(Transform obj, float duration, List<Vector3> points, AnimationCurve? curve, Action? callback, float? delay, bool local, bool endOfFrame, bool finalWriteNeedsObject)
    {
        if (delay is { } seconds)
        {
            yield return new WaitForSeconds(seconds);
        }

        if (!HasPoints(points))
        {
            yield break;
        }

        var bezier = new BezierCurve(points);
        var start = Frame.GameTime;
        while (duration > Frame.GameTime - start)
        {
            bezier.GetPoint(Eased(curve, (float)((Frame.GameTime - start) / duration)), out var point, out _);
            SetPosition(obj, point, local);
            yield return endOfFrame ? WaitForEndOfFrame.Instance : null;
        }

        if (!finalWriteNeedsObject || Exists(obj))
        {
            SetPosition(obj, points[^1], local);
        }

        callback?.Invoke();
    }

    /// <summary>
    /// A move over no points has no end to land on; it is skipped with a warning rather than dragging
    /// the object to the origin and failing at the end.
    /// </summary>
    private static bool HasPoints(List<Vector3>? points)
    {
        if (points is { Count: > 0 })
        {
            return true;
        }

        Logger.Warning("[AnimationLibrary] Bezier move skipped: it was given no points to follow.");
        return false;
    }

    private static void SetPosition(Transform obj, Vector3 point, bool local)
    {
        if (local)
        {
            obj.LocalPosition = point;
        }
        else
        {
            obj.Position = point;
        }
    }
}
