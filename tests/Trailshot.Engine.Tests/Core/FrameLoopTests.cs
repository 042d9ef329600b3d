/*
 * Checks how Runtime.Step walks through the phases of a frame and what happens in each of them.
 * The tests record phase names and Probe hook calls as strings in one list, so comparing that list
 * with an expected sequence checks order as well as content. Nothing advances by itself: a test
 * sets up its objects and handlers first, then calls Step once for each frame it needs. The last
 * test covers a hook that throws.
 */
using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Tests.Support;

namespace Trailshot.Engine.Tests.Core;

public sealed class FrameLoopTests
{
    private const float Frame = 1f / 60;

    private static readonly string[] PhasesOfOneFrame =
        ["Input", "PerFrame", "Routines", "LatePerFrame", "Tweens", "Render", "EndOfFrame", "Destroys"];

    [Fact]
    public void Every_frame_runs_the_phases_in_order_and_scene_work_waits_until_after_the_destroys()
    {
        var runtime = new Runtime();
        runtime.Scenes.Registry.Register("Next", _ => { });
        var timeline = new List<string>();
        runtime.PhaseStarted += phase => timeline.Add(phase.ToString());
        var load = runtime.Scenes.LoadSceneAsync("Next");
        // The handler reads the phase when the load completes, so the entry records both when it
        // ran and that the runtime was back at Idle.
        load.Completed += _ => timeline.Add($"load done while {runtime.Phase}");

        runtime.Step(Frame);
        runtime.Step(Frame);

        // The load is requested before the first step but completes only after the second frame,
        // behind that frame's Destroys phase. The single entry at the end also shows that
        // Completed was raised once.
        Assert.Equal([.. PhasesOfOneFrame, .. PhasesOfOneFrame, "load done while Idle"], timeline);
        Assert.Equal(FramePhase.Idle, runtime.Phase);
    }

    [Fact]
    public void Hooks_routines_and_destroys_of_one_frame_happen_in_their_phases()
    {
        var runtime = new Runtime();
        var timeline = new List<string>();
        runtime.PhaseStarted += phase => timeline.Add($"[{phase}]");
        var victim = new SceneObject("victim").AddComponent(new Probe());
        victim.React = (_, hook) =>
        {
            if (hook is "OnDisable" or "OnDestroy")
            {
                timeline.Add($"victim.{hook}");
            }
        };

        var actor = new SceneObject("actor").AddComponent(new Probe());
        actor.React = (p, hook) =>
        {
            if (hook == "Update" && p.Time.FrameCount == 1)
            {
                // The frame count is already 1 inside the first step. Starting here lets the
                // routine's null yield run out in frame 2, the frame being examined.
                p.StartRoutine(Resumes(timeline));
            }
            else if (hook is "Update" or "LateUpdate" && p.Time.FrameCount == 2)
            {
                // The "or" belongs to the pattern and binds before the &&, so both hooks are
                // limited to frame 2.
                timeline.Add($"actor.{hook}");
                if (hook == "Update")
                {
                    // Destroy only queues the object: its OnDisable and OnDestroy are expected in
                    // the Destroys phase, after LateUpdate and the end-of-frame routine.
                    runtime.Destroy(victim.SceneObject);
                }
            }
        };

        runtime.Step(Frame);
        // Drops frame 1, so the expected list describes frame 2 alone.
        timeline.Clear();
        runtime.Step(Frame);

        string[] expected =
        [
            "[Input]", "[PerFrame]", "actor.Update",
            "[Routines]", "routine next frame",
            "[LatePerFrame]", "actor.LateUpdate", "[Tweens]", "[Render]",
            "[EndOfFrame]", "routine end of frame",
            "[Destroys]", "victim.OnDisable", "victim.OnDestroy",
        ];
        Assert.Equal(expected, timeline);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        var runtime = new Runtime();
        var log = new CapturingLogSink();
        runtime.Log.AddSink(log);
        var journal = new List<Probe.Call>();
        var faulty = new SceneObject("faulty").AddComponent(new Probe(journal));
        faulty.React = (_, hook) =>
        {
            if (hook == "Update")
            {
                throw new InvalidOperationException("boom");
            }
        };
        new SceneObject("healthy").AddComponent(new Probe(journal));

        runtime.Step(Frame);
        runtime.Step(Frame);

        Assert.Equal(["faulty.Update", "healthy.Update", "faulty.Update", "healthy.Update"], Probe.Labels(journal, "Update"));
        // Two errors for two steps: a component whose Update threw is called again in the next
        // frame, and its LateUpdate still runs in the same one.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m.Contains("boom", StringComparison.Ordinal)));
        Assert.Equal(2, Probe.Labels(journal, "LateUpdate").Count(l => l == "faulty.LateUpdate"));
    }

    /// <summary>
    /// Each entry is written on resumption, so its place in the timeline shows the phase that
    /// resumed the routine.
    /// </summary>
    private static IEnumerator Resumes(List<string> timeline)
    {
        yield return null;
        timeline.Add("routine next frame");
        yield return WaitForEndOfFrame.Instance;
        timeline.Add("routine end of frame");
    }
}
