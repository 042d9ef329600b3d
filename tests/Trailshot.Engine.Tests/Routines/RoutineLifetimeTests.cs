/*
 * Checks what ends a routine, what leaves it running, and what it reports afterwards. The tests
 * start a routine on a probe component, advance the runtime with fixed 1/60 s steps, then read
 * flags set by the routine body together with the handle's IsRunning and IsCompleted. A stopped,
 * refused or failed routine must be neither running nor completed, so IsCompleted stands for
 * reaching the end of the body only. The largest test crosses kinds of wait with ways of ending,
 * using End and the small iterator helpers at the bottom.
 */
using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Tests.Support;

namespace Trailshot.Engine.Tests.Routines;

public sealed class RoutineLifetimeTests
{
    private const float Frame = 1f / 60;

    private static readonly string[] Waits =
        ["next frame", "end of frame", "game seconds", "real seconds", "until", "while", "other routine", "iterator"];

    private static readonly string[] Endings =
        ["StopRoutine", "StopAllRoutines", "deactivate object", "deactivate parent", "destroy component", "destroy object"];

    /// <summary>
    /// Builds the full cross product, 8 waits by 6 endings, so 48 cases. The strings are keys: an
    /// ending must match a case in End, which throws otherwise, while an unknown wait silently
    /// falls into the nested iterator arm of Body.
    /// </summary>
    public static TheoryData<string, string> EveryWaitAndEnding()
    {
        var data = new TheoryData<string, string>();
        foreach (var wait in Waits)
        {
            foreach (var ending in Endings)
            {
                data.Add(wait, ending);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryWaitAndEnding))]
    public void An_ended_routine_never_runs_the_code_after_its_wait(string wait, string ending)
    {
        var runtime = new Runtime();
        var log = new CapturingLogSink();
        runtime.Log.AddSink(log);
        var parent = new SceneObject("parent");
        var host = new SceneObject("host", parent.Transform).AddComponent(new Probe());
        // The bystander has no parent, so deactivating or destroying the host or its parent leaves
        // it alone. It can therefore run the callback that ends the host's routine, and own the
        // routine awaited in the "other routine" case.
        var bystander = new SceneObject("bystander").AddComponent(new Probe());
        var flag = false;
        var ranOn = new List<string>();
        TimedRoutine? routine = null;

        // Started and ended at the end of frame 1, so that even a deferred destroy is done before any wait is over.
        bystander.StartRoutine(AtEndOfFrame(() =>
        {
            // StartRoutine runs Body up to its first yield before returning, so the routine is
            // already held by the wait under test when End is called.
            routine = host.StartRoutine(Body());
            Assert.True(routine.IsRunning);
            End(runtime, host, parent, routine, ending);
        }));
        for (var i = 0; i < 5; i++)
        {
            runtime.Step(Frame);
        }

        // The flag flips only now, which meets the "until" and "while" conditions long after the
        // routine was ended. The 120 further frames are 2 seconds, well past the 0.5 second waits,
        // so a routine that was still alive would have added to ranOn.
        flag = true;
        for (var i = 0; i < 120; i++)
        {
            runtime.Step(Frame);
        }

        Assert.Empty(ranOn);
        Assert.NotNull(routine);
        Assert.False(routine.IsRunning);
        Assert.False(routine.IsCompleted);
        // Ending a routine must not produce warnings or errors. This also exposes an exception
        // from the callback above, because a routine's exception is logged instead of reaching the
        // test.
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);

        IEnumerator Body()
        {
            yield return wait switch
            {
                "next frame" => null,
                "end of frame" => WaitForEndOfFrame.Instance,
                "game seconds" => new WaitForSeconds(0.5f),
                "real seconds" => new WaitForSecondsRealtime(0.5f),
                "until" => new WaitUntil(() => flag),
                "while" => new WaitWhile(() => !flag),
                "other routine" => bystander.StartRoutine(Frames(3)),
                _ => Nested(),
            };
            ranOn.Add("after the wait");
        }

        // Ending the outer routine must also drop the iterator it waits on, so this one records
        // its own line if it is ever driven past its two yields.
        IEnumerator Nested()
        {
            yield return null;
            yield return null;
            ranOn.Add("after the nested wait");
        }
    }

    [Fact]
    public void Disabling_only_the_component_keeps_its_routines_going()
    {
        var runtime = new Runtime();
        var host = new SceneObject("host").AddComponent(new Probe());
        var done = false;
        var routine = host.StartRoutine(Body());

        // Disabled after the first step has run, while the routine is waiting. Frame 1 serves the
        // null wait and the one-frame timed wait follows, so three steps leave room for rounding.
        host.Enabled = false;
        for (var i = 0; i < 3; i++)
        {
            runtime.Step(Frame);
        }

        Assert.True(done);
        Assert.True(routine.IsCompleted);

        IEnumerator Body()
        {
            yield return null;
            yield return new WaitForSeconds(1f / 60);
            done = true;
        }
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    [InlineData("destroyed component")]
    public void A_routine_cannot_start_on_an_owner_that_is_not_up(string why)
    {
        var runtime = new Runtime();
        var log = new CapturingLogSink();
        runtime.Log.AddSink(log);
        var parent = new SceneObject("parent");
        var o = new SceneObject("o", parent.Transform);
        var host = o.AddComponent(new Probe());
        switch (why)
        {
            case "inactive object": o.SetActive(false); break;
            case "inactive parent": parent.SetActive(false); break;
            // DestroyImmediate takes effect before the next line, whereas a deferred destroy would
            // leave the host usable when StartRoutine is called.
            default: runtime.DestroyImmediate(host); break;
        }

        var ran = false;
        var routine = host.StartRoutine(Body());
        runtime.Step(Frame);

        // A refused start still returns a handle instead of null or an exception. Body's first
        // line must not run, and exactly one warning is expected.
        Assert.False(routine.IsRunning);
        Assert.False(routine.IsCompleted);
        Assert.False(ran);
        Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Equal(0, runtime.Routines.RunningCount);

        IEnumerator Body()
        {
            ran = true;
            yield break;
        }
    }

    [Theory]
    [InlineData("first step")]
    [InlineData("after a wait")]
    [InlineData("condition when yielded")]
    [InlineData("condition when polled")]
    public void A_failing_routine_is_logged_and_ended_while_others_go_on(string failsIn)
    {
        var runtime = new Runtime();
        var log = new CapturingLogSink();
        runtime.Log.AddSink(log);
        var host = new SceneObject("host").AddComponent(new Probe());
        var polled = 0;
        var ranOn = false;
        // Started before the failing routine on the same host. Its four waits end in frame 4, so
        // the five steps let it finish only if the failure did not take it down.
        var sibling = host.StartRoutine(Frames(4));

        var routine = host.StartRoutine(Failing());
        for (var i = 0; i < 5; i++)
        {
            runtime.Step(Frame);
        }

        Assert.False(routine.IsRunning);
        Assert.False(routine.IsCompleted);
        Assert.False(ranOn);
        Assert.True(sibling.IsCompleted);
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("shot jammed", StringComparison.Ordinal));

        IEnumerator Failing()
        {
            if (failsIn == "first step")
            {
                throw new InvalidOperationException("shot jammed");
            }

            yield return null;
            if (failsIn == "after a wait")
            {
                throw new InvalidOperationException("shot jammed");
            }

            // The condition runs once when yielded and again when polled. For "condition when
            // polled" the first test raises polled to 1 and returns false, and the second raises
            // it to 2 and throws; for "condition when yielded" the first test throws at once.
            yield return new WaitUntil(() => failsIn == "condition when yielded" || ++polled > 1
                ? throw new InvalidOperationException("shot jammed")
                : false);
            ranOn = true;
        }
    }

    private static void End(Runtime runtime, Probe host, SceneObject parent, TimedRoutine routine, string ending)
    {
        switch (ending)
        {
            case "StopRoutine": host.StopRoutine(routine); break;
            case "StopAllRoutines": host.StopAllRoutines(); break;
            case "deactivate object": host.SceneObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy component": runtime.Destroy(host); break;
            case "destroy object": runtime.Destroy(host.SceneObject); break;
            default: throw new ArgumentOutOfRangeException(nameof(ending), ending, null);
        }
    }

    private static IEnumerator AtEndOfFrame(Action action)
    {
        yield return WaitForEndOfFrame.Instance;
        action();
    }

    /// <summary>
    /// The first step runs inside StartRoutine, so Frames(3) started between frames ends in the
    /// third frame after it. A count of zero would end at once.
    /// </summary>
    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
    }
}
