/*
 * Drives the coroutine helpers that call back after a number of frames, a time or a condition, and
 * checks when and how often they do so. The constructor puts one RoutineOwner in the scene, and
 * the tests start the helpers' routines on it. Time moves only when a test steps the host, so each
 * test starts a routine, steps a known amount and then looks at a captured local. Some tests set
 * the owner's RunOnFrame and OnThatFrame first, so that code runs inside a frame's update and not
 * between two steps.
 */
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.HelperScripts;

public sealed class DelayedCallbackTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameHost _game = new();
    /// <summary>
    /// Set in the constructor body, which runs after the field initialisers, so the game host
    /// already exists when the scene object is made.
    /// </summary>
    private readonly RoutineOwner _owner;

    public DelayedCallbackTests() => _owner = new SceneObject("Owner").AddComponent<RoutineOwner>();

    private Runtime Runtime => _game.Host.Runtime;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The end of the frame in which the routine starts counts as the first one, so a count of 3
    /// calls back two frames later. Zero and negative counts wait for nothing and call back during
    /// the update itself, which is why their phase is PerFrame.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, FramePhase.PerFrame)]
    [InlineData(0, 0, FramePhase.PerFrame)]
    [InlineData(1, 0, FramePhase.EndOfFrame)]
    [InlineData(2, 1, FramePhase.EndOfFrame)]
    [InlineData(3, 2, FramePhase.EndOfFrame)]
    public void End_of_frame_callbacks_wait_that_many_ends_of_frame(int frames, int framesLater, FramePhase phase)
    {
        var startedInside = false;
        (long Frame, FramePhase Phase)? calledAt = null;
        _game.Host.Step();
        // Starting from inside the next frame's update leaves that frame's own end still to come.
        // Started between two steps, the routine would have no current frame to count from.
        _owner.RunOnFrame = Runtime.Time.FrameCount + 1;
        _owner.OnThatFrame = () =>
        {
            _owner.StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterEndOfFrames(() => calledAt = (Runtime.Time.FrameCount, Runtime.Phase), frames));
            // Read straight after StartRoutine returns, so it is true only if the callback ran
            // synchronously within that call.
            startedInside = calledAt is not null;
        };

        // Five steps cover the starting frame and the two later ones that the longest case needs.
        _game.Host.Step(5);

        Assert.Equal((_owner.RunOnFrame + framesLater, phase), calledAt);
        Assert.Equal(frames <= 0, startedInside);
    }

    /// <summary>
    /// One second of game time at scale 0.25 takes 1 / 0.25 = 4 real seconds, while the compensated
    /// wait still takes 1. At scale 0 neither wait advances, which null stands for.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 4f)]
    [InlineData(0.25f, true, 1f)]
    [InlineData(1f, false, 1f)]
    [InlineData(1f, true, 1f)]
    [InlineData(0f, false, null)]
    [InlineData(0f, true, null)]
    public void Game_time_callbacks_stretch_with_slow_motion_and_compensated_ones_do_not(float timeScale, bool compensated, float? realSecondsExpected)
    {
        _game.Host.Step();
        Runtime.Time.TimeScale = timeScale;
        var start = Runtime.Time.RealTime;
        double? calledAfter = null;
        void Callback() => calledAfter = Runtime.Time.RealTime - start;

        _owner.StartRoutine(compensated
            ? HelperFunctionsUtility.IE_CallFunctionAfterSecondsUnscaled(Callback, 1f)
            : HelperFunctionsUtility.IE_CallFunctionAfterSeconds(Callback, 1f));
        // Eight seconds is twice the longest expected wait, so a callback still missing by then is
        // taken as one that does not come.
        _game.Host.StepSeconds(8f);

        if (realSecondsExpected is null)
        {
            Assert.Null(calledAfter);
        }
        else
        {
            Assert.NotNull(calledAfter);
            // A wait can end only on a step, so the measured time may be off by a frame or so; two
            // frames either way are allowed.
            Assert.InRange(calledAfter.Value, realSecondsExpected.Value - (2 * Frame), realSecondsExpected.Value + (2 * Frame));
        }
    }

    [Fact]
    public void A_compensated_wait_paused_at_time_scale_zero_counts_only_the_time_after_the_pause()
    {
        Runtime.Time.TimeScale = 0f;
        _game.Host.Step();
        var called = false;
        _owner.StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSecondsUnscaled(() => called = true, 1f));
        // Three real seconds pass at scale 0, three times the wait's length. If they counted, the
        // callback would have run by now.
        _game.Host.StepSeconds(3f);
        Assert.False(called);

        Runtime.Time.TimeScale = 1f;
        // Stops three frames short of the full second, then runs five more, so the callback has to
        // fall between 1 s minus 3 frames and 1 s plus 2 frames after the pause.
        _game.Host.StepSeconds(1f - (3 * Frame));
        Assert.False(called);
        _game.Host.StepSeconds(5 * Frame);
        Assert.True(called);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_compensated_wait_of_no_time_ends_at_its_first_step(float duration)
    {
        // The host is not stepped before the check, so the routine has to finish inside
        // StartRoutine, which runs it up to its first wait.
        var routine = _owner.StartRoutine(HelperFunctionsUtility.WaitForSecondsManual(duration));

        Assert.True(routine.IsCompleted);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_delayed_callback_whose_routine_ends_early_never_calls_back(string how)
    {
        var calls = 0;
        // One routine of each kind of wait: game time, compensated time and ends of frame. The
        // single step below gets them under way but is too short for any of them to finish.
        var routines = new[]
        {
            _owner.StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSeconds(() => calls++, 0.5f)),
            _owner.StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSecondsUnscaled(() => calls++, 0.5f)),
            _owner.StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterEndOfFrames(() => calls++, 3)),
        };
        _game.Host.Step();

        switch (how)
        {
            case "stop":
                foreach (var r in routines)
                {
                    _owner.StopRoutine(r);
                }

                break;
            case "deactivate":
                _owner.SceneObject.SetActive(false);
                break;
            default:
                Runtime.Destroy(_owner.SceneObject);
                break;
        }

        // Two seconds is far beyond all three waits, so a routine that survived would raise the
        // count.
        _game.Host.StepSeconds(2f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_cancel_condition_ends_the_wait_early_and_otherwise_it_runs_its_game_time()
    {
        // The routine reads this local through the lambda, so changing it here is seen the next
        // time the routine tests its condition.
        var cancel = false;
        var cancelled = _owner.StartRoutine(HelperFunctionsUtility.IE_WaitForSecondsWithCancelCondition(5f, () => cancel));
        var timed = _owner.StartRoutine(HelperFunctionsUtility.IE_WaitForSecondsWithCancelCondition(0.5f, () => false));
        _game.Host.Step(10);
        cancel = true;
        _game.Host.Step();
        // Ended one step after the flag was set, long before its 5 seconds. The other routine
        // shows that the same helper keeps waiting while its condition stays false.
        Assert.True(cancelled.IsCompleted);
        Assert.False(timed.IsCompleted);

        _game.Host.StepSeconds(0.5f);
        Assert.True(timed.IsCompleted);
    }

    [Fact]
    public void The_one_frame_delay_calls_back_only_when_the_condition_still_holds_a_frame_later()
    {
        var condition = false;
        var calls = 0;
        _owner.StartRoutine(HelperFunctionsUtility.IE_CallFunctionWhenConditionIsMetWithOneFrameDelay(() => calls++, () => condition));

        // True for one frame only: seen, then gone again when tested a frame later.
        _owner.RunOnFrame = Runtime.Time.FrameCount + 2;
        // The two steps below run frames FrameCount + 1 and + 2, so the condition turns true in
        // the update of the second and is dropped before the third.
        _owner.OnThatFrame = () => condition = true;
        _game.Host.Step(2);
        condition = false;
        _game.Host.Step(3);
        Assert.Equal(0, calls);

        // The failed second look did not end the routine: it went on watching, and now finds the
        // condition true twice running. The count stays at 1 over three steps because it calls
        // back once only.
        condition = true;
        _game.Host.Step(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_condition_watcher_reports_the_first_state_and_every_change_until_stopped()
    {
        var condition = true;
        var stop = false;
        var seen = new List<bool>();
        var routine = _owner.StartRoutine(HelperFunctionsUtility.IE_DoCallBackWhenConditionIsTrueAndCallbackWhenFalse(() => condition, () => seen.Add(true), () => seen.Add(false), () => stop));

        // Each state lasts two steps but adds one entry, so the watcher reports changes and not
        // every frame. The first true is reported though nothing had changed yet.
        _game.Host.Step(2);
        condition = false;
        _game.Host.Step(2);
        condition = true;
        _game.Host.Step(2);
        stop = true;
        _game.Host.Step();
        // This change comes after the stop, so it must leave no fourth entry in the list.
        condition = false;
        _game.Host.Step(2);

        Assert.Equal([true, false, true], seen);
        Assert.True(routine.IsCompleted);
    }

    [Fact]
    public void A_condition_callback_waits_until_the_condition_holds()
    {
        var ready = false;
        var calls = 0;
        _owner.StartRoutine(HelperFunctionsUtility.IE_CallFunctionWhenConditionIsMet(() => calls++, () => ready));
        _game.Host.Step(3);
        Assert.Equal(0, calls);

        // One step is enough here, unlike the variant with the one-frame delay, which looks at the
        // condition a second time.
        ready = true;
        _game.Host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Compensated_delta_is_the_game_step_undone_by_the_time_scale()
    {
        Runtime.Time.TimeScale = 0.5f;
        _game.Host.Step(1, 0.1f);
        // A real step of 0.1 at scale 0.5 gives a game step of 0.05, and 0.05 / 0.5 is 0.1 again.
        // It is read before the scale changes, since the helper uses the current scale.
        var slowed = HelperFunctionsUtility.GetDeltaTimeIgnoringTimeScale();
        Runtime.Time.TimeScale = 0f;
        _game.Host.Step(1, 0.1f);

        Assert.Equal(0.1f, slowed, 5);
        // At scale 0 there is nothing to divide by, and the result has to be 0, not NaN or
        // infinity.
        Assert.Equal(0f, HelperFunctionsUtility.GetDeltaTimeIgnoringTimeScale());
    }
}
