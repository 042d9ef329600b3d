using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Trailshot.Bench;

/// <summary>
/// Start-up to the first frame, headless: the services, the first scene's build with everything it reads and
/// paints, and its first frame. A cold process is what a player waits for, so every launch measures one start-up.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class FirstSceneBenchmarks
{
    private BenchGame? _game;

    [IterationCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void StartUpToFirstFrame()
    {
        _game = new BenchGame();
        _game.Host.Runtime.Step(1f / 60f);
    }
}
