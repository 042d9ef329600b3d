using System.Collections;
using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;

namespace KorvoPackage.Animations;

public static partial class AnimationLibrary
{
    public static IEnumerator IE_ScaleObject(Transform objToScale, float speed, Vector3 startScale, Vector3 endScale, AnimationCurve? curve = null, Action? callback = null)
    {
        objToScale.LocalScale = startScale;
        var t = 0f;
        while (t < 1f)
        {
            t += Frame.GameDelta * speed;
            objToScale.LocalScale = Blend(startScale, endScale, Eased(curve, t));
            yield return null;
        }

        objToScale.LocalScale = endScale;
        callback?.Invoke();
    }

    /// <summary>
    /// Scales over a duration, looking the object up at every step: when it is gone the routine stops
    /// writing and calls back at once, so callers waiting on it are not left hanging.
    /// </summary>
    public static IEnumerator IE_ScaleObjectWithDuration(Transform objToScale, float duration, Vector3 startScale, Vector3 endScale, AnimationCurve? curve = null, Action? callback = null)
    {
        if (Exists(objToScale))
        {
            objToScale.LocalScale = startScale;
        }

        var elapsed = 0f;
        while (elapsed < duration && Exists(objToScale))
        {
            objToScale.LocalScale = Blend(startScale, endScale, Eased(curve, elapsed / duration));
            elapsed += Frame.GameDelta;
            yield return null;
        }

        if (Exists(objToScale))
        {
            objToScale.LocalScale = endScale;
        }

        callback?.Invoke();
    }
}
