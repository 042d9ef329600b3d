/*
 * Tests CountdownTimer by recording each callback with the frame on which it fired, then stepping
 * the game host. The constructor's handlers fill _updates and _finishes, so a test can judge both
 * how often the timer reported and in which frame.
 */
using KorvoPackage.Misc;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Misc;

public sealed class CountdownTimerTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly CountdownTimer _timer;
    private readonly List<(long Frame, float Left)> _updates = [];
    private readonly List<long> _finishes = [];

    public CountdownTimerTests()
    {
        _timer = new SceneObject("Timer").AddComponent<CountdownTimer>();
        _timer.OnUpdatedTimer = left => _updates.Add((Frame, left));
        _timer.OnFinishedTimer = () => _finishes.Add(Frame);
    }

    private long Frame => _game.Host.Runtime.Time.FrameCount;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void One_second_at_60_frames_updates_about_60_times_and_finishes_once_a_frame_after_the_last_update()
    {
        _timer.StartTimer(1f);

        _game.Host.Step(70);

        // Sixty float steps of 1/60 s may leave a sliver above zero, which costs one more update.
        Assert.InRange(_updates.Count, 60, 61);
        Assert.True(_updates[^1].Left <= 0f);
        Assert.Equal([_updates[^1].Frame + 1], _finishes);
    }

    [Fact]
    public void A_timer_started_with_no_time_finishes_at_its_first_update_without_updating()
    {
        _timer.StartTimer(0f);

        _game.Host.Step(3);

        Assert.Empty(_updates);
        Assert.Equal([1L], _finishes);
    }

    [Fact]
    public void Stopping_keeps_the_time_left_and_resuming_continues_from_it()
    {
        _timer.StartTimer(1f);
        _game.Host.Step(30);
        _timer.StopTimer();
        var left = _timer.TimeLeftInSeconds;
        _game.Host.Step(30);
        Assert.Equal(left, _timer.TimeLeftInSeconds);
        Assert.Empty(_finishes);

        _timer.ResumeTimer();
        _game.Host.Step(40);

        Assert.Single(_finishes);
        // Thirty frames before the stop and up to forty after it cover the second; the total
        // matches an uninterrupted run, so the stopped frames sent no updates.
        Assert.InRange(_updates.Count, 60, 61);
    }

    [Fact]
    public void The_timer_counts_game_time()
    {
        _game.Host.Runtime.Time.TimeScale = 0.5f;
        _timer.StartTimer(1f);

        _game.Host.Step(60);

        // Sixty frames are one real second but half a second of game time at this scale.
        Assert.Equal(0.5f, _timer.TimeLeftInSeconds, 3);
    }
}
