using System.Diagnostics;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Networking;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Services;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.StartUp;

/// <summary>
/// The real first scene in a headless host, with a data folder of its own, a chosen network state and
/// the loopback web service. A new launch over the same folder is a second fixture on it.
/// </summary>
public sealed class StartUpFixture : IDisposable
{
    private readonly bool _ownsFolder;

    public StartUpFixture(FakeWebService service, string? folder = null, bool online = true, string? assetsFolder = null)
    {
        StaticState.ResetAll();
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("trailshot-startup-").FullName;
        Host = new HeadlessHost();
        Host.Runtime.Services = EngineServices.Create(["--data-dir", Folder], _ => null, Host.Runtime.Log, assetsFolder: assetsFolder ?? AssetsFolder.Find());
        Online = online;
        NetworkRequestSenderAndReceiver.baseUrl = service.BaseUrl;
        GameSetup.Register(Host.Runtime);
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public bool Online
    {
        set => Host.Runtime.Services!.Device.ReachabilityOverride = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    public string ActiveScene => Host.Runtime.Scenes.ActiveScene.Name;

    public PlayerDataBaseManager? Record => PlayerDataBaseManager.Instance;

    public void Launch() => Host.Runtime.Scenes.LoadScene(GameSetup.FirstScene);

    /// <summary>Starts as the command line does when it asks for a scene.</summary>
    public void LaunchInto(string scene) => Host.Runtime.Scenes.LoadScene(GameSetup.SceneToLoad(scene));

    /// <summary>Steps frames, letting replies from the web service arrive, until the condition holds or time is up.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Host.Step();
            if (condition())
            {
                return true;
            }

            Thread.Sleep(1);
        }

        return false;
    }

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        if (_ownsFolder)
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
