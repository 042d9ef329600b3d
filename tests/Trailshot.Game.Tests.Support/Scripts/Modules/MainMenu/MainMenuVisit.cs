using Scripts.Modules.Loading;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Scenes;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.MainMenu;

/// <summary>
/// The real start-up, then the main menu as the command line opens it; <paramref name="fill"/> may
/// put stand-ins into the freshly built scene before any of it comes up. A visit over the
/// <paramref name="folder"/> of an earlier one is the game started again.
/// </summary>
public sealed class MainMenuVisit : IDisposable
{
    private readonly FakeWebService _service = new();

    public MainMenuVisit(Action<MainMenuSceneManager>? fill = null, Action<FakeWebService>? answers = null, string? folder = null)
    {
        answers?.Invoke(_service);
        Game = new StartUpFixture(_service, folder);
        if (fill is not null)
        {
            Game.Host.Runtime.Scenes.Registry.Register(MainMenuScene.SceneName, context => fill(MainMenuScene.Build(context)));
        }

        Game.LaunchInto(MainMenuScene.SceneName);
        // Until the loading screen over it has gone and the menu takes presses.
        Assert.True(Game.RunUntil(() => MainMenuSceneManager.Instance is not null && Game.Host.Runtime.FindObjectOfType<LoadingView>() is null), "the main menu never opened");
        Game.Host.StepSeconds(0.3f);
    }

    public StartUpFixture Game { get; }

    public FakeWebService Service => _service;

    public MainMenuSceneManager Menu => MainMenuSceneManager.Instance!;

    public void Dispose()
    {
        Game.Dispose();
        _service.Dispose();
    }
}
