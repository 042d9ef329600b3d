/*
 * Checks how slow motion drives the clock of a headless host: the time scale, and the fixed
 * physics step that goes with it. The constructor builds a manager with three effects (aiming and
 * shot ease, hit does not). A test then starts or stops one kind, steps frames and reads the
 * host's clock. Aiming also needs PlayingSide first, because its strength comes from the shooter's
 * hunter level, found through a static scene locator. That locator is why static state is reset
 * before and after a test.
 */
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.SlowMotionModule;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Timing;

namespace Trailshot.Game.Tests.Gameplay.SlowMotionModule;

public sealed class SlowMotionManagerTests : IDisposable
{
    private const float BaseStep = 0.02f;

    private readonly HeadlessHost _host;
    private readonly SlowMotionManager _manager;

    public SlowMotionManagerTests()
    {
        StaticState.ResetAll();
        _host = new HeadlessHost();
        // The physics step is set before the manager exists, so that 0.02 is the normal value the
        // tests expect to get back.
        Time.FixedDelta = BaseStep;
        var o = new SceneObject("SlowMotionManager");
        _manager = o.AddComponent<SlowMotionManager>();
        _manager.aimingSlowMotion = Effect(o, 0.5f, easing: true);
        _manager.shotSlowMotion = Effect(o, 0.2f, easing: true);
        _manager.hitSlowMotion = Effect(o, 0.1f, easing: false);
        _host.Step();
    }

    /// <summary>
    /// Reads the clock of this test's own host, so _host must be assigned before the constructor
    /// uses it.
    /// </summary>
    private FrameTime Time => _host.Runtime.Time;

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>
    /// The result is held between 0.001 and 999: 0.5 / 1e6 would be 0.0000005 and is raised to
    /// 0.001, while 2000 / 1 is cut to 999. Zero over zero also has to give 999.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 2f, 0.25f)] // a stronger hunter slows the game more
    [InlineData(0.5f, 0f, 999f)] // no division error: the largest target
    [InlineData(0.5f, 1e-6f, 999f)]
    [InlineData(0.5f, 1e6f, 0.001f)]
    [InlineData(0f, 0f, 999f)]
    [InlineData(2000f, 1f, 999f)]
    public void The_target_is_the_slow_scale_over_the_multiplier_within_limits(float slow, float multiplier, float expected)
    {
        var effect = Effect(new SceneObject("Effect"), slow, easing: false);

        Assert.Equal(expected, effect.TargetTimeScale(multiplier), 5);
    }

    [Fact]
    public void Aiming_eases_to_the_hunters_slow_motion_and_the_physics_step_follows()
    {
        PlayingSide(slowMotion: 2f);

        // The target is 0.5 / 2 = 0.25, and the physics step shrinks by the same factor, from 0.02
        // to 0.005.
        _manager.StartAimingSlowMotion();
        _host.Step(120);

        Assert.Equal(0.25f, Time.TimeScale, 4);
        Assert.Equal(BaseStep * 0.25f, Time.FixedDelta, 5);
    }

    [Fact]
    public void Without_easing_the_scale_changes_at_once_and_switching_off_restores_it()
    {
        // No frame is stepped between the call and the check, so the change must happen inside the
        // call itself.
        _manager.StartHitSlowMotion();
        Assert.Equal(0.1f, Time.TimeScale, 5);

        _manager.StopHitSlowMotion();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(BaseStep, Time.FixedDelta);
    }

    [Fact]
    public void A_new_kind_replaces_an_easing_from_where_it_stopped()
    {
        PlayingSide(slowMotion: 1f);
        _manager.StartAimingSlowMotion();
        _host.Step(3);
        var halfWay = Time.TimeScale;
        Assert.InRange(halfWay, 0.5f, 0.999f);

        _manager.StartShotSlowMotion();
        Assert.Equal(halfWay, Time.TimeScale); // the aiming easing stopped without restoring
        Assert.False(_manager.aimingSlowMotion!.IsEasing);

        _host.Step(1);
        // The new easing must go on downwards from halfWay in its first frame, and later settle at
        // the shot's own 0.2.
        Assert.InRange(Time.TimeScale, 0.2f, halfWay - 0.0001f);
        _host.Step(300);
        Assert.Equal(0.2f, Time.TimeScale, 4);
    }

    [Fact]
    public void Stopping_all_routines_keeps_the_scale_and_restores_only_the_physics_step()
    {
        _manager.StartHitSlowMotion();

        // The scale stays at 0.1 here, so this call alone does not bring the game back to normal
        // speed.
        _manager.StopAllSlowCoroutines();

        Assert.Equal(0.1f, Time.TimeScale, 5);
        Assert.Equal(BaseStep, Time.FixedDelta);
    }

    [Fact]
    public void An_aim_without_a_shot_eases_back_to_normal()
    {
        PlayingSide(slowMotion: 1f);
        _manager.StartAimingSlowMotion();
        _host.Step(120);

        _manager.StopAimSlowMotion();
        _host.Step(600);

        Assert.Equal(1f, Time.TimeScale, 4);
        Assert.Equal(BaseStep, Time.FixedDelta);
    }

    [Fact]
    public void A_miss_restores_the_clock_at_once()
    {
        _manager.StartShotSlowMotion();
        _host.Step(30);

        _manager.StopSlowMotionInstant();
        // The extra frame would let an easing that is still running move the scale again; exactly
        // 1 shows that none does.
        _host.Step(1);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(BaseStep, Time.FixedDelta);
    }

    /// <summary>
    /// Frames last 1/60 s, so 15 of them are 0.25 s, half of 0.5 s: 1 - 0.75 x 0.5 = 0.625.
    /// Measured in slowed time, the change would hold itself back and fall short of that.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 15, 0.625f)] // half the duration: half way
    [InlineData(0.5f, 0.25f, 90, 0.25f)] // past the duration: exactly the end value
    [InlineData(0f, 0.6f, 1, 0.6f)] // no duration: at once
    public void A_time_scale_change_runs_on_real_time(float duration, float end, int frames, float expected)
    {
        Time.TimeScale = 1f;
        _manager.StartChangeTimeScaleCoroutine(end, duration);

        _host.Step(frames);

        Assert.Equal(expected, Time.TimeScale, 3);
    }

    private static SlowMotionEffect Effect(SceneObject owner, float slow, bool easing)
    {
        var effect = owner.AddComponent<SlowMotionEffect>();
        effect.slowTimeScale = slow;
        effect.easingSpeed = 4f;
        effect.useEasing = easing;
        return effect;
    }

    // The aiming slow motion reads the shooter's hunter level.
    private void PlayingSide(float slowMotion)
    {
        var o = new SceneObject("Match");
        o.SetActive(false);
        var locator = o.AddComponent<GameplaySceneManager>();
        locator.stageManager = o.AddComponent<StageManager>();
        // With the human to play, the human's stats, and so this slowMotion value, are the ones
        // the aiming effect divides by.
        locator.stageManager.isHumanPlayerTurn = true;
        locator.playerGameStats = new PlayerGameStats { hunterLevelData = new HunterLevelData(0f, slowMotion, 5f) };
        GameplaySceneManager.Instance = locator;
    }
}
