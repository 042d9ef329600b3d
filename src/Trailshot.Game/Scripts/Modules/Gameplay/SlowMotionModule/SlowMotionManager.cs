using Scripts.General;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Scripts.Modules.Gameplay.SlowMotionModule;

/// <summary>
/// Slows the game clock around a shot (aiming, the shot, the hit) through three slow-motion effects,
/// and brings the normal clock back. The bullet and the screens run on real time, so only the animal,
/// physics and the turn clock slow down.
/// </summary>
public class SlowMotionManager : Component, IInitializable
{
    public SlowMotionData? slowMotionData;
    public SlowMotionEffect? aimingSlowMotion;
    public SlowMotionEffect? shotSlowMotion;
    public SlowMotionEffect? hitSlowMotion;
    public bool isInSlowMotion;
    public TimedRoutine? changeTimeScaleCoroutine;
    public TimedRoutine? slowMotionDurationCoroutine;

    /// <summary>The physics step when the manager came up.</summary>
    public float defaultFixedTimeScale;

    public virtual void Initialize()
    {
    }

    /// <summary>A hunter with a larger slow-motion stat slows the game more.</summary>
    public void StartAimingSlowMotion()
    {
        StopAllSlowCoroutines();
        var multiplier = GameplaySceneManager.Instance?.PlayingPlayerStats?.HunterLevelData?.slowMotion ?? 1f;
        aimingSlowMotion?.SwitchOn(multiplier);
    }

    public void StopAimSlowMotion()
    {
        aimingSlowMotion?.SwitchOff();
        Time.FixedDelta = defaultFixedTimeScale;
    }

    public void StartShotSlowMotion()
    {
        StopAllSlowCoroutines();
        shotSlowMotion?.SwitchOn(1f);
    }

    public void StartHitSlowMotion()
    {
        StopAllSlowCoroutines();
        hitSlowMotion?.SwitchOn(1f);
    }

    public void StopHitSlowMotion()
    {
        StopAllSlowCoroutines();
        hitSlowMotion?.SwitchOff();
    }

    public void StopSlowMotionInstant()
    {
        StopAllSlowCoroutines();
        Time.TimeScale = 1f;
    }

    /// <summary>Stops every easing where it is (the time scale stays) and restores the physics step.</summary>
    public void StopAllSlowCoroutines()
    {
        StopAllRoutines();
        changeTimeScaleCoroutine = null;
        aimingSlowMotion?.StopEasing();
        shotSlowMotion?.StopEasing();
        hitSlowMotion?.StopEasing();
        Time.FixedDelta = defaultFixedTimeScale;
    }

    public void StartChangeTimeScaleCoroutine(float endTimeScaleValue, float duration)
    {
        StopRoutine(changeTimeScaleCoroutine);
        changeTimeScaleCoroutine = StartRoutine(ChangeTimeScale(endTimeScaleValue, duration));
    }

    protected override void Awake() => defaultFixedTimeScale = Time.FixedDelta;

    // Real time, so the change takes its duration whatever the scale it passes through.
    private IEnumerator<object?> ChangeTimeScale(float end, float duration)
    {
        var start = Time.TimeScale;
        var t = 0f;
        while (t < duration)
        {
            yield return null;
            t = MathF.Min(t + Time.RealDelta, duration);
            Time.TimeScale = start + ((end - start) * t / duration);
        }

        Time.TimeScale = end;
        changeTimeScaleCoroutine = null;
    }
}
