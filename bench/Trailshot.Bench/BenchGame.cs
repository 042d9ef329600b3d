using HumanizedMultiplayer;
using Networking;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.Services;
using Trailshot.Game;

namespace Trailshot.Bench;

/// <summary>The game on a headless host through its real start-up, offline, over a fresh data folder of its own.</summary>
public sealed class BenchGame : IDisposable
{
    private readonly string _folder;

    /// <summary>Set up to open <paramref name="scene"/> (the start-up scene unless given; the demo scenes and those <paramref name="register"/> adds count too) at the next frame.</summary>
    public BenchGame(string? scene = null, bool autoplay = false, Action<SceneRegistry>? register = null)
    {
        StaticState.ResetAll();
        _folder = Directory.CreateTempSubdirectory("trailshot-bench-").FullName;
        Host = new HeadlessHost();
        Host.Runtime.Services = EngineServices.Create(["--data-dir", _folder], _ => null, Host.Runtime.Log, assetsFolder: AssetsFolder.Find());
        NetworkRequestSenderAndReceiver.baseUrl = string.Empty;
        GameSetup.Register(Host.Runtime);
        Trailshot.Demo.DemoScenes.Register(Host.Runtime.Scenes.Registry);
        register?.Invoke(Host.Runtime.Scenes.Registry);
        HM_HumanizedMultiplayerManager.InitializeGameRecorder();
        if (autoplay)
        {
            AutoplayMatch.Enable(Host.Runtime);
        }

        Host.Runtime.Scenes.LoadScene(GameSetup.SceneToLoad(scene));
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }
}
