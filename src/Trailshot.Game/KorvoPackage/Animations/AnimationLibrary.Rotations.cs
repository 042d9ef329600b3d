using System.Collections;
using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;

namespace KorvoPackage.Animations;

public static partial class AnimationLibrary
{
    /// <summary>Turns the local rotation from one rotation to another by spherical interpolation.</summary>
    public static IEnumerator IE_RotateObject(Transform objToRotate, float speed, Quaternion initRot, Quaternion endRot, AnimationCurve? curve = null, Action? callback = null)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += Frame.GameDelta * speed;
            objToRotate.LocalRotation = Rotations.Slerp(initRot, endRot, Eased(curve, t));
            yield return null;
        }

        objToRotate.LocalRotation = endRot;
        callback?.Invoke();
    }

    /// <summary>Blends the local angles one by one, without wrap-around: 0 to 270 turns the long way.</summary>
    public static IEnumerator IE_RotateObject(Transform objToRotate, float speed, Vector3 initRot, Vector3 endRot, AnimationCurve? curve = null, Action? callback = null)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += Frame.GameDelta * speed;
            objToRotate.LocalEulerAngles = Blend(initRot, endRot, Eased(curve, t));
            yield return null;
        }

        objToRotate.LocalEulerAngles = endRot;
        callback?.Invoke();
    }

    /// <summary>
    /// Follows a progress that someone else advances (a Bezier move publishing its own, or the caller),
    /// until it reaches 1; it skips its writes while the object is gone.
    /// </summary>
    public static IEnumerator IE_RotateObjectUsingBorrowedT(Transform objToRotate, HelperFunctionsUtility.MutableReference<float> borrowedT, Vector3 initRot, Vector3 endRot, AnimationCurve? curve = null, Action? callback = null)
    {
        while (borrowedT.Value < 1f)
        {
            if (Exists(objToRotate))
            {
                objToRotate.LocalEulerAngles = Blend(initRot, endRot, Eased(curve, borrowedT.Value));
            }

            yield return null;
        }

        if (Exists(objToRotate))
        {
            objToRotate.LocalEulerAngles = endRot;
        }

        callback?.Invoke();
    }
}
