using HumanizedMultiplayer;
using Networking;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Services;

namespace Trailshot.Game.Tests.Support;

/// <summary>
/// A headless host ready for the real start-up: its own data folder, the shipped assets, a network that
/// answers as reachable, no web-service address and the game registered. Statics are cleared around it.
/// </summary>
public sealed class StartUpHost : IDisposable
{
    public StartUpHost(string folderPrefix)
    {
        Folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        StaticState.ResetAll();
        Host = new HeadlessHost();
        Host.Runtime.Services = EngineServices.Create(["--data-dir", Folder], _ => null, Host.Runtime.Log, assetsFolder: AssetsFolder.Find());
        Host.Runtime.Services.Device.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        NetworkRequestSenderAndReceiver.baseUrl = string.Empty;
        GameSetup.Register(Host.Runtime);
        HM_HumanizedMultiplayerManager.InitializeGameRecorder();
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        Directory.Delete(Folder, recursive: true);
    }
}
