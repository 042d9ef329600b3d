/*
 * Checks when destruction takes effect, which teardown hooks it sends and how a destroyed object
 * reads afterwards. Destroy only marks its target, which stays usable until the Destroys phase of
 * the next step, while DestroyImmediate acts within the call. Probes record their hooks in a
 * journal, and a React callback lets a test act from inside a hook. A destroyed object compares
 * equal to null although the C# reference is still held, so the tests ask with == null rather than
 * by reference.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Tests.Support;

namespace Trailshot.Engine.Tests.Core;

public sealed class DestroyTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void A_destroyed_object_keeps_working_until_the_destroys_phase_then_reads_as_null_everywhere()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var parent = new SceneObject("parent");
        var target = new SceneObject("target", parent.Transform);
        var probe = target.AddComponent(new Probe(journal));
        // Filled in LateUpdate, after the Destroy in Update of the same frame, so it shows what is
        // still reachable between the call and the Destroys phase.
        var stillThere = new List<bool>();
        var killer = new SceneObject("killer").AddComponent(new Probe());
        killer.React = (_, hook) =>
        {
            if (hook == "Update")
            {
                runtime.Destroy(target);
            }
            else if (hook == "LateUpdate")
            {
                // The object converts to bool here, true while it is alive.
                stillThere.Add(target);
                stillThere.Add(target.GetComponent<Probe>() == probe);
                stillThere.Add(parent.Transform.Children.Contains(target.Transform));
                stillThere.Add(runtime.FindObjectsOfType<Probe>().Contains(probe));
            }
        };

        runtime.Step(Frame);

        Assert.Equal([true, true, true, true], stillThere);
        Assert.Empty(parent.Transform.Children);
        Assert.Null(target.GetComponent<Probe>());
        Assert.DoesNotContain(probe, runtime.FindObjectsOfType<Probe>());
        // The killer's own probe is the only one left to find.
        Assert.Same(killer, runtime.FindObjectOfType<Probe>());
        Assert.False(target);
        Assert.NotNull((object)target); // the reference is still held; only == null sees it gone
        Assert.True(target == null);
        Assert.True(probe == null);
        // The journal also holds the hooks from coming up and from the frame, so only the teardown
        // is picked out before its order and phase are checked.
        var teardown = journal.Where(c => c.Hook is "OnDisable" or "OnDestroy").ToList();
        Assert.Equal(["target.OnDisable", "target.OnDestroy"], Probe.Labels(teardown));
        Assert.All(teardown, c => Assert.Equal(FramePhase.Destroys, c.Phase));
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_and_their_components_with_it()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var parent = new SceneObject("parent");
        parent.AddComponent(new Probe(journal));
        var child = new SceneObject("child", parent.Transform);
        var childProbe = child.AddComponent(new Probe(journal));
        // Clears the hooks of the setup so that only the teardown is counted.
        journal.Clear();

        runtime.Destroy(parent);
        runtime.Step(Frame);

        Assert.True(child == null);
        Assert.True(childProbe == null);
        // Inactive objects are searched too, so a child that was merely switched off would still
        // be found and fail the test.
        Assert.Null(runtime.FindObjectOfType<Probe>(includeInactive: true));
        // OnDestroy goes to the child before the parent. For OnDisable only the number is checked,
        // one for each probe, and the order is left open.
        Assert.Equal(["child.OnDestroy", "parent.OnDestroy"], Probe.Labels(journal, "OnDestroy"));
        Assert.Equal(2, Probe.Labels(journal, "OnDisable").Count);
    }

    [Fact]
    public void Destroying_only_a_component_leaves_its_object_alive()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var o = new SceneObject("a");
        var probe = o.AddComponent(new Probe(journal));

        runtime.Destroy(probe);
        // Until the step, the component is still attached and can be found.
        Assert.Same(probe, o.GetComponent<Probe>());
        runtime.Step(Frame);

        Assert.True(probe == null);
        Assert.True(o != null);
        Assert.Null(o.GetComponent<Probe>());
        // Checks the object's own list as well as the lookup, so no dead entry stays behind on the
        // living object.
        Assert.Empty(o.Components);
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], Probe.Labels(journal.Where(c => c.Hook is "OnDisable" or "OnDestroy")));
    }

    [Fact]
    public void Destroy_immediate_is_immediate_and_a_later_destroy_sends_no_second_teardown()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var o = new SceneObject("a");
        o.AddComponent(new Probe(journal));

        // The object is marked first and then destroyed at once, so the mark is still pending when
        // the step comes. That pending mark, and the further Destroy on the dead object, must not
        // send OnDestroy again.
        runtime.Destroy(o);
        runtime.DestroyImmediate(o);
        Assert.True(o == null);
        // No step has run yet, so the object must have left its scene within the call itself.
        Assert.DoesNotContain(o, runtime.Scenes.ActiveScene.RootObjects);

        runtime.Destroy(o);
        runtime.Step(Frame);
        Assert.Equal(["a.OnDestroy"], Probe.Labels(journal, "OnDestroy"));
    }

    /// <summary>
    /// Where the object was never active, its component never awoke and so gets no teardown hooks,
    /// but the object itself is destroyed all the same.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "a.Awake", "a.OnDisable", "a.OnDestroy" })]
    [InlineData(false, new string[0])]
    public void On_destroy_is_sent_only_to_components_that_awoke(bool objectWasEverActive, string[] expected)
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var o = new SceneObject("a");
        // Set before the probe is added, since adding it to an active object would wake it at
        // once.
        o.SetActive(objectWasEverActive);
        o.AddComponent(new Probe(journal));

        runtime.Destroy(o);
        runtime.Step(Frame);

        Assert.Equal(expected, Probe.Labels(journal.Where(c => c.Hook is "Awake" or "OnDisable" or "OnDestroy")));
        Assert.True(o == null);
    }

    [Fact]
    public void Objects_destroyed_from_a_destroy_hook_go_in_the_same_pass()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var follower = new SceneObject("follower");
        follower.AddComponent(new Probe(journal));
        var leader = new SceneObject("leader").AddComponent(new Probe(journal));
        // Runs while the Destroys phase is under way, so the follower is marked in the middle of
        // the pass that is removing the leader.
        leader.React = (_, hook) =>
        {
            if (hook == "OnDestroy")
            {
                runtime.Destroy(follower);
            }
        };

        // The follower is not a child of the leader, so only the leader's hook can bring it down.
        runtime.Destroy(leader.SceneObject);
        runtime.Step(Frame);

        Assert.True(follower == null);
        Assert.Equal(["leader.OnDestroy", "follower.OnDestroy"], Probe.Labels(journal, "OnDestroy"));
        // Only one step was run, so both hooks in frame 1 show that the pass goes on until nothing
        // marked is left.
        Assert.All(journal.Where(c => c.Hook == "OnDestroy"), c => Assert.Equal(1L, c.Frame));
    }
}
