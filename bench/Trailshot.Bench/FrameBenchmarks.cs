using BenchmarkDotNet.Attributes;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;

namespace Trailshot.Bench;

/// <summary>The cost of one frame with many objects doing per-frame work; steady state should allocate nothing.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Scenes.Registry.Register("Bench", context =>
        {
            for (var i = 0; i < Objects; i++)
            {
                context.CreateObject($"Spinner {i}").AddComponent<Spinner>();
            }
        });
        _host.Runtime.Scenes.LoadScene("Bench");

        // Past the first frames, so first-frame hooks and list growth are not measured.
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Runtime.Step(1f / 60f);

    /// <summary>Turns its object a little every frame.</summary>
    public sealed class Spinner : Component
    {
        protected override void Update() =>
            Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromYawPitchRoll(Time.GameDelta, 0, 0);
    }
}
