/*
 * Covers synchronous scene loading: the order in which objects are built and woken, what additive
 * and single loads keep, and which scene is active. Scenes are registered under a name with a
 * builder callback, and LoadScene runs that callback before it returns. Probes write their hooks
 * to a journal, so comparing its labels checks both what happened and in which order. Objects
 * moved to the persistent scene take part in the build but outlive single loads.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.Tests.Support;

namespace Trailshot.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void Every_object_of_a_scene_exists_before_the_first_of_them_awakes_even_one_made_persistent()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var seenAtAwake = new List<int>();
        var hooksWhileBuilding = -1;
        // Each probe counts the living probes during its own Awake. If waking began before the
        // build was finished, the first counts would be below 4.
        Probe Counting() => new(journal)
        {
            React = (_, hook) =>
            {
                if (hook == "Awake")
                {
                    seenAtAwake.Add(runtime.FindObjectsOfType<Probe>().Count);
                }
            },
        };

        runtime.Scenes.Registry.Register("Camp", ctx =>
        {
            var a = ctx.CreateObject("a");
            a.AddComponent(Counting());
            ctx.CreateObject("b", a.Transform).AddComponent(Counting());
            var keeper = ctx.CreateObject("keeper");
            // Moved out of the scene during the build and before it has a component, yet its Awake
            // must still wait and keep its place between b and c.
            ctx.Runtime.DontDestroyOnLoad(keeper);
            keeper.AddComponent(Counting());
            ctx.CreateObject("c").AddComponent(Counting());
            // Read at the end of the builder, so 0 means no hook ran during the build. The
            // starting value of -1 makes the test fail if the builder was never called.
            hooksWhileBuilding = journal.Count;
        });

        var scene = runtime.Scenes.LoadScene("Camp");

        Assert.Equal(0, hooksWhileBuilding);
        Assert.Equal(["a.Awake", "b.Awake", "keeper.Awake", "c.Awake"], Probe.Labels(journal, "Awake"));
        Assert.Equal([4, 4, 4, 4], seenAtAwake);
        Assert.Same(scene, runtime.Scenes.ActiveScene);
        Assert.False(scene!.IsBuilding);
        Assert.Same(runtime.Scenes.Persistent, runtime.FindObjectsOfType<Probe>().Single(p => p.Name == "keeper").SceneObject.Scene);
    }

    [Fact]
    public void Additive_loads_keep_the_others_and_a_single_load_clears_all_but_persistent_objects()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var changes = new List<(string Old, string New)>();
        runtime.Scenes.ActiveSceneChanged += (old, now) => changes.Add((old.Name, now.Name));
        Register(runtime, "Camp", "camper", journal);
        Register(runtime, "Ridge", "scout", journal);
        Register(runtime, "Valley", "hunter", journal);
        var camp = runtime.Scenes.LoadScene("Camp")!;
        // A new object goes to the active scene, here Camp, so without the DontDestroyOnLoad call
        // below it would be destroyed by the later single load.
        var keeper = new SceneObject("keeper");
        keeper.AddComponent(new Probe(journal));
        runtime.DontDestroyOnLoad(keeper);
        // Loading Camp was itself a change of active scene; it is cleared so that the additive
        // load can be shown to cause none.
        changes.Clear();

        var ridge = runtime.Scenes.LoadScene("Ridge", LoadSceneMode.Additive)!;

        Assert.Same(camp, runtime.Scenes.ActiveScene);
        Assert.Empty(changes);
        Assert.Equal([camp, ridge], runtime.Scenes.LoadedScenes);
        Assert.Contains("scout.Awake", Probe.Labels(journal));

        runtime.Step(Frame);
        journal.Clear();
        // With no mode given the load is a single one. The step and the clear before it leave only
        // the hooks of this load in the journal.
        var valley = runtime.Scenes.LoadScene("Valley")!;

        Assert.Equal([valley], runtime.Scenes.LoadedScenes);
        Assert.False(camp.IsLoaded);
        Assert.False(ridge.IsLoaded);
        Assert.Same(valley, runtime.Scenes.ActiveScene);
        Assert.Equal([("Camp", "Valley")], changes);
        // The old scenes are torn down completely, in the order they were loaded, before the new
        // scene's objects awake. The keeper must not appear in this list at all.
        Assert.Equal(
            ["camper.OnDisable", "camper.OnDestroy", "scout.OnDisable", "scout.OnDestroy", "hunter.Awake", "hunter.OnEnable"],
            Probe.Labels(journal));
        Assert.True(keeper);
        // Sorted because the search order is not what is being tested.
        Assert.Equal(["hunter", "keeper"], runtime.FindObjectsOfType<Probe>().Select(p => p.Name).Order());

        runtime.Step(Frame);
        Assert.Contains("keeper.Update", Probe.Labels(journal));
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_and_changes_nothing()
    {
        var runtime = new Runtime();
        var log = new CapturingLogSink();
        runtime.Log.AddSink(log);
        var before = runtime.Scenes.ActiveScene;

        var scene = runtime.Scenes.LoadScene("Nowhere");

        Assert.Null(scene);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Nowhere", StringComparison.Ordinal));
        Assert.Same(before, runtime.Scenes.ActiveScene);
        Assert.Equal([before], runtime.Scenes.LoadedScenes);
    }

    [Fact]
    public void The_active_scene_takes_new_objects_and_only_a_loaded_scene_can_become_active()
    {
        var runtime = new Runtime();
        runtime.Scenes.Registry.Register("Camp", _ => { });
        runtime.Scenes.Registry.Register("Ridge", _ => { });
        var camp = runtime.Scenes.LoadScene("Camp")!;
        var ridge = runtime.Scenes.LoadScene("Ridge", LoadSceneMode.Additive)!;
        var changes = new List<(Scene Old, Scene New)>();
        runtime.Scenes.ActiveSceneChanged += (old, now) => changes.Add((old, now));

        Assert.True(runtime.Scenes.SetActiveScene(ridge));
        var spawned = new SceneObject("spawned");
        // Loads a second Camp while Ridge is active. The single entry expected in changes shows
        // that an additive load does not take over the active role.
        runtime.Scenes.LoadScene("Camp", LoadSceneMode.Additive);

        Assert.Same(ridge, spawned.Scene);
        Assert.Contains(spawned, ridge.RootObjects);
        Assert.Equal([(camp, ridge)], changes);
        runtime.Scenes.LoadScene("Ridge");
        // The load above replaced everything with a new scene of the same name. The variable still
        // refers to the unloaded one, so it is refused even though a Ridge is loaded.
        Assert.False(runtime.Scenes.SetActiveScene(ridge));
        // The persistent scene can hold objects but may not become the active scene.
        Assert.False(runtime.Scenes.SetActiveScene(runtime.Scenes.Persistent));
    }

    private static void Register(Runtime runtime, string scene, string objectName, List<Probe.Call> journal) =>
        runtime.Scenes.Registry.Register(scene, ctx => ctx.CreateObject(objectName).AddComponent(new Probe(journal)));
}
