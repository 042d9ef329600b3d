/*
 * Pins down when each kind of wait lets a routine go on, by frame number, by frame phase or by
 * elapsed real time. The tests start routines on a probe component and step the runtime by 1/60 s,
 * while the bodies record where they resumed. Frame 0 is the idle time before the first step, and
 * a routine's first step runs inside StartRoutine. RunUntilResumed measures the timed waits, and
 * LaunchAfter moves a start into a chosen phase of frame 1.
 */
using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Tests.Support;

namespace Trailshot.Engine.Tests.Routines;

public sealed class RoutineWaitTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The number is the frame of the resume. A null wait begun anywhere in frame 1 resumes in
    /// frame 2, but one begun between frames, at frame 0, resumes in frame 1. An end-of-frame wait
    /// still catches the end of frame 1, unless it began in that very phase, when it must wait for
    /// frame 2.
    /// </summary>
    [Theory]
    [InlineData("between frames", false, 1L)]
    [InlineData("Update", false, 2L)]
    [InlineData("Routines", false, 2L)]
    [InlineData("LateUpdate", false, 2L)]
    [InlineData("EndOfFrame", false, 2L)]
    [InlineData("between frames", true, 1L)]
    [InlineData("Update", true, 1L)]
    [InlineData("Routines", true, 1L)]
    [InlineData("LateUpdate", true, 1L)]
    [InlineData("EndOfFrame", true, 2L)]
    public void Next_frame_and_end_of_frame_waits_resume_where_they_should(string startedIn, bool endOfFrame, long expectedFrame)
    {
        var runtime = new Runtime();
        var host = new SceneObject("host").AddComponent(new Probe());
        var resumes = new List<(FramePhase Phase, long Frame)>();
        var firstStepBeforeReturn = false;

        // The local started is read straight after StartRoutine returns, which shows whether the
        // body ran its first step synchronously.
        void Launch()
        {
            var started = false;
            host.StartRoutine(Body());
            firstStepBeforeReturn = started;

            IEnumerator Body()
            {
                started = true;
                yield return endOfFrame ? WaitForEndOfFrame.Instance : null;
                resumes.Add((runtime.Phase, runtime.Time.FrameCount));
            }
        }

        // Serves the Update and LateUpdate cases, whose names equal the hook names. The frame
        // check keeps it to one launch, since the hooks come again in later frames; the other
        // starting points are handled by the switch below.
        host.React = (p, hook) =>
        {
            if (hook == startedIn && p.Time.FrameCount == 1)
            {
                Launch();
            }
        };
        switch (startedIn)
        {
            case "between frames":
                Launch();
                break;
            case "Routines":
                host.StartRoutine(LaunchAfter(null, Launch));
                break;
            case "EndOfFrame":
                host.StartRoutine(LaunchAfter(WaitForEndOfFrame.Instance, Launch));
                break;
        }

        for (var i = 0; i < 3; i++)
        {
            runtime.Step(Frame);
        }

        Assert.True(firstStepBeforeReturn);
        // Comparing the whole list also proves that the body resumed exactly once within the three
        // frames.
        Assert.Equal([(endOfFrame ? FramePhase.EndOfFrame : FramePhase.Routines, expectedFrame)], resumes);
    }

    /// <summary>
    /// Expected real time is seconds divided by scale: 1 second at scale 0.25 takes 4 real seconds.
    /// A wait of zero seconds still costs one frame, hence Frame in the last case.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.25f, 1f, 4f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(1f, 0f, Frame)]
    public void Wait_for_seconds_counts_game_time(float scale, float seconds, float expectedRealSeconds)
    {
        var runtime = new Runtime();
        runtime.Time.TimeScale = scale;
        var host = new SceneObject("host").AddComponent(new Probe());
        var resumedAt = RunUntilResumed(runtime, host, new WaitForSeconds(seconds), 1000);

        Assert.NotNull(resumedAt);
        // A routine can resume only on a frame boundary, so up to one extra frame is allowed above
        // the expected time. The 1e-4 on both sides absorbs rounding.
        Assert.InRange(resumedAt.Value, expectedRealSeconds - 1e-4, expectedRealSeconds + Frame + 1e-4);
    }

    [Fact]
    public void Wait_for_seconds_never_ends_while_time_is_stopped_and_goes_on_when_it_runs_again()
    {
        var runtime = new Runtime();
        runtime.Time.TimeScale = 0f;
        var host = new SceneObject("host").AddComponent(new Probe());
        var done = false;
        host.CallAfter(0.5f, () => done = true);

        for (var i = 0; i < 600; i++)
        {
            runtime.Step(Frame);
        }

        Assert.False(done);
        runtime.Time.TimeScale = 1f;
        // Half a second is 30 frames at 1/60 s, and the extra one allows for rounding. The 600
        // stopped frames before it must not count towards the wait.
        for (var i = 0; i < 31 && !done; i++)
        {
            runtime.Step(Frame);
        }

        Assert.True(done);
    }

    /// <summary>
    /// Scale 0 is the telling case: game time stands still, yet the wait must end after about 60
    /// frames, as it does at the other scales.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Wait_for_seconds_realtime_ignores_the_time_scale(float scale)
    {
        var runtime = new Runtime();
        runtime.Time.TimeScale = scale;
        var host = new SceneObject("host").AddComponent(new Probe());

        var resumedAt = RunUntilResumed(runtime, host, new WaitForSecondsRealtime(1f), 1000);

        Assert.NotNull(resumedAt);
        Assert.InRange(resumedAt.Value, 1.0 - 1e-4, 1.0 + Frame + 1e-4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_condition_that_already_holds_costs_no_frame(bool until)
    {
        // The runtime is never stepped, so the body can get past its wait only inside StartRoutine
        // itself.
        _ = new Runtime();
        var host = new SceneObject("host").AddComponent(new Probe());
        var after = false;

        host.StartRoutine(Body());

        Assert.True(after);

        IEnumerator Body()
        {
            yield return until ? new WaitUntil(() => true) : new WaitWhile(() => false);
            after = true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_condition_is_tested_when_yielded_then_once_per_frame_in_the_routine_phase(bool until)
    {
        var runtime = new Runtime();
        var host = new SceneObject("host").AddComponent(new Probe());
        var open = false;
        var tests = new List<(FramePhase Phase, long Frame)>();
        var resumedIn = -1L;

        host.StartRoutine(Body());
        for (var i = 0; i < 3; i++)
        {
            runtime.Step(Frame);
        }

        // The condition opens after three failed polls, so the poll in frame 4 is the first to
        // succeed. The fifth step shows that a finished wait is not tested again.
        open = true;
        runtime.Step(Frame);
        runtime.Step(Frame);

        Assert.Equal(
            [(FramePhase.Idle, 0L), (FramePhase.Routines, 1L), (FramePhase.Routines, 2L), (FramePhase.Routines, 3L), (FramePhase.Routines, 4L)],
            tests);
        Assert.Equal(4L, resumedIn);

        IEnumerator Body()
        {
            bool Check()
            {
                tests.Add((runtime.Phase, runtime.Time.FrameCount));
                return open;
            }

            // WaitWhile gets the negated check, so both variants resume when open turns true and
            // record one entry for each test.
            yield return until ? new WaitUntil(Check) : new WaitWhile(() => !Check());
            resumedIn = runtime.Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Yielding_a_routine_or_an_iterator_waits_for_it_and_goes_on_in_the_frame_it_ends(bool asIterator)
    {
        var runtime = new Runtime();
        var host = new SceneObject("host").AddComponent(new Probe());
        var log = new List<string>();

        // Inner's three null waits are served in frames 1 to 3. The outer routine has to continue
        // in frame 3 as well, not one frame later.
        host.StartRoutine(Outer());
        for (var i = 0; i < 5; i++)
        {
            runtime.Step(Frame);
        }

        // A started routine ran its first step already; an iterator starts when it is yielded.
        string[] opening = asIterator ? ["outer waits", "inner starts"] : ["inner starts", "outer waits"];
        Assert.Equal([.. opening, "inner ends in 3", "outer goes on in 3", "outer done"], log);

        IEnumerator Outer()
        {
            object inner = asIterator ? Inner() : host.StartRoutine(Inner());
            log.Add("outer waits");
            yield return inner;
            log.Add($"outer goes on in {runtime.Time.FrameCount}");

            // Something already over does not cost a frame.
            yield return host.StartRoutine(Empty());
            log.Add("outer done");
        }

        IEnumerator Inner()
        {
            log.Add("inner starts");
            for (var i = 0; i < 3; i++)
            {
                yield return null;
            }

            log.Add($"inner ends in {runtime.Time.FrameCount}");
        }
    }

    /// <summary>
    /// Ends in its first step, so StartRoutine hands back a routine that is already over when it is
    /// yielded.
    /// </summary>
    private static IEnumerator Empty()
    {
        yield break;
    }

    /// <summary>
    /// Started between frames, so a null wait calls launch in the routine phase of frame 1, and an
    /// end-of-frame wait calls it at the end of that frame.
    /// </summary>
    private static IEnumerator LaunchAfter(object? wait, Action launch)
    {
        yield return wait;
        launch();
    }

    /// <summary>Real seconds from the start of the wait until the routine went on, or null if it never did.</summary>
    private static double? RunUntilResumed(Runtime runtime, Probe host, object wait, int maxFrames)
    {
        double? resumedAt = null;
        var startedAt = runtime.Time.RealTime;
        host.StartRoutine(Body());
        // Stops as soon as the body has stored its time. The frame limit turns a wait that never
        // ends into a null result instead of an endless loop.
        for (var i = 0; i < maxFrames && resumedAt is null; i++)
        {
            runtime.Step(Frame);
        }

        return resumedAt;

        IEnumerator Body()
        {
            yield return wait;
            resumedAt = runtime.Time.RealTime - startedAt;
        }
    }
}
