using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace KorvoPackage.HelperScripts;

// Waits and delayed callbacks. Each returns a routine the caller starts on one of its own components,
// so it ends silently (no callback) when that component goes away.
public static partial class HelperFunctionsUtility
{
    /// <summary>
    /// This frame's game step undone by the time scale: real speed during slow motion, 0 while paused.
    /// Presentation timers count it so slow motion does not drag them out.
    /// </summary>
    public static float GetDeltaTimeIgnoringTimeScale() => Runtime.Current.Time.CompensatedDelta;

    /// <summary>Ends after <paramref name="duration"/> seconds of compensated time.</summary>
    public static IEnumerator WaitForSecondsManual(float duration)
    {
        var counter = 0f;
        while (counter < duration)
        {
            counter += GetDeltaTimeIgnoringTimeScale();
            yield return null;
        }
    }

    public static IEnumerator IE_CallFunctionAfterSeconds(Action callback, float timeToCallFunction)
    {
        yield return new WaitForSeconds(timeToCallFunction);
        callback();
    }

    /// <summary>Like <see cref="IE_CallFunctionAfterSeconds"/>, but the seconds are compensated time.</summary>
    public static IEnumerator IE_CallFunctionAfterSecondsUnscaled(Action callback, float timeToCallFunction)
    {
        yield return WaitForSecondsManual(timeToCallFunction);
        callback();
    }

    /// <summary>Calls back after that many end-of-frame points; with 0 or less, inside the starting call.</summary>
    public static IEnumerator IE_CallFunctionAfterEndOfFrames(Action callback, int amountOfFramesToWait)
    {
        for (var i = 0; i < amountOfFramesToWait; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        callback();
    }

    /// <summary>Ends after <paramref name="waitTime"/> seconds of game time, or at the first step the condition holds.</summary>
    public static IEnumerator IE_WaitForSecondsWithCancelCondition(float waitTime, Func<bool> conditionToCancelLeave)
    {
        var counter = 0f;
        while (counter < waitTime && !conditionToCancelLeave())
        {
            counter += Runtime.Current.Time.GameDelta;
            yield return null;
        }
    }

    public static IEnumerator IE_CallFunctionWhenConditionIsMet(Action callback, Func<bool> condition)
    {
        yield return new WaitUntil(condition);
        callback();
    }

    /// <summary>Once the condition holds, waits one more frame and calls back only if it still holds then.</summary>
    public static IEnumerator IE_CallFunctionWhenConditionIsMetWithOneFrameDelay(Action callback, Func<bool> condition)
    {
        while (!condition())
        {
            yield return new WaitUntil(condition);
            yield return null;
        }

        callback();
    }

    /// <summary>Calls the callback of the condition's state at the start and at every change, until the stop condition holds.</summary>
    public static IEnumerator IE_DoCallBackWhenConditionIsTrueAndCallbackWhenFalse(Func<bool> conditionToBeTrueForCallbackTrue, Action? callbackTrue, Action? callbackFalse, Func<bool> conditionToStopCoroutine)
    {
        while (!conditionToStopCoroutine())
        {
            if (conditionToBeTrueForCallbackTrue())
            {
                callbackTrue?.Invoke();
                yield return new WaitUntil(() => !conditionToBeTrueForCallbackTrue() || conditionToStopCoroutine());
            }
            else
            {
                callbackFalse?.Invoke();
                yield return new WaitUntil(() => conditionToBeTrueForCallbackTrue() || conditionToStopCoroutine());
            }
        }
    }
}
