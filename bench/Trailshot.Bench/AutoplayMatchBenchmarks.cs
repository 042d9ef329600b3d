using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Hosting;

namespace Trailshot.Bench;

/// <summary>One whole match without hands, from the start-up to the hunting report, as fast as the headless host runs it.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class AutoplayMatchBenchmarks
{
    private const int MaxFrames = 60 * 60 * 20;

    private BenchGame _game = null!;

    [IterationSetup]
    public void Setup() => _game = new BenchGame(GameplayScene.SceneName, autoplay: true);

    [IterationCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public bool WholeMatch() => AutoplayMatch.PlayToEnd(_game.Host.Runtime, MaxFrames, HeadlessHost.DefaultFrameTime);
}
