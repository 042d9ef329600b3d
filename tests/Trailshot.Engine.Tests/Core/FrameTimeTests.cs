/*
 * Pins down the clock that Runtime.Step drives: real, game and compensated deltas, their running
 * totals and the frame count. Each test builds its own Runtime, sets the time scale where needed,
 * steps by a chosen number of seconds and reads runtime.Time. Two tests read the clock from inside
 * Probe hooks instead, because the values seen during a frame matter as well as those left after
 * it.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Tests.Support;

namespace Trailshot.Engine.Tests.Core;

public sealed class FrameTimeTests
{
    private const float Precision = 1e-6f;

    /// <summary>
    /// Compensated delta is the game delta divided by the scale: at 0.25 a step of 1/60 gives 1/240
    /// of game time and 1/60 again after compensation. At scale 0 the expected result is 0, not the
    /// outcome of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60, 1f / 60, 1f / 60)]
    [InlineData(0.25f, 1f / 60, 1f / 240, 1f / 60)]
    [InlineData(2f, 0.1f, 0.2f, 0.1f)]
    [InlineData(0f, 1f / 60, 0f, 0f)]
    public void Game_delta_is_real_delta_times_scale_and_compensated_undoes_the_scale(float scale, float real, float game, float compensated)
    {
        var runtime = new Runtime();
        runtime.Time.TimeScale = scale;

        runtime.Step(real);
        runtime.Step(real);

        var time = runtime.Time;
        Assert.Equal(real, time.RealDelta, Precision);
        Assert.Equal(game, time.GameDelta, Precision);
        Assert.Equal(compensated, time.CompensatedDelta, Precision);
        Assert.Equal(2 * game, time.GameTime, Precision);
        Assert.Equal(2 * real, time.RealTime, Precision);
        Assert.Equal(2L, time.FrameCount);
    }

    /// <summary>
    /// A step of 5 seconds is cut to 1/3, which at scale 0.5 gives a game delta of 1/6. Negative,
    /// NaN and infinite steps count as 0, so infinity is not treated as a very long step.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f / 3)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void A_stalled_or_broken_step_is_clamped_and_still_counts_as_a_frame(float step, float expectedReal)
    {
        var runtime = new Runtime();
        runtime.Time.TimeScale = 0.5f;

        runtime.Step(step);

        Assert.Equal(expectedReal, runtime.Time.RealDelta, Precision);
        Assert.Equal(expectedReal * 0.5f, runtime.Time.GameDelta, Precision);
        Assert.Equal(expectedReal, runtime.Time.RealTime, Precision);
        Assert.Equal(1L, runtime.Time.FrameCount);
    }

    [Fact]
    public void Hooks_see_the_frame_they_run_in()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        new SceneObject("a").AddComponent(new Probe(journal));
        Assert.Equal(0L, runtime.Time.FrameCount);

        runtime.Step(1f / 60);
        runtime.Step(1f / 60);

        // The count goes up before the hooks run, so the first Update sees 1 and not 0.
        Assert.Equal([1L, 2L], journal.Where(c => c.Hook == "Update").Select(c => c.Frame));
    }

    [Fact]
    public void Compensated_delta_stays_at_real_speed_when_the_scale_changes_during_the_frame()
    {
        var runtime = new Runtime();
        var seen = new List<float>();
        var probe = new SceneObject("slowmo").AddComponent(new Probe());
        probe.React = (p, hook) =>
        {
            if (hook == "Update")
            {
                // This frame's game delta was already worked out at scale 1. Dividing it by the
                // new 0.25 would give 4/60 in LateUpdate instead of 1/60.
                p.Time.TimeScale = 0.25f;
            }
            else if (hook == "LateUpdate")
            {
                seen.Add(p.Time.CompensatedDelta);
            }
        };

        runtime.Step(1f / 60);

        Assert.Equal(1f / 60, Assert.Single(seen), Precision);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void An_invalid_time_scale_is_refused(float scale)
    {
        var runtime = new Runtime();

        Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Time.TimeScale = scale);
        // The setter refuses the value before storing it, so the starting scale of 1 remains.
        Assert.Equal(1f, runtime.Time.TimeScale);
    }
}
