using System.Collections;
using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace KorvoPackage.Animations;

public static partial class AnimationLibrary
{
    /// <summary>Scales out to the destination and back to the starting scale, each half in about 1/speed seconds of game time.</summary>
    public static IEnumerator IE_PunchScaleUpAndDownObject(SceneObject objectToPunchScale, Vector3 localScaleDestination, float animationSpeed, AnimationCurve? animationCurveToUse = null, Action? callback = null)
    {
        var transform = objectToPunchScale.Transform;
        var startScale = transform.LocalScale;
        var t = 0f;
        while (t < 1f)
        {
            t += Frame.GameDelta * animationSpeed;
            transform.LocalScale = Blend(startScale, localScaleDestination, Eased(animationCurveToUse, t));
            yield return WaitForEndOfFrame.Instance;
        }

        t = 0f;
        while (t < 1f)
        {
            t += Frame.GameDelta * animationSpeed;
            transform.LocalScale = Blend(localScaleDestination, startScale, Eased(animationCurveToUse, t));
            yield return WaitForEndOfFrame.Instance;
        }

        transform.LocalScale = startScale;
        callback?.Invoke();
    }

    /// <summary>
    /// Scales from the current scale to the destination in about 1/speed seconds of real time, so button
    /// feedback keeps its pace in slow motion and while paused.
    /// </summary>
    public static IEnumerator IE_PunchScaleObject(SceneObject objectToPunchScale, Vector3 localScaleDestination, float animationSpeed, AnimationCurve? animationCurveToUse = null, Action? callback = null)
    {
        var transform = objectToPunchScale.Transform;
        var startScale = transform.LocalScale;
        var t = 0f;
        while (t < 1f)
        {
            t += Frame.RealDelta * animationSpeed;
            transform.LocalScale = Blend(startScale, localScaleDestination, Eased(animationCurveToUse, t));
            yield return WaitForEndOfFrame.Instance;
        }

        transform.LocalScale = localScaleDestination;
        callback?.Invoke();
    }

    /// <summary>
    /// Punches out and back again and again until the condition holds; the condition is asked before
    /// every step, and the scale always ends where its last cycle started.
    /// </summary>
    public static IEnumerator IE_PunchScaleUpAndDownObjectUntillCondition(SceneObject objectToPunchScale, Vector3 localScaleDestination, float animationSpeedGoing, float animationSpeedComingBack, Func<bool> conditionToStopPunchScaling, AnimationCurve? animationCurveToUse = null, Action? callback = null)
    {
        var transform = objectToPunchScale.Transform;
        while (!conditionToStopPunchScaling())
        {
            var t = 0f;
            var initial = transform.LocalScale;
            while (t < 1f && !conditionToStopPunchScaling())
            {
                t += Frame.GameDelta * animationSpeedGoing;
                transform.LocalScale = Blend(initial, localScaleDestination, Eased(animationCurveToUse, t));
                yield return null;
            }

            t = 0f;
            while (!conditionToStopPunchScaling())
            {
                t += Frame.GameDelta * animationSpeedComingBack;
                transform.LocalScale = Blend(localScaleDestination, initial, Eased(animationCurveToUse, t));
                yield return null;
                if (t >= 1f)
                {
                    break;
                }
            }

            transform.LocalScale = initial;
        }

        callback?.Invoke();
    }
}
