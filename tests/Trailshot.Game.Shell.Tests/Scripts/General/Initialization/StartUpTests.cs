/*
 * Launches the whole game against a fake web service and checks which scene opens, what the player
 * record holds and which requests were sent. RunUntil steps the game until a condition holds and
 * returns false if it never does, so the tests assert on its result. Leaving the set-up scene is
 * the sign that the start-up has ended. The fake service belongs to the test and not to the
 * launched game, so its list of requests spans several launches.
 */
using Scripts.General;
using Scripts.General.Initialization;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.StartUp;

public sealed class StartUpTests : IDisposable
{
    private const string MainMenu = "01 - MainMenu";
    private const string Setup = "00 - Initialization";
    private readonly FakeWebService _service = new();

    public void Dispose() => _service.Dispose();

    [Fact]
    public void A_new_player_online_is_registered_behind_the_loading_screen_then_plays_the_tutorial_match()
    {
        using var game = new StartUpFixture(_service);
        game.Launch();
        // A single frame keeps the start-up unfinished, so the loading screen can still be read;
        // the run to the end comes after.
        game.Host.Step();

        Assert.Equal("00 - Initialization", game.ActiveScene);
        Assert.Contains("TRAILSHOT", game.Host.Labels);
        Assert.Contains("90%", game.Host.Labels);

        Assert.True(game.RunUntil(() => game.ActiveScene != Setup), "the start-up never ended");
        // The tour name together with a live match locator shows that the tutorial match was
        // opened and not the menu.
        Assert.Equal("Tutorial", GameManager.Instance!.GameInfoManager!.GameInfo!.tour.tourName);
        Assert.NotNull(Scripts.Modules.Gameplay.GameplaySceneManager.Instance);
        Assert.Equal(FakeWebService.UserId, game.Record!.GetUserId);
        Assert.Single(_service.Received, r => r.Route == ServiceRoute.Register);
        Assert.NotNull(GameManager.Instance);
    }

    [Fact]
    public void A_player_who_finished_the_tutorial_opens_on_the_main_menu()
    {
        using var game = new StartUpFixture(_service);
        game.Launch();
        // The run is split here because the record appears only during the start-up, and the
        // tutorial has to be marked complete before the first scene is chosen.
        Assert.True(game.RunUntil(() => game.Record is not null));
        game.Record!.TutorialSaveData.CompletedTutorial("FirstGameplay");

        Assert.True(game.RunUntil(() => game.ActiveScene == MainMenu));
    }

    [Fact]
    public void A_returning_player_is_not_registered_again()
    {
        // The folder is made here and passed to both launches, so the record saved by the first is
        // there for the second.
        var folder = Directory.CreateTempSubdirectory("trailshot-returning-").FullName;
        try
        {
            // The block ends the first game before the second starts; only the folder and the fake
            // service carry over.
            using (var first = new StartUpFixture(_service, folder))
            {
                first.Launch();
                Assert.True(first.RunUntil(() => first.ActiveScene != Setup));
            }

            using var again = new StartUpFixture(_service, folder);
            again.Launch();

            Assert.True(again.RunUntil(() => again.ActiveScene != Setup));
            Assert.Equal(FakeWebService.UserId, again.Record!.GetUserId);
            // The list covers both launches, so a second registration would make two entries and
            // fail.
            Assert.Single(_service.Received, r => r.Route == ServiceRoute.Register);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_failed_registration_does_not_stop_the_game_and_stores_nothing()
    {
        // The answer is set before the launch because registration takes place during the
        // start-up.
        _service.Answer(ServiceRoute.Register, 500, "down for maintenance");
        using var game = new StartUpFixture(_service);
        game.Launch();

        Assert.True(game.RunUntil(() => game.ActiveScene != Setup));
        Assert.Equal(string.Empty, game.Record!.GetUserId);
    }

    [Fact]
    public void Offline_at_start_holds_at_the_blocker_until_a_check_finds_a_connection()
    {
        using var game = new StartUpFixture(_service, online: false);
        game.Launch();

        // The condition is expected to fail, so this call runs to its limit; two seconds keeps the
        // test short.
        Assert.False(game.RunUntil(() => game.ActiveScene != Setup, seconds: 2));
        Assert.Contains("Check again", game.Host.Labels);

        // The connection returns before the click, so the check started by the button finds it.
        game.Online = true;
        game.Host.Click("Check again");

        Assert.True(game.RunUntil(() => game.ActiveScene != Setup));
        Assert.DoesNotContain("Check again", game.Host.Labels);
    }

    [Fact]
    public void Every_step_reports_once_so_the_first_scene_is_opened_once()
    {
        using var game = new StartUpFixture(_service);
        game.Launch();
        var start = game.Host.Runtime.FindObjectOfType<GameInitialize>()!;

        // Waits until all steps have reported by themselves, so the calls in the loop are repeats.
        Assert.True(game.RunUntil(() => start.finishedLoads == start.LoadTotalCount));
        foreach (var step in start.initializeSteps)
        {
            step.OnFinishInitialize();
        }

        // The count was already at its total before the loop; counting a repeat would take it past
        // 3.
        Assert.Equal(3, start.finishedLoads);
    }
}
