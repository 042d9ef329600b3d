/*
 * Starts the game, and plays one automatic match, on a private copy of the shipped assets whose
 * tutorial file has a misspelt field name. The constructor spoils the copy before either test
 * builds its StartUpFixture, so the game only ever sees the broken file. xUnit makes a new
 * instance for each test, so the folder, fake service and game are not shared between them.
 */
using System.Text.Json.Nodes;
using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.Support;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Tutorial;

/// <summary>
/// A new player whose copy of the game has one typo in the tutorial's file: the tutorial cannot be
/// loaded, so it is not owed, and nothing waits for it.
/// </summary>
public sealed class UnloadableTutorialTests : IDisposable
{
    private const int Budget = 20_000;

    private readonly FakeWebService _service = new();
    private readonly string _assets = ShippedAssetsCopy.Make("trailshot-tutorial-typo-");
    private StartUpFixture? _game;

    public UnloadableTutorialTests()
    {
        // One misspelt field in one step.
        var tutorial = Path.Combine(_assets, "Tutorial", "FirstGameplayTutorial.json");
        var text = File.ReadAllText(tutorial);
        // Without this check, a change to the shipped file's wording would make Replace a no-op,
        // and the tests would run with a valid tutorial.
        Assert.Contains("\"hasInfiniteAmmo\": true", text, StringComparison.Ordinal);
        File.WriteAllText(tutorial, text.Replace("\"hasInfiniteAmmo\": true", "\"hasInfinteAmmo\": true", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // The game goes first because it was built on the service and the folder; it is null if a
        // test failed before creating it.
        _game?.Dispose();
        _service.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    [Fact]
    public void The_first_start_opens_the_main_menu_and_says_the_tutorial_could_not_be_loaded()
    {
        _game = new StartUpFixture(_service, assetsFolder: _assets);

        _game.Launch();

        Assert.True(_game.RunUntil(() => MainMenuSceneManager.Instance is not null, seconds: 60), "the main menu never opened");
        Assert.Null(GameplaySceneManager.Instance);
        // Not owed must not be saved as completed.
        Assert.Empty(_game.Record!.TutorialSaveData.tutorialsCompleted);
        Assert.True(_game.Host.Logs.Contains(LogLevel.Error, "FirstGameplayTutorial.json"), "the typo was not named");
        Assert.True(_game.Host.Logs.Contains(LogLevel.Error, "not owed"), "the log does not say the tutorial is not owed");
    }

    [Fact]
    public void A_match_of_the_new_player_is_settled_and_its_recording_sent()
    {
        _game = new StartUpFixture(_service, assetsFolder: _assets);
        var runtime = _game.Host.Runtime;
        AutoplayMatch.Enable(runtime);
        var run = new AutoplayRun(runtime, HeadlessHost.DefaultFrameTime) { MatchFrameBudget = Budget };
        runtime.Scenes.LoadScene(GameSetup.SceneToLoad(GameplayScene.SceneName));

        var outcome = run.Run();

        Assert.True(outcome.Succeeded, outcome.Message);
        Assert.True((bool)JsonNode.Parse(outcome.ResultLine!)!["settled"]!, outcome.Message);
        Assert.Equal(1, _game.Record!.MatchesCompleted);
        // The run can end before the upload arrives, so the game is kept running until the service
        // has received a GameEnd request.
        Assert.True(_game.RunUntil(() => _service.Received.Any(r => r.Route == ServiceRoute.GameEnd)), "the match's recording was not sent");
    }
}
