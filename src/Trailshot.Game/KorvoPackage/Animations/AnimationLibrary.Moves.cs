/*
 * Routines that move an object between two fixed points, one step per resume on game time. Each
 * raises a progress value to 1, places the object at the eased blend, then lands and runs the
 * callback.
 */
using System.Collections;
using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;

namespace KorvoPackage.Animations;

public static partial class AnimationLibrary
{
    /// <summary>Moves between two given points; the object's own position is not read.</summary>
    public static IEnumerator IE_MoveObjectToDestination(Transform objToMove, float speed, Vector3 startPos, Vector3 endPos, AnimationCurve? curve = null, Action? callback = null)
    {
        var t = 0f;
        while (t < 1f)
        {
            // Speed is progress per second, not distance: 2 takes about half a second however far
            // apart the points are. It must be above 0 for the loop to end.
            t += Frame.GameDelta * speed;
            objToMove.Position = Blend(startPos, endPos, Eased(curve, t));
            yield return null;
        }

        objToMove.Position = endPos;
        callback?.Invoke();
    }

    /// <summary>Moves to a point in front of the camera, fixed when the move starts.</summary>
    public static IEnumerator IE_MoveObjectToCenterOfCamera(Transform objToMove, Vector3 offset, float speed, float distanceFromCamera, Camera camera, AnimationCurve? curve = null, Action? callback = null)
    {
        var cameraTransform = camera.Transform;
        // The offset is added along world axes, not turned with the camera.
        var target = cameraTransform.Position + (cameraTransform.Forward * distanceFromCamera) + offset;
        var start = objToMove.Position;
        var t = 0f;
        while (t < 1f)
        {
            t += Frame.GameDelta * speed;
            objToMove.Position = Blend(start, target, Eased(curve, t));
            yield return null;
        }

        // Lands exactly on the target, whatever the curve gave last, before the callback runs.
        objToMove.Position = target;
        callback?.Invoke();
    }
}
