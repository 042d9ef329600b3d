using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Scripts.Modules.Gameplay.SlowMotionModule;

/// <summary>
/// One kind of slow motion: a slow time scale the game eases to when switched on and back from when
/// switched off. The physics step follows the time scale so physics keeps in step with the slowed clock.
/// </summary>
public class SlowMotionEffect : Component
{
    public const float MinimumTimeScale = 0.001f;
    public const float MaximumTimeScale = 999f;

    /// <summary>The time scale this kind slows the game to, before the multiplier.</summary>
    public float slowTimeScale = 0.2f;

    /// <summary>How fast the easing fraction grows per second of game time.</summary>
    public float easingSpeed = 5f;
    public bool useEasing = true;

    /// <summary>The physics step at normal speed; taken from the runtime when the effect comes up.</summary>
    public float baseFixedDelta;

    private TimedRoutine? easing;

    /// <summary>The target for a multiplier: the slow scale divided by it, kept within 0.001 and 999.</summary>
    public float TargetTimeScale(float multiplier)
    {
        var target = slowTimeScale / multiplier;
        return float.IsNaN(target) ? MaximumTimeScale : System.Math.Clamp(target, MinimumTimeScale, MaximumTimeScale);
    }

    public void SwitchOn(float multiplier)
    {
        StopEasing();
        var target = TargetTimeScale(multiplier);
        if (useEasing)
        {
            easing = StartRoutine(Ease(target, restoreStep: false));
        }
        else
        {
            Apply(target);
        }
    }

    public void SwitchOff()
    {
        StopEasing();
        if (useEasing)
        {
            easing = StartRoutine(Ease(1f, restoreStep: true));
        }
        else
        {
            Apply(1f);
            Time.FixedDelta = baseFixedDelta;
        }
    }

    /// <summary>Stops an easing where it is; the time scale stays at its current value.</summary>
    public void StopEasing()
    {
        StopAllRoutines();
        easing = null;
    }

    public bool IsEasing => easing is { IsRunning: true };

    protected override void Awake() => baseFixedDelta = Time.FixedDelta;

    private IEnumerator<object?> Ease(float target, bool restoreStep)
    {
        var start = Time.TimeScale;
        var t = 0f;
        while (t < 1f)
        {
            yield return null;
            t = MathF.Min(t + (Time.GameDelta * easingSpeed), 1f);
            Apply(start + ((target - start) * t));
        }

        if (restoreStep)
        {
            Time.FixedDelta = baseFixedDelta;
        }

        easing = null;
    }

    private void Apply(float timeScale)
    {
        Time.TimeScale = timeScale;
        Time.FixedDelta = baseFixedDelta * timeScale;
    }
}
