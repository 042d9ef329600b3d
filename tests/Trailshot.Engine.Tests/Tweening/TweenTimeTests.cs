/*
 * Checks when a tween advances: on which clock, after which delay, in which phase of the frame,
 * and on which frame it ends. Nearly all of it uses a fade of one panel's alpha, set to 0
 * beforehand, so that in a linear 1 s fade to 1 the alpha equals the seconds played. A small
 * component at the end starts a fade from inside a frame.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.Tweening;

public sealed class TweenTimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UIGroup _group;

    public TweenTimeTests()
    {
        _group = new SceneObject("Panel").AddComponent<UIGroup>();
        _group.Alpha = 0f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At a scale of 0.25, 60 frames give 0.25 s of game time and 240 give the full second.
    /// </summary>
    [Theory]
    // One second of real frames under a time scale: game time slows and stops, real time does not.
    [InlineData(TimeBase.Game, 1f, 60, 1f, true)]
    [InlineData(TimeBase.Game, 0.25f, 60, 0.25f, false)]
    [InlineData(TimeBase.Game, 0.25f, 240, 1f, true)]
    [InlineData(TimeBase.Game, 0f, 600, 0f, false)]
    [InlineData(TimeBase.Real, 0.25f, 60, 1f, true)]
    [InlineData(TimeBase.Real, 0f, 60, 1f, true)]
    public void A_one_second_fade_follows_its_clock(TimeBase timeBase, float timeScale, int frames, float expectedAlpha, bool expectedDone)
    {
        var completions = 0;
        var fade = Tweens.Fade(_group, 1f, 1f);
        // Set before the first frame, so no time has yet passed on another clock.
        fade.TimeBase = timeBase;
        fade.OnComplete = () => completions++;
        _host.Runtime.Time.TimeScale = timeScale;

        _host.Step(frames);

        Assert.Equal(expectedAlpha, _group.Alpha, 1e-4f);
        Assert.Equal(expectedDone, fade.IsComplete);
        Assert.Equal(expectedDone ? 1 : 0, completions);
    }

    [Fact]
    public void The_end_value_is_written_before_on_complete_and_callbacks_come_in_order()
    {
        var journal = new List<(string Event, float Alpha)>();
        Tweens.Fade(_group, 0.7f, 0.5f)
            .WhenStarted(() => journal.Add(("start", _group.Alpha)))
            .WhenComplete(() => journal.Add(("complete", _group.Alpha)))
            .WhenKilled(() => journal.Add(("kill", _group.Alpha)));

        // Twice the duration, so a callback that fired again after the end would show in the
        // journal.
        _host.Step(60);

        Assert.Equal([("start", 0f), ("complete", 0.7f), ("kill", 0.7f)], journal);
    }

    [Theory]
    // Float frames can add up to a hair under the duration (3 x 0.1f < 0.3f); that still ends on time.
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(2.2f, 0.1f, 22)]
    [InlineData(1f, 1f / 60f, 60)]
    public void A_tween_ends_on_the_frame_that_reaches_its_duration(float duration, float frame, int frames)
    {
        var fade = Tweens.Fade(_group, 1f, duration);

        // One frame short must not count as done, so any leeway for rounding has to be smaller
        // than a frame.
        _host.Step(frames - 1, frame);
        Assert.False(fade.IsComplete);

        _host.Step(1, frame);
        Assert.True(fade.IsComplete);
        Assert.Equal(1f, _group.Alpha);
    }

    [Fact]
    public void A_tween_started_when_another_completes_plays_from_the_next_frame()
    {
        var mesh = new SceneObject("Badge").Transform;
        Tweens.Fade(_group, 1f, 0.5f).WhenComplete(() => Tweens.Scale(mesh, 2f, 0.5f));

        // The fade completes on the 30th frame and starts the scale there, which must not yet
        // move.
        _host.Step(30);
        Assert.Equal(1f, mesh.LocalScale.X);

        _host.Step(30);
        Assert.Equal(new System.Numerics.Vector3(2f), mesh.LocalScale);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        var fade = Tweens.Fade(_group, 1f, 1f).WithDelay(0.5f);
        // Half of the delay has passed and nothing has been written.
        _host.Step(15);
        Assert.Equal(0f, _group.Alpha);

        // Something else moves the value during the delay; the tween starts from there.
        _group.Alpha = 0.5f;
        // 15 frames finish the delay and 30 play half the fade: 0.5 + 0.5 x 0.5 = 0.75.
        _host.Step(15 + 30);

        Assert.True(fade.IsStarted);
        Assert.Equal(0.5f, fade.StartValue);
        Assert.Equal(0.75f, _group.Alpha, 1e-3f);
    }

    [Fact]
    public void Tweens_advance_in_the_tweens_phase_of_the_frame_that_started_them()
    {
        var phases = new List<FramePhase>();
        var starter = new SceneObject("Starter").AddComponent<StartsAFadeOnFirstUpdate>();
        starter.Group = _group;
        starter.Phases = phases;

        // In this one frame the component's Update starts the fade and the tweens phase then
        // advances it, so alpha already holds one frame's worth.
        _host.Step();

        Assert.Same(_host.Runtime.Feature<TweenSystem>(), _host.Runtime.GetSystem<TweenSystem>());
        Assert.Equal([FramePhase.Tweens], phases);
        Assert.Equal(HeadlessHost.DefaultFrameTime, _group.Alpha, 1e-5f);
    }

    [Fact]
    public void A_paused_tween_holds_and_then_plays_on_from_where_it_was()
    {
        var fade = Tweens.Fade(_group, 1f, 1f);
        _host.Step(30);
        fade.Pause();
        // Twice the fade's length, which would finish it if the pause did not hold.
        _host.Step(120);

        Assert.False(fade.IsPlaying);
        Assert.Equal(0.5f, _group.Alpha, 1e-4f);

        fade.Play();
        _host.Step(30);

        Assert.True(fade.IsComplete);
        Assert.Equal(1f, _group.Alpha);
    }

    [Fact]
    public void A_custom_curve_shapes_the_blend_but_the_end_is_still_exact()
    {
        // A curve that never reaches 1 by itself.
        var fade = Tweens.Fade(_group, 1f, 1f).WithCurve(t => 0.9f * t * t);
        _host.Step(30);
        // Halfway, the curve gives 0.9 x 0.5 x 0.5 = 0.225.
        Assert.Equal(0.9f * 0.25f, _group.Alpha, 1e-3f);

        _host.Step(30);
        Assert.True(fade.IsComplete);
        // The curve itself gives 0.9 here; the end value is written regardless of it.
        Assert.Equal(1f, _group.Alpha);
    }

    private sealed class StartsAFadeOnFirstUpdate : Component
    {
        /// <summary>
        /// Both properties must be set before the first frame, since Update uses the group and the
        /// callback fills the list.
        /// </summary>
        public UIGroup Group { get; set; } = null!;

        public List<FramePhase> Phases { get; set; } = null!;

        protected override void Update()
        {
            // Frame counting reaches 1 on the first step, so later frames start no further fades.
            if (Time.FrameCount == 1)
            {
                // Records the phase at the moment the tween updates, not the one in which it was
                // started.
                Tweens.Fade(Group, 1f, 1f).OnUpdate = () => Phases.Add(Runtime.Phase);
            }
        }
    }
}
