using System.Numerics;
using Scripts.General.Initialization;
using Scripts.Modules.Loading;
using Scripts.Modules.MainMenu;
using Trailshot.Demo;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Services;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Screens;

/// <summary>
/// The game launched headless as the command line launches it, in a window of the given size, over a
/// data folder of its own and the loopback web service; the scene may be one of the demo scenes, which
/// write their player's record and then run the real start-up. It runs as the player's build, without
/// the developers' tools.
/// </summary>
public sealed class ScreenSession : IDisposable
{
    private readonly FakeWebService _service = new();

    public ScreenSession(Vector2 window, string scene, string? assetsFolder = null, bool intoMatch = false)
    {
        Game = new StartUpFixture(_service, assetsFolder: assetsFolder);
        var services = Host.Runtime.Services!;
        Host.Runtime.Services = new EngineServices(services.Clock, services.DataFolder, services.Preferences, services.BuildInfo with { IsDebugBuild = false }, services.Device, services.Assets);
        Host.Renderer.ScreenSize = window;
        DemoScenes.Register(Host.Runtime.Scenes.Registry);
        StartUpRoute.MatchOnFirstTour = intoMatch;
        Game.LaunchInto(scene);
    }

    public StartUpFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public MainMenuSceneManager Menu => MainMenuSceneManager.Instance ?? throw new InvalidOperationException("The main menu is not open.");

    /// <summary>Until the main menu is up, its loading screen gone and its cover faded.</summary>
    public void UntilMainMenu()
    {
        Until(() => MainMenuSceneManager.Instance is not null && Host.Runtime.FindObjectOfType<LoadingView>() is null, "the main menu never opened");
        Host.StepSeconds(0.4f);
    }

    /// <summary>The player's next visit to the main menu, as after a match: the scene loads afresh.</summary>
    public void NextMainMenuVisit()
    {
        var last = MainMenuSceneManager.Instance;
        global::KorvoPackage.Core.ApplicationManager.LoadScene(global::KorvoPackage.Core.ApplicationScene.MainMenu);
        Until(() => MainMenuSceneManager.Instance is { } menu && !ReferenceEquals(menu, last) && Host.Runtime.FindObjectOfType<LoadingView>() is null, "the next visit to the main menu");
        Host.StepSeconds(0.5f);
    }

    public void Until(Func<bool> condition, string what, double seconds = 20)
    {
        if (!Game.RunUntil(condition, seconds))
        {
            throw new InvalidOperationException($"Waited in vain: {what}.");
        }
    }

    /// <summary>Clicks the button with this name or caption as a player would and lets its screen come up.</summary>
    public void Click(string nameOrCaption, float settleSeconds = 0.5f)
    {
        Host.Click(nameOrCaption);
        Host.StepSeconds(settleSeconds);
    }

    /// <summary>Clicks the index-th shown button of this name (in the order the scene holds them) as a player would.</summary>
    public void ClickNth(string name, int index, float settleSeconds = 0.5f)
    {
        var buttons = Host.FindButtons(name);
        if (index >= buttons.Count)
        {
            throw new InvalidOperationException($"Only {buttons.Count} buttons '{name}' are shown.");
        }

        Tap(buttons[index], settleSeconds);
    }

    /// <summary>Clicks the button of this name inside the object (by its name or a component's type name) as a player would.</summary>
    public void ClickUnder(string parent, string name, float settleSeconds = 0.5f)
    {
        var button = Host.Runtime.FindObjectsOfType<UIButton>().FirstOrDefault(b => b.Name == name && Under(b.Transform, parent))
            ?? throw new InvalidOperationException($"No button '{name}' under '{parent}' is shown.");
        Tap(button, settleSeconds);
    }

    private void Tap(UIButton button, float settleSeconds)
    {
        button.GetComponentInParent<Canvas>()?.Layout();
        Host.Tap(button.GetComponent<UIRect>()!.DrawRect.Center);
        Host.StepSeconds(settleSeconds);
    }

    /// <summary>Lets entrances and fades finish.</summary>
    public void Settle() => Host.StepSeconds(0.5f);

    private static bool Under(Transform? node, string parent)
    {
        for (var t = node?.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Name == parent || t.SceneObject.Components.Any(c => c.GetType().Name == parent))
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        Game.Dispose();
        _service.Dispose();
    }
}
