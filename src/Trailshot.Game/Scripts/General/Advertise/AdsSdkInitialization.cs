using System.Globalization;
using Scripts.General.Advertise.Sdk;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Scripts.General.Advertise;

/// <summary>
/// Brings the ads SDK up for the start-up step and reports exactly once: when the SDK says it is
/// initialised, or after a time-out of real time, so start-up never waits on an SDK that does not
/// answer (nor on a paused game). Without the SDK the game runs on; loads then fail and are retried.
/// </summary>
public static class AdsSdkInitialization
{
    public const float TimeoutSeconds = 10f;

    /// <summary>Calls <paramref name="onFinished"/> once; nothing is called if <paramref name="owner"/> is gone by then.</summary>
    public static void Run(Component owner, Action onFinished, float timeoutSeconds = TimeoutSeconds)
    {
        var finished = false;
        TimedRoutine? timeout = null;

        void Finish()
        {
            if (finished)
            {
                return;
            }

            finished = true;
            RewardedAdsSdk.Initialized -= Finish;
            if (owner)
            {
                owner.StopRoutine(timeout);
                onFinished();
            }
        }

        RewardedAdsSdk.Initialized += Finish;
        timeout = owner.StartRoutine(Waits.CallAfterRealtime(timeoutSeconds, () =>
        {
            if (!finished)
            {
                owner.Runtime.Log.Warning(string.Create(CultureInfo.InvariantCulture, $"[Ads] The ads SDK did not report its initialisation within {timeoutSeconds:0.#} s; starting without it."));
                Finish();
            }
        }));
        RewardedAdsSdk.Initialize();
    }
}
