/*
 * Drives the static scene navigation of ApplicationManager on a headless game host and checks
 * which scenes are open, which one is active and what is logged. Every test loads a starting scene
 * and then calls the manager. Where a load or unload is asynchronous, the test steps the host
 * before checking the result, because the operation completes as frames pass. xUnit builds a new
 * instance for each test case, so each has its own host, which Dispose releases.
 */
using KorvoPackage.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Scenes;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.Core;

public sealed class ApplicationManagerTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// Taken from _game, which owns it, so Dispose only has to release _game.
    /// </summary>
    private readonly HeadlessHost _host;

    public ApplicationManagerTests() => _host = _game.Host;

    private SceneManager Scenes => _host.Runtime.Scenes;

    /// <summary>
    /// Names keep the scene manager's order, and the assertions compare that order too: a match
    /// scene comes before a tour loaded on top of it.
    /// </summary>
    private string[] OpenScenes => [.. Scenes.LoadedScenes.Select(s => s.Name)];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(ApplicationScene.Setup, "00 - Initialization")]
    [InlineData(ApplicationScene.MainMenu, "01 - MainMenu")]
    [InlineData(ApplicationScene.Gameplay, "02 - Gameplay")]
    [InlineData(ApplicationScene.Tour1, "Tour1-Gameplay")]
    [InlineData(ApplicationScene.Tour2, "Tour2-Gameplay")]
    [InlineData(ApplicationScene.Tour3, "Tour3-Gameplay")]
    [InlineData(ApplicationScene.Tour4, "Tour4-Gameplay")]
    [InlineData(ApplicationScene.Tour5, "Tour5-Gameplay")]
    [InlineData(ApplicationScene.Tour6, "Tour6-Gameplay")]
    public void Each_scene_value_loads_the_scene_of_its_name(ApplicationScene scene, string name)
    {
        // Navigation is under test, not what the scenes hold, so each stands empty here.
        foreach (var sceneName in _host.Runtime.Scenes.Registry.Names.ToArray())
        {
            // The names were copied to an array before the loop because registering may change the
            // collection being walked. The replacement has to happen before the load below, which
            // would otherwise build the real scene.
            _host.Runtime.Scenes.Registry.Register(sceneName, context => context.CreateObject("Empty"));
        }

        _game.Load("01 - MainMenu");

        // MainMenu is also the starting scene, so its case loads a scene in place of itself.
        var operation = ApplicationManager.GetLoadSceneAscyncOperation(scene);
        _host.Step(2);

        Assert.Equal(name, operation!.SceneName);
        Assert.True(operation.IsDone);
        Assert.Equal([name], OpenScenes);
        Assert.Equal(name, Scenes.ActiveScene.Name);
        Assert.True(ApplicationManager.IsSceneActive(scene));
        Assert.Empty(_host.Logs.Entries);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    [InlineData(100)]
    public void A_value_without_a_scene_name_loads_tests_and_activates_nothing(int value)
    {
        _game.Load("01 - MainMenu");
        var loadingScreens = 0;
        // Counts calls, so the test also shows that a value without a scene never reaches the
        // loading screen.
        ApplicationManager.LoadingScreen = (_, _) => loadingScreens++;
        // C# lets any int be cast to an enum, so a number without a named member can reach the
        // manager, and each call below has to pass over it quietly.
        var scene = (ApplicationScene)value;

        ApplicationManager.LoadScene(scene);
        ApplicationManager.LoadSceneAdditive(scene);
        ApplicationManager.UnloadSceneAdditive(scene);
        ApplicationManager.SetSceneAsActiveScene(scene);
        Assert.Null(ApplicationManager.GetLoadSceneAscyncOperation(scene));
        Assert.Null(ApplicationManager.LoadSceneAdditiveAsync(scene));
        Assert.False(ApplicationManager.IsSceneActive(scene));
        // The frames give any load or unload that was started by mistake time to show up in the
        // open scenes.
        _host.Step(3);

        Assert.Equal(0, loadingScreens);
        Assert.Equal(["01 - MainMenu"], OpenScenes);
        Assert.Empty(_host.Logs.Entries);
    }

    [Fact]
    public void A_full_scene_change_hands_its_load_to_the_loading_screen()
    {
        _game.Load("01 - MainMenu");
        var handed = new List<(ApplicationScene Scene, SceneLoadOperation Operation)>();
        ApplicationManager.LoadingScreen = (scene, operation) => handed.Add((scene, operation));

        ApplicationManager.LoadScene(ApplicationScene.Gameplay);

        var (handedScene, load) = Assert.Single(handed);
        Assert.Equal(ApplicationScene.Gameplay, handedScene);
        Assert.Equal("02 - Gameplay", load.SceneName);
        // No frame has passed yet, so the screen receives an operation that is still running and
        // can follow it to its end.
        Assert.False(load.IsDone);
        _host.Step(2);
        Assert.True(load.IsDone);
        Assert.Equal(["02 - Gameplay"], OpenScenes);
    }

    [Fact]
    public void A_full_scene_change_without_a_loading_screen_just_loads()
    {
        _game.Load("02 - Gameplay");

        // The test sets no LoadingScreen, and the load must not depend on one.
        ApplicationManager.LoadScene(ApplicationScene.MainMenu);
        _host.Step(2);

        Assert.Equal(["01 - MainMenu"], OpenScenes);
    }

    [Fact]
    public void A_failing_loading_screen_is_logged_and_the_scene_still_loads()
    {
        _game.Load("01 - MainMenu");
        // The exception has to stop inside the manager: it is logged as an error with its message,
        // and it neither reaches the caller nor cancels the load.
        ApplicationManager.LoadingScreen = (_, _) => throw new InvalidOperationException("no view");

        ApplicationManager.LoadScene(ApplicationScene.Gameplay);
        _host.Step(2);

        Assert.Equal(["02 - Gameplay"], OpenScenes);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "no view"));
    }

    [Fact]
    public void A_tour_loaded_on_top_of_the_match_becomes_active_while_the_match_scene_stays_open()
    {
        _game.Load("02 - Gameplay");
        Assert.False(ApplicationManager.IsSceneActive(ApplicationScene.MainMenu));

        var load = ApplicationManager.LoadSceneAdditiveAsync(ApplicationScene.Tour2)!;
        _host.Step(2);
        // This call comes after the steps because a scene that is not open yet is not made active;
        // the order matters to any caller.
        ApplicationManager.SetSceneAsActiveScene(ApplicationScene.Tour2);

        Assert.True(load.IsDone);
        Assert.Equal("Tour2-Gameplay", Scenes.ActiveScene.Name);
        Assert.Equal(["02 - Gameplay", "Tour2-Gameplay"], OpenScenes);
        // IsSceneActive is true for a scene that is open, not just for the engine's active one:
        // Gameplay passes here although ActiveScene is Tour2.
        Assert.True(ApplicationManager.IsSceneActive(ApplicationScene.Gameplay));
        Assert.True(ApplicationManager.IsSceneActive(ApplicationScene.Tour2));
        Assert.False(ApplicationManager.IsSceneActive(ApplicationScene.MainMenu));
    }

    [Fact]
    public void A_scene_that_is_not_open_is_not_made_active()
    {
        _game.Load("02 - Gameplay");

        ApplicationManager.SetSceneAsActiveScene(ApplicationScene.Tour1);

        // The request is ignored: the active scene stays, and no load of Tour1 is started in its
        // place.
        Assert.Equal("02 - Gameplay", Scenes.ActiveScene.Name);
        Assert.Equal(["02 - Gameplay"], OpenScenes);
    }

    [Fact]
    public void An_additive_scene_loads_at_once_and_unloads_over_the_next_frames()
    {
        _game.Load("02 - Gameplay");

        ApplicationManager.LoadSceneAdditive(ApplicationScene.Tour3);
        // No step lies between the call and this check, so the load must be complete on return,
        // unlike LoadSceneAdditiveAsync. The active scene does not change.
        Assert.Equal(["02 - Gameplay", "Tour3-Gameplay"], OpenScenes);
        Assert.Equal("02 - Gameplay", Scenes.ActiveScene.Name);

        ApplicationManager.UnloadSceneAdditive(ApplicationScene.Tour3);
        _host.Step(2);
        Assert.Equal(["02 - Gameplay"], OpenScenes);
        Assert.False(ApplicationManager.IsSceneActive(ApplicationScene.Tour3));
    }

    [Fact]
    public void Restarting_builds_the_active_scene_anew_in_place_of_every_open_one()
    {
        _game.Load("02 - Gameplay");
        ApplicationManager.LoadSceneAdditive(ApplicationScene.Tour1);
        // Kept for comparison, because the rebuilt scene has the same name and only its handle and
        // the old scene's IsLoaded tell the two apart.
        var before = Scenes.ActiveScene;

        ApplicationManager.RestartScene();

        // The restart is finished on return, without a step, and it also closes the additive
        // Tour1.
        Assert.Equal(["02 - Gameplay"], OpenScenes);
        Assert.NotEqual(before.Handle, Scenes.ActiveScene.Handle);
        Assert.False(before.IsLoaded);
    }
}
