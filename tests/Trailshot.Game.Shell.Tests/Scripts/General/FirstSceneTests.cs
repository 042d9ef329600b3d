/*
 * Checks which scene opens once loading is over, judged by the state of the first tutorial. Each
 * test starts a record, builds the game manager through StartLocator, calls OnFinishLoad and steps
 * some frames, then compares the journal of service calls and the active scene.
 */
using Scripts.General;
using Scripts.Modules.TutorialModule;
using Scripts.Modules.Tours;
using Trailshot.Engine.Logging;
using TutorialPackage.Scripts.Core;

namespace Trailshot.Game.Tests.ServiceLocator;

public sealed class FirstSceneTests : IDisposable
{
    private const string FirstTutorial = "FirstGameplay";

    private readonly LocatorFixture _locator = new();

    public void Dispose() => _locator.Dispose();

    [Theory]
    [InlineData(false, "02 - Gameplay", new[] { "CreateGameInfo Tutorial Tour" })]
    [InlineData(true, "01 - MainMenu", new[] { "LeaderboardsManager.UpdateLeaderboards" })]
    public void A_player_who_has_not_finished_the_first_tutorial_goes_into_the_tutorial_match(bool finished, string firstScene, string[] journal)
    {
        var record = _locator.StartRecord();
        if (finished)
        {
            // This key has to equal the tutorialKey given to the spawner in StartLocator, or the
            // tutorial would still count as unfinished.
            record.TutorialSaveData.CompletedTutorial(FirstTutorial);
        }

        var gameManager = StartLocator();

        gameManager.OnFinishLoad(0.5f);
        // The scene change is not complete when OnFinishLoad returns, so frames are run before the
        // journal and the scene are read.
        _locator.Host.Step(3);

        Assert.Equal(journal, _locator.Journal.Entries);
        Assert.Equal(firstScene, _locator.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Without_a_first_tutorial_to_play_the_game_opens_on_the_main_menu()
    {
        _locator.StartRecord();
        var gameManager = StartLocator(g => g.tutorialSpawner!.firstGameplayTutorialData = null);

        gameManager.OnFinishLoad(0f);
        _locator.Host.Step(3);

        // The main menu asks for the weekly board as it opens; no match descriptor is made.
        Assert.Equal(["LeaderboardsManager.UpdateLeaderboards"], _locator.Journal.Entries);
        Assert.Equal("01 - MainMenu", _locator.Runtime.Scenes.ActiveScene.Name);
        Assert.True(_locator.Host.Logs.Contains(LogLevel.Error, "There is no first gameplay tutorial"));
    }

    /// <summary>
    /// Call it after the record has started. The optional setUp runs last, so a test can undo any
    /// of the defaults, as the one without tutorial data does.
    /// </summary>
    private GameManager StartLocator(Action<GameManager>? setUp = null)
    {
        var gameManager = _locator.StartGameManager(g =>
        {
            g.allTours = new AllTours { tutorialTour = new Tour { tourName = "Tutorial Tour" } };
            g.tutorialSpawner = g.SceneObject.AddComponent<TutorialSpawner>();
            g.tutorialSpawner.firstGameplayTutorialData = new TutorialData { tutorialKey = FirstTutorial };
            g.gameInfoManager = g.SceneObject.AddComponent(new RecordingGameInfoManager(_locator.Journal));
            setUp?.Invoke(g);
        });
        // One frame lets the calls made at start-up reach the journal, such as the monthly card's;
        // clearing it then leaves only what OnFinishLoad causes.
        _locator.Host.Step();
        _locator.Journal.Entries.Clear();
        return gameManager;
    }
}
