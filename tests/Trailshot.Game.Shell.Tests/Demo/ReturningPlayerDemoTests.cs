/*
 * Launches the returning player demo scene in a full game run against a fake web service, waits
 * for the main menu, and checks that the shown labels and the record's path are the demo's own.
 */
using Scripts.Modules.MainMenu;
using Trailshot.Demo;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Demo;

public sealed class ReturningPlayerDemoTests
{
    [Fact]
    public void The_returning_player_demo_writes_its_record_and_opens_the_main_menu_through_the_start_up()
    {
        using var service = new FakeWebService();
        using var game = new StartUpFixture(service);
        // LaunchInto gets only the scene's name, so the demo scenes are registered before it is
        // called.
        DemoScenes.Register(game.Host.Runtime.Scenes.Registry);
        game.LaunchInto(ReturningPlayerDemoScene.Name);

        Assert.True(game.RunUntil(() => MainMenuSceneManager.Instance is not null), "the main menu never opened");
        game.Host.StepSeconds(2.5f);
        Assert.Contains("Ranger_Ann", game.Host.Labels);
        Assert.Contains("1,200", game.Host.Labels);
        Assert.Contains("130", game.Host.Labels);
        Assert.Contains("returning-demo", global::KorvoPackage.DatabaseAndData.AESDataClassesHelper.RecordFilePath!, StringComparison.Ordinal);
    }
}
