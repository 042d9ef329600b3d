/*
 * Checks sequences: tweens, intervals and callbacks laid on one timeline and played as a single
 * tween. The tests build a sequence on a card, step the host, then compare the card's final values
 * and a journal of named, timed events filled by callbacks. They cover order and timing, loops,
 * the choice of clock, and what killing, completing or destroying does to the steps.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private const float Tenth = 0.1f;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _card = new("Card");
    private readonly List<(string What, double At)> _journal = [];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Tenth)]
    // Frames longer than several steps still run every step, in order.
    [InlineData(1f / 3f)]
    public void Steps_run_in_order_with_intervals_callbacks_and_joins(float frame)
    {
        var group = _card.AddComponent<UIGroup>();
        // The timeline: grow 0 to 1 s with fade joined at its start, a pause until 1.5, "held",
        // then shrink until 2.5 and "end". The inserted step sits at 0.2 to 0.3 and does not push
        // back what is appended after it.
        Tweens.Sequence()
            .Append(Log("grow", Tweens.Scale(_card.Transform, 2f, 1f)))
            .Join(Log("fade", Tweens.Fade(group, 0f, 0.5f)))
            .AppendInterval(0.5f)
            .AppendCallback(() => _journal.Add(("held", Now)))
            .Append(Log("shrink", Tweens.Scale(_card.Transform, 1f, 1f)))
            .Insert(0.2f, Log("late", Tweens.MoveLocal(_card.Transform, Vector3.One, 0.1f)))
            .AppendCallback(() => _journal.Add(("end", Now)));

        // With frames of 1/3 s, the first one alone covers four entries: both starts at 0 and the
        // whole of "late".
        _host.StepSeconds(3.5f, frame);

        var order = _journal.Select(e => e.What).ToList();
        Assert.Equal(
            ["grow start", "fade start", "late start", "late done", "fade done", "grow done", "held", "shrink start", "shrink done", "end"],
            order);
        Assert.Equal(new Vector3(1f), _card.Transform.LocalScale);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Vector3.One, _card.Transform.LocalPosition);

        // Each step happens within a frame of its time on the timeline.
        double[] times = [0, 0, 0.2, 0.3, 0.5, 1, 1.5, 1.5, 2.5, 2.5];
        for (var i = 0; i < times.Length; i++)
        {
            Assert.InRange(_journal[i].At, times[i] - 1e-6, times[i] + frame + 1e-6);
        }
    }

    [Fact]
    public void A_step_starts_from_where_the_one_before_left_off()
    {
        var scaleAtFlip = Vector3.Zero;
        // The second step must read its start value when its turn comes. Read at creation it would
        // be 1, and the step would go from 1 to 1 without moving.
        var flip = Tweens.Sequence()
            .Append(Tweens.To(() => _card.Transform.LocalScale.X, x => _card.Transform.LocalScale = _card.Transform.LocalScale with { X = x }, 0f, 0.2f))
            .AppendCallback(() => scaleAtFlip = _card.Transform.LocalScale)
            .Append(Tweens.To(() => _card.Transform.LocalScale.X, x => _card.Transform.LocalScale = _card.Transform.LocalScale with { X = x }, 1f, 0.2f));

        // 0.3 s: the first step has ended, the callback has run at 0.2 and the second step is
        // halfway, at 0.5.
        _host.Step(3, Tenth);
        Assert.Equal(new Vector3(0f, 1f, 1f), scaleAtFlip);
        Assert.Equal(0.5f, _card.Transform.LocalScale.X, 1e-4f);

        _host.Step(2, Tenth);
        Assert.True(flip.IsComplete);
        Assert.Equal(Vector3.One, _card.Transform.LocalScale);
    }

    [Fact]
    public void A_yoyo_sequence_plays_backwards_with_earlier_steps_written_last()
    {
        // Two steps on the same value: going back, the first step's value is the one that shows.
        var flip = Tweens.Sequence()
            .Append(Tweens.To(() => _card.Transform.LocalScale.X, x => _card.Transform.LocalScale = _card.Transform.LocalScale with { X = x }, 0f, 0.2f))
            .Append(Tweens.To(() => _card.Transform.LocalScale.X, x => _card.Transform.LocalScale = _card.Transform.LocalScale with { X = x }, 1f, 0.2f))
            .WithLoops(2, LoopType.Yoyo);

        // 0.4 s forwards, then back to 0.15 s into the first step, in frames that straddle the steps' boundary.
        _host.Step(5, 0.13f);
        // 0.65 s of 0.8 leaves 0.15 s on the way back. The first step goes from 1 to 0 in 0.2 s,
        // so X = 1 - 0.15 / 0.2 = 0.25. Were the second step written last, its start value of 0
        // would show instead.
        Assert.Equal(0.25f, _card.Transform.LocalScale.X, 1e-3f);

        // 0.91 s in all, past the end at 0.8, so X is back where the first step began.
        _host.Step(2, 0.13f);
        Assert.True(flip.IsComplete);
        Assert.Equal(1f, _card.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(TimeBase.Game, false)]
    [InlineData(TimeBase.Real, true)]
    public void A_sequence_runs_on_its_own_clock_whatever_its_steps_say(TimeBase clock, bool expectedDone)
    {
        _card.Transform.LocalScale = Vector3.Zero;
        // The steps add up to 2 + 0.25 + 2 + 0.5 = 4.75 s, which fits in the 5 s played. One step
        // asks for real time and the other does not, yet both must follow the sequence's clock.
        var banner = Tweens.Sequence()
            .AppendInterval(2f)
            .Append(Tweens.Scale(_card.Transform, 1f, 0.25f).WithEase(Ease.OutBack).InRealTime())
            .AppendInterval(2f)
            .Append(Tweens.Scale(_card.Transform, 0f, 0.5f).WithEase(Ease.InBack))
            .AppendCallback(() => _card.SetActive(false));
        banner.TimeBase = clock;
        // Stops game time, so on that clock not even the first interval passes.
        _host.Runtime.Time.TimeScale = 0f;

        _host.StepSeconds(5f, Tenth);

        Assert.Equal(expectedDone, banner.IsComplete);
        Assert.Equal(!expectedDone, _card.ActiveSelf);
        // Zero in both cases: either the banner never left its start, or it grew and shrank again.
        Assert.Equal(Vector3.Zero, _card.Transform.LocalScale);
    }

    /// <summary>
    /// One loop lasts 1 s. The fourth yoyo pass runs backwards, so it ends at x = 0, while a
    /// restart ends at 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 0f)]
    public void A_looping_sequence_replays_its_callbacks_and_ends_on_the_right_side(LoopType type, float expectedX)
    {
        var calls = 0;
        Tweens.Sequence()
            .Append(Tweens.MoveLocal(_card.Transform, Vector3.UnitX, 0.5f))
            .AppendCallback(() => calls++)
            .AppendInterval(0.5f)
            .WithLoops(4, type);

        _host.StepSeconds(4.5f, Tenth);

        Assert.Equal(new Vector3(expectedX, 0, 0), _card.Transform.LocalPosition);
        // One call per loop: the callback also fires on the passes that run backwards.
        Assert.Equal(4, calls);
    }

    [Fact]
    public void Completing_a_sequence_runs_what_is_left_and_ends_every_step()
    {
        var group = _card.AddComponent<UIGroup>();
        // The journal watches the sequence as a whole, so its own start and end frame the
        // callback.
        var sequence = Log("sequence", Tweens.Sequence()
            .Append(Tweens.Scale(_card.Transform, 3f, 1f))
            .AppendCallback(() => _journal.Add(("called", Now)))
            .Append(Tweens.Fade(group, 0.25f, 1f)));
        _host.Step(2, Tenth);

        // At 0.2 s the first scale is under way and the fade has not begun; completing must still
        // run the callback and write both end values.
        sequence.Kill(complete: true);
        // Two more seconds, in which a sequence still running would add to the journal.
        _host.Step(20, Tenth);

        Assert.Equal(["sequence start", "called", "sequence done"], _journal.Select(e => e.What));
        Assert.Equal(new Vector3(3f), _card.Transform.LocalScale);
        Assert.Equal(0.25f, group.Alpha);
    }

    [Fact]
    public void Killing_a_step_kills_its_whole_sequence()
    {
        var step = Tweens.Scale(_card.Transform, 3f, 1f);
        var sequence = Tweens.Sequence().Append(step).AppendCallback(() => _journal.Add(("called", Now)));
        _host.Step(5, Tenth);

        // Half a second into 1 to 3, so the scale stays at 2 and the callback after it never
        // comes.
        step.Kill();
        _host.Step(10, Tenth);

        Assert.False(sequence.IsActive);
        Assert.Empty(_journal);
        Assert.Equal(2f, _card.Transform.LocalScale.X, 1e-4f);
    }

    [Fact]
    public void A_sequence_stops_silently_when_something_it_animates_is_destroyed()
    {
        var other = new SceneObject("Other");
        var sequence = Log("sequence", Tweens.Sequence()
            .Append(Tweens.Scale(other.Transform, 2f, 0.5f))
            .Append(Tweens.Scale(_card.Transform, 2f, 1f))
            .AppendCallback(() => _journal.Add(("called", Now))));
        // At 0.8 s the first step has finished on the other object and the second is animating the
        // card.
        _host.Step(8, Tenth);

        _host.Runtime.DestroyImmediate(_card);
        _host.Step(20, Tenth);

        Assert.False(sequence.IsActive);
        // Being destroyed is not completion: neither the callback nor "done" is journaled.
        Assert.Equal(["sequence start"], _journal.Select(e => e.What));
        Assert.Equal(new Vector3(2f), other.Transform.LocalScale);
        Assert.Empty(_host.Logs.Entries);
    }

    [Fact]
    public void Killing_by_target_reaches_into_sequences()
    {
        // No frame is stepped, so the scale still waits behind the interval, but its target can
        // already be found and killed.
        var sequence = Tweens.Sequence().AppendInterval(1f).Append(Tweens.Scale(_card.Transform, 2f, 1f));

        Assert.True(_host.Runtime.Feature<TweenSystem>().IsTweening(_card.Transform));
        Assert.Equal(1, Tweens.Kill(_card.Transform));
        Assert.False(sequence.IsActive);
    }

    private double Now => _host.Runtime.Time.RealTime;

    /// <summary>
    /// Generic, so the caller gets back the type it passed in and can append it or keep it as a
    /// sequence.
    /// </summary>
    private T Log<T>(string name, T tween)
        where T : Tween => tween
            .WhenStarted(() => _journal.Add(($"{name} start", Now)))
            .WhenComplete(() => _journal.Add(($"{name} done", Now)));
}
