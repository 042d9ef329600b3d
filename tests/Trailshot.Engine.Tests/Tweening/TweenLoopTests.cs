/*
 * Checks how a tween repeats, with a counter that runs from 0 to 8 in one second per loop. The
 * tests read the value in the middle of a loop, at the end of the last one, and after completing
 * an endless yoyo.
 */
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Tweening;

namespace Trailshot.Engine.Tests.Tweening;

public sealed class TweenLoopTests : IDisposable
{
    // Frames of exactly an eighth of a second, so loop boundaries fall on frames.
    private const float Eighth = 0.125f;

    private readonly HeadlessHost _host = new();
    private float _value;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In a yoyo every second pass runs backwards: at 1.25 s the second pass is a quarter done, so
    /// 8 - 2 = 6. At 10.25 s the eleventh pass runs forwards and gives 2.
    /// </summary>
    [Theory]
    // loops, type, seconds played -> value (the tween runs 0 -> 8 over 1 s per loop)
    [InlineData(1, LoopType.Restart, 0.5f, 4f)]
    [InlineData(3, LoopType.Restart, 1.25f, 2f)]
    [InlineData(3, LoopType.Restart, 2.75f, 6f)]
    [InlineData(3, LoopType.Yoyo, 1.25f, 6f)]
    [InlineData(3, LoopType.Yoyo, 2.25f, 2f)]
    [InlineData(-1, LoopType.Yoyo, 10.25f, 2f)]
    [InlineData(-1, LoopType.Yoyo, 11.25f, 6f)]
    [InlineData(-1, LoopType.Restart, 11.75f, 6f)]
    public void Loops_run_forwards_or_back_and_forth(int loops, LoopType type, float seconds, float expected)
    {
        var tween = Counter().WithLoops(loops, type);

        _host.StepSeconds(seconds, Eighth);

        Assert.Equal(expected, _value, 1e-4f);
        Assert.True(tween.IsActive);
    }

    [Theory]
    [InlineData(1, LoopType.Restart, 8f)]
    [InlineData(2, LoopType.Restart, 8f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 8f)]
    public void The_last_loop_ends_exactly_on_its_end_value(int loops, LoopType type, float expected)
    {
        var completions = 0;
        // Frames that do not divide the loop, so the end lands inside a frame.
        var tween = Counter().WithLoops(loops, type).WithEase(Ease.OutBack).WhenComplete(() => completions++);

        // Plays a little past the end. OutBack overshoots on its way, so only an end value written
        // exactly gives equality.
        _host.StepSeconds(loops + 0.1f, 0.07f);

        Assert.Equal(expected, _value);
        Assert.True(tween.IsComplete);
        // Completion is reported once for the whole tween, not once per loop.
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// At 4.25 s the fifth pass is going up to 8; at 5.25 s the sixth is going down to 0.
    /// </summary>
    [Theory]
    [InlineData(4.25f, 8f)]
    [InlineData(5.25f, 0f)]
    public void Completing_an_endless_yoyo_ends_the_pass_it_is_on(float seconds, float expected)
    {
        var tween = Counter().WithLoops(-1, LoopType.Yoyo);
        _host.StepSeconds(seconds, Eighth);

        tween.Kill(complete: true);

        Assert.Equal(expected, _value);
    }

    private ValueTween<float> Counter() => Tweens.Count(0f, 8f, 1f, v => _value = v);
}
