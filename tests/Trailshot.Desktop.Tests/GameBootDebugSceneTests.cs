/*
 * Asks the boot for the movement tests scene by name and expects a result that depends on how the
 * program was built: a running scene in a debug build, no runtime at all in a release build. One
 * run therefore exercises only one of the two outcomes.
 */
using Trailshot.Demo;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Services;

namespace Trailshot.Desktop.Tests;

[Collection(GameStaticsCollection.Name)]
public sealed class GameBootDebugSceneTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-boot-").FullName;

    public GameBootDebugSceneTests() => StaticState.ResetAll();

    public void Dispose()
    {
        StaticState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_movement_tests_scene_opens_in_a_debug_build_and_a_release_build_does_not_know_it()
    {
        var renderer = new HeadlessRenderer();

        var runtime = GameBoot.Start(renderer, pointer: null, new LaunchOptions { DataDirectory = _folder, Headless = true, Scene = MovementTestsDemoScene.Name });

        if (!BuildInfo.Detect().IsDebugBuild)
        {
            // A null runtime is how the boot reports a scene it does not know, and there is
            // nothing to shut down.
            Assert.Null(runtime);
            return;
        }

        try
        {
            Assert.NotNull(runtime);
            runtime!.Step(1f / 60f);
            runtime.Step(1f / 60f);
            Assert.Equal(MovementTestsDemoScene.Name, runtime.Scenes.ActiveScene.Name);
            Assert.Contains(MovementTestsDemoScene.Title, renderer.Texts);
        }
        finally
        {
            // The runtime may be null here, since the assertion that it is not sits inside the
            // try.
            runtime?.Shutdown();
        }
    }
}
