using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using HumanizedMultiplayer;
using Networking;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Services;
using Trailshot.Game;

namespace Trailshot.Bench;

/// <summary>One whole match without hands, from the start-up to the hunting report, as fast as the headless host runs it.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class AutoplayMatchBenchmarks
{
    private const int MaxFrames = 60 * 60 * 20;

    private HeadlessHost _host = null!;
    private string _folder = null!;

    [IterationSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        _folder = Directory.CreateTempSubdirectory("trailshot-bench-autoplay-").FullName;
        _host = new HeadlessHost();
        _host.Runtime.Services = EngineServices.Create(["--data-dir", _folder], _ => null, _host.Runtime.Log, assetsFolder: AssetsFolder.Find());
        NetworkRequestSenderAndReceiver.baseUrl = string.Empty;
        GameSetup.Register(_host.Runtime);
        HM_HumanizedMultiplayerManager.InitializeGameRecorder();
        AutoplayMatch.Enable(_host.Runtime);
        _host.Runtime.Scenes.LoadScene(GameSetup.SceneToLoad(GameplayScene.SceneName));
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        StaticState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public bool WholeMatch() => AutoplayMatch.PlayToEnd(_host.Runtime, MaxFrames, HeadlessHost.DefaultFrameTime);
}
