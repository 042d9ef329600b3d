/*
 * Checks which hooks a component receives, in what order and in which frame, as objects and
 * components are added, switched on and off or moved in the hierarchy. Probes write each hook with
 * its label, phase and frame number into a journal, which the test compares after stepping the
 * runtime. Each test creates its runtime before its scene objects, which are not handed one.
 * Awake, OnEnable and OnDisable come straight from the call that causes them, while Start, Update
 * and LateUpdate come only from a step.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Tests.Support;

namespace Trailshot.Engine.Tests.Core;

public sealed class ComponentLifecycleTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void A_component_added_to_an_active_object_comes_up_at_once_and_starts_once_before_its_first_update()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        new SceneObject("a").AddComponent(new Probe(journal));

        Assert.Equal(["a.Awake", "a.OnEnable"], Probe.Labels(journal));

        runtime.Step(Frame);
        runtime.Step(Frame);

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"],
            Probe.Labels(journal));
        var start = journal.Single(c => c.Hook == "Start");
        // Start runs in the same phase as Update, and the first step counts as frame 1, not 0.
        Assert.Equal((FramePhase.PerFrame, 1L), (start.Phase, start.Frame));
        Assert.All(journal.Where(c => c.Hook == "LateUpdate"), c => Assert.Equal(FramePhase.LatePerFrame, c.Phase));
    }

    [Fact]
    public void Components_of_an_inactive_object_wait_for_it_and_awake_only_once()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var o = new SceneObject("a");
        // The object must be inactive before the probe is added, or Awake and OnEnable would be
        // sent at once.
        o.SetActive(false);
        o.AddComponent(new Probe(journal));
        runtime.Step(Frame);
        Assert.Empty(journal);

        // Switching on, off and on again within one frame sends OnEnable twice but Awake once, and
        // Start still waits for the step.
        o.SetActive(true);
        o.SetActive(false);
        o.SetActive(true);
        runtime.Step(Frame);

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"],
            Probe.Labels(journal));
    }

    [Fact]
    public void Hierarchy_activity_drives_enable_and_disable_and_an_own_inactive_flag_wins()
    {
        // No frame is stepped in this test, so the runtime needs no name; the hooks come from
        // SetActive and SetParent.
        _ = new Runtime();
        var journal = new List<Probe.Call>();
        var parent = new SceneObject("p");
        parent.AddComponent(new Probe(journal));
        new SceneObject("on", parent.Transform).AddComponent(new Probe(journal));
        var off = new SceneObject("off", parent.Transform);
        off.SetActive(false);
        off.AddComponent(new Probe(journal));
        var loose = new SceneObject("loose");
        loose.AddComponent(new Probe(journal));
        // Drops the hooks of the setup. The probe on "off" has not awoken by now, so its Awake is
        // still to come.
        journal.Clear();

        parent.SetActive(false);
        off.SetActive(true); // still under an inactive parent: nothing comes up yet
        // Moving an active object under an inactive parent disables its components, just as
        // switching the object off would.
        loose.Transform.SetParent(parent.Transform);
        Assert.Equal(["p.OnDisable", "on.OnDisable", "loose.OnDisable"], Probe.Labels(journal));

        journal.Clear();
        parent.SetActive(true);
        // The parent comes first, then its children in the order they were attached. "off" awakes
        // only here, when its own flag and its parent's are both on for the first time.
        Assert.Equal(["p.OnEnable", "on.OnEnable", "off.Awake", "off.OnEnable", "loose.OnEnable"], Probe.Labels(journal));
    }

    [Fact]
    public void Disabling_a_component_stops_its_frame_hooks_and_enabling_resumes_them_without_a_second_start()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var probe = new SceneObject("a").AddComponent(new Probe(journal));
        runtime.Step(Frame);
        journal.Clear();

        probe.Enabled = false;
        // Setting the value it already has must not send the hook a second time; the same goes for
        // the repeated enable below.
        probe.Enabled = false;
        runtime.Step(Frame);
        probe.Enabled = true;
        probe.Enabled = true;
        runtime.Step(Frame);

        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"], Probe.Labels(journal));
    }

    /// <summary>
    /// With true, the object is inactive when the probe is added, so the probe is already disabled
    /// when the object comes up and gets Awake without OnEnable. With false, it comes up at once
    /// and is then disabled, which adds OnEnable and OnDisable.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_disabled_before_its_first_frame_does_not_start_until_enabled(bool disabledBeforeComingUp)
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var o = new SceneObject("a");
        o.SetActive(!disabledBeforeComingUp);
        var probe = o.AddComponent(new Probe(journal));
        probe.Enabled = false;
        o.SetActive(true);

        runtime.Step(Frame);
        runtime.Step(Frame);
        Assert.Equal(disabledBeforeComingUp ? ["a.Awake"] : ["a.Awake", "a.OnEnable", "a.OnDisable"], Probe.Labels(journal));

        probe.Enabled = true;
        runtime.Step(Frame);
        runtime.Step(Frame);

        var frameHooks = journal.Where(c => c.Hook is "Start" or "Update").ToList();
        Assert.Equal(["a.Start", "a.Update", "a.Update"], Probe.Labels(frameHooks));
        // Two steps passed while the probe was disabled, so its first frame is the third.
        Assert.Equal(3L, frameHooks[0].Frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_enabled_or_added_during_update_starts_in_the_next_frame(bool addedRatherThanEnabled)
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var target = new SceneObject("b");
        Probe? late = null;
        if (!addedRatherThanEnabled)
        {
            late = target.AddComponent(new Probe(journal));
            // In this variant the probe has already come up and sent one OnEnable before the
            // frames begin.
            late.Enabled = false;
        }

        var trigger = new SceneObject("a").AddComponent(new Probe());
        trigger.React = (p, hook) =>
        {
            // Acts once, in the middle of frame 2, while that frame's updates are running.
            if (hook != "Update" || p.Time.FrameCount != 2)
            {
                return;
            }

            if (late is null)
            {
                target.AddComponent(new Probe(journal));
            }
            else
            {
                late.Enabled = true;
            }
        };

        runtime.Step(Frame);
        runtime.Step(Frame);
        runtime.Step(Frame);

        var calls = journal.Where(c => c.Hook is "OnEnable" or "Start" or "Update" or "LateUpdate").ToList();
        // Only the last four calls count, because the variant that enables has an earlier OnEnable
        // from its setup. OnEnable arrives at once in frame 2, and the frame hooks follow in frame
        // 3.
        Assert.Equal(
            [("b.OnEnable", 2L), ("b.Start", 3L), ("b.Update", 3L), ("b.LateUpdate", 3L)],
            calls.Skip(calls.Count - 4).Select(c => (c.Label, c.Frame)));
        // The word "or" joins the hook names into one pattern, so the test for frame 2 applies to
        // all three.
        Assert.DoesNotContain(calls, c => c.Frame == 2 && c.Hook is "Start" or "Update" or "LateUpdate");
    }
}
