using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Trailshot.Bench.FrameBenchmarks).Assembly).Run(args);
