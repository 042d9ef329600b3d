using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Trailshot.Bench;

/// <summary>
/// Start-up to the first frame, headless: the first scene's build with everything it reads and paints.
/// A cold process is what a player waits for, so every launch measures one first frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class FirstSceneBenchmarks
{
    private BenchGame _game = null!;

    [IterationSetup]
    public void Setup() => _game = new BenchGame();

    [IterationCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void FirstFrame() => _game.Host.Runtime.Step(1f / 60f);
}
