using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Trailshot.Bench;

/// <summary>
/// The program's headless runs with default settings, each a cold process over a fresh data folder: the
/// start-up (its three frames) against a self-played match from the start-up to its hunting report.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 9, invocationCount: 1)]
public class HeadlessRunBenchmarks
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    private string? _folder;

    [GlobalSetup]
    public void Setup() => BuiltPrograms.Build();

    [IterationSetup]
    public void NewFolder() => _folder = Directory.CreateTempSubdirectory("trailshot-headless-run-").FullName;

    [IterationCleanup]
    public void RemoveFolder() => Directory.Delete(_folder!, recursive: true);

    [Benchmark(Baseline = true)]
    public TimeSpan HeadlessStartUp() => Run("--headless");

    [Benchmark]
    public TimeSpan HeadlessSelfPlayedMatch() => Run("--headless", "--autoplay");

    private TimeSpan Run(params string[] args)
    {
        using var run = ColdProcess.Start(BuiltPrograms.Game, [.. args, "--data-dir", _folder!]);
        return run.WaitForExit(Limit);
    }
}
