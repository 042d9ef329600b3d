using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Scripts.General.Advertise.Sdk;

/// <summary>Runs the ads SDK's timers on a persistent object, on real time.</summary>
internal sealed class RewardedAdsSdkDriver : Component
{
    /// <summary>Calls back after that many real seconds; with 0, in the next frame.</summary>
    public void After(float seconds, Action action) => StartRoutine(Run(seconds, action));

    private static IEnumerator Run(float seconds, Action action)
    {
        yield return null;
        if (seconds > 0f)
        {
            yield return new WaitForSecondsRealtime(seconds);
        }

        action();
    }
}
