using BenchmarkDotNet.Running;
using Trailshot.Bench;

if (args is ["--draw-counts"])
{
    foreach (var line in HuntingGroundDrawBenchmarks.Counts())
    {
        Console.WriteLine(line);
    }

    return;
}

BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmarks).Assembly).Run(args);
