/*
 * Launches the real start-up against a throwaway copy of the shipped assets and a fake web
 * service, and watches when the first tutorial's data appears. Both tests first check that the
 * data is still null right after launch, then run frames until the start-up has chosen a scene. A
 * broken asset must lead to the main menu with its problem logged, and an intact one to a running
 * tutorial.
 */
using Scripts.General;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.Support;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Tutorial;

/// <summary>
/// The first tutorial is read when the start-up chooses the first scene, not while its first scene is
/// built: the loading screen's minimum time, which counts from the start-up's first frame, starts sooner.
/// </summary>
public sealed class FirstTutorialReadingTests : IDisposable
{
    /// <summary>
    /// A copy for each test, because one test overwrites the tutorial asset in it and Dispose
    /// deletes the whole folder.
    /// </summary>
    private readonly string _assets = ShippedAssetsCopy.Make("trailshot-tutorial-assets-");
    private readonly FakeWebService _service = new();

    /// <summary>
    /// Each test's own using has already disposed its game by now, so the folder is deleted only
    /// after the game that read from it is gone.
    /// </summary>
    public void Dispose()
    {
        _service.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    [Fact]
    public void A_broken_first_tutorial_is_reported_when_the_first_scene_is_chosen_and_the_game_opens_the_main_menu()
    {
        // This is well-formed JSON whose only step has an unknown kind, so the refusal comes from
        // checking the step and not from parsing. It must be written before the fixture is given
        // the folder.
        File.WriteAllText(Path.Combine(_assets, "Tutorial", "FirstGameplayTutorial.json"), """{ "tutorialKey": "FirstGameplay", "m_tutorialStepDatas": [ { "kind": "NoSuchStep" } ] }""");
        using var game = new StartUpFixture(_service, assetsFolder: _assets);

        game.Launch();

        // Built, not yet read: nothing said of it and nothing held.
        Assert.DoesNotContain(game.Host.Logs.Messages(LogLevel.Error), m => m.Contains("[Tutorial]", StringComparison.Ordinal));
        Assert.Null(GameManager.Instance!.tutorialSpawner!.firstGameplayTutorialData);

        Assert.True(game.RunUntil(() => game.ActiveScene == MainMenuScene.SceneName), "the main menu never opened");
        var said = Assert.Single(game.Host.Logs.Messages(LogLevel.Error), m => m.Contains("[Tutorial]", StringComparison.Ordinal));
        // The message has to lead to the spot: asset name, then the path to step 0, then the
        // offending kind.
        Assert.Contains("FirstGameplayTutorial.json: m_tutorialStepDatas[0]: kind: NoSuchStep is not a step kind", said, StringComparison.Ordinal);
        Assert.True(game.Host.Logs.Contains(LogLevel.Error, "There is no first gameplay tutorial; the game opens on the main menu."));
    }

    [Fact]
    public void A_new_player_still_gets_the_tutorial_read_in_time_for_the_tutorial_match()
    {
        using var game = new StartUpFixture(_service, assetsFolder: _assets);

        game.Launch();
        Assert.Null(GameManager.Instance!.tutorialSpawner!.firstGameplayTutorialData);

        // Until the manager exists the null-conditional chain gives null, which is not equal to
        // true, so the run simply goes on.
        Assert.True(game.RunUntil(() => GameManager.Instance?.TutorialManager?.HasTutorialRunning == true), "the tutorial never started");
        Assert.Equal(RealStartUp.FirstTutorialKey, GameManager.Instance!.tutorialSpawner!.firstGameplayTutorialData!.tutorialKey);
    }
}
