/*
 * Follows asynchronous scene loads and unloads one frame at a time. A valid request stays pending
 * at first, reports 0.9 after one step, and does its real work in the second step, where it
 * becomes done. Scene builders registered by name create probes that write their hooks to a shared
 * journal, so the tests can tell when objects came up or went away. A load of an unregistered name
 * is over at once, with no scene.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.Tests.Support;

namespace Trailshot.Engine.Tests.Scenes;

public sealed class SceneAsyncTests
{
    private const float Frame = 1f / 60;

    [Theory]
    [InlineData(LoadSceneMode.Single)]
    [InlineData(LoadSceneMode.Additive)]
    public void An_async_load_is_under_way_after_one_frame_and_done_with_its_objects_up_after_the_next(LoadSceneMode mode)
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        var builds = 0;
        runtime.Scenes.Registry.Register("Ridge", ctx =>
        {
            builds++;
            ctx.CreateObject("scout").AddComponent(new Probe(journal));
        });
        var before = runtime.Scenes.ActiveScene;
        var completions = new List<SceneLoadOperation>();

        var op = runtime.Scenes.LoadSceneAsync("Ridge", mode);
        op.Completed += completions.Add;

        // Requesting the load does nothing yet: the builder has not run. It still has not after
        // the next step, although progress then reads 0.9.
        Assert.Equal((false, 0f, 0), (op.IsDone, op.Progress, builds));
        runtime.Step(Frame);
        Assert.Equal((false, 0.9f, 0), (op.IsDone, op.Progress, builds));
        Assert.Empty(journal);

        runtime.Step(Frame);
        Assert.Equal((true, 1f, 1), (op.IsDone, op.Progress, builds));
        Assert.Equal(["scout.Awake", "scout.OnEnable"], Probe.Labels(journal));
        Assert.Same(op, Assert.Single(completions));
        Assert.NotNull(op.Scene);
        Assert.Same(op.Scene, runtime.Scenes.GetSceneByName("Ridge"));
        // A single load makes the new scene active and unloads the previous one; an additive load
        // leaves the previous scene both active and loaded.
        Assert.Same(mode == LoadSceneMode.Single ? op.Scene : before, runtime.Scenes.ActiveScene);
        Assert.Equal(mode == LoadSceneMode.Additive, before.IsLoaded);

        // One more frame must not repeat the completion or the build. It does bring Start, which
        // was absent from the journal when the load finished.
        runtime.Step(Frame);
        Assert.Single(completions);
        Assert.Equal(1, builds);
        Assert.Contains("scout.Start", Probe.Labels(journal));
    }

    [Fact]
    public void An_async_load_of_an_unknown_scene_is_logged_and_completes_with_no_scene()
    {
        var runtime = new Runtime();
        var log = new CapturingLogSink();
        runtime.Log.AddSink(log);
        var before = runtime.Scenes.ActiveScene;

        var op = runtime.Scenes.LoadSceneAsync("Nowhere");
        SceneLoadOperation? completed = null;
        // The operation is already done when this handler is added, so a late subscriber must
        // still be called.
        op.Completed += o => completed = o;

        Assert.True(op.IsDone);
        Assert.Null(op.Scene);
        Assert.Same(op, completed);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Nowhere", StringComparison.Ordinal));
        // Two steps are as long as a valid load takes, so a change that was merely postponed would
        // show up here.
        runtime.Step(Frame);
        runtime.Step(Frame);
        Assert.Same(before, runtime.Scenes.ActiveScene);
        Assert.Equal([before], runtime.Scenes.LoadedScenes);
    }

    [Fact]
    public void An_async_unload_destroys_that_scenes_objects_only_when_it_is_done()
    {
        var runtime = new Runtime();
        var journal = new List<Probe.Call>();
        runtime.Scenes.Registry.Register("Camp", ctx => ctx.CreateObject("camper").AddComponent(new Probe(journal)));
        runtime.Scenes.Registry.Register("Ridge", ctx => ctx.CreateObject("scout").AddComponent(new Probe(journal)));
        var camp = runtime.Scenes.LoadScene("Camp")!;
        var ridge = runtime.Scenes.LoadScene("Ridge", LoadSceneMode.Additive)!;
        var scout = ridge.RootObjects[0];
        var changes = new List<(Scene Old, Scene New)>();
        runtime.Scenes.ActiveSceneChanged += (old, now) => changes.Add((old, now));
        runtime.Scenes.SetActiveScene(ridge);
        // Drops the hooks recorded while loading. The ActiveSceneChanged handler was added before
        // SetActiveScene, so that switch is the first entry in changes.
        journal.Clear();

        var op = runtime.Scenes.UnloadSceneAsync(ridge);
        runtime.Step(Frame);

        Assert.Equal((false, 0.9f), (op.IsDone, op.Progress));
        Assert.True(scout);
        Assert.True(ridge.IsLoaded);

        runtime.Step(Frame);

        Assert.True(op.IsDone);
        Assert.False(ridge.IsLoaded);
        // The variable still holds a reference, so this relies on the object's own == operator,
        // which treats a destroyed object as null. Assert.Null would check the bare reference
        // instead.
        Assert.True(scout == null);
        Assert.Equal(["scout.OnDisable", "scout.OnDestroy"], Probe.Labels(journal.Where(c => c.Hook is "OnDisable" or "OnDestroy")));
        Assert.Equal([camp], runtime.Scenes.LoadedScenes);
        Assert.Same(camp, runtime.Scenes.ActiveScene);
        // Unloading the active scene hands the role back to the remaining scene, which gives the
        // second change.
        Assert.Equal([(camp, ridge), (ridge, camp)], changes);
        Assert.True(camp.RootObjects[0]);
    }
}
