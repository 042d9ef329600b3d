using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Trailshot.Bench;

/// <summary>
/// A returning player's start in the window, each run a cold process over a fresh copy of the player's
/// data folder, against a bare Raylib-cs window of the same size that shows one frame: until the main menu
/// is first shown (its first frame, under the loading screen) and until it takes input (the loading screen
/// gone, which stays up at least its minimum time from the start-up's first frame). Run under xvfb-run -a.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 9, invocationCount: 1)]
public class WindowStartBenchmarks
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);
    private static readonly Dictionary<string, string> Milestones = new() { ["TRAILSHOT_FRAME_TIMES"] = "1" };

    private ReturningPlayerFolder _player = null!;
    private string? _folder;
    private ColdProcess? _run;

    [GlobalSetup]
    public void Setup()
    {
        BuiltPrograms.RequireDisplay();
        BuiltPrograms.Build();
        _player = new ReturningPlayerFolder();
    }

    [GlobalCleanup]
    public void Cleanup() => _player.Dispose();

    [IterationSetup]
    public void NewFolder() => _folder = _player.Copy();

    [IterationCleanup]
    public void EndRun()
    {
        _run?.Dispose();
        _run = null;
        Directory.Delete(_folder!, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public TimeSpan BareWindowFirstFrame()
    {
        _run = ColdProcess.Start(BuiltPrograms.BareWindow, []);
        return _run.WaitForLine("first frame:", Limit);
    }

    [Benchmark]
    public TimeSpan ReturningPlayerMainMenuShown() => Game("main menu shown:");

    [Benchmark]
    public TimeSpan ReturningPlayerMainMenuInteractive() => Game("main menu interactive:");

    private TimeSpan Game(string milestone)
    {
        _run = ColdProcess.Start(BuiltPrograms.Game, ["--data-dir", _folder!], Milestones);
        return _run.WaitForLine(milestone, Limit);
    }
}
