using BenchmarkDotNet.Attributes;

namespace Trailshot.Bench;

/// <summary>
/// One frame of a hunting ground on its own, drawn through a renderer that only counts: what the 3D pass costs
/// before any GL work, and how many meshes and triangles it sends (printed by <see cref="Counts"/>).
/// </summary>
[MemoryDiagnoser]
public class HuntingGroundDrawBenchmarks
{
    private BenchGame _game = null!;
    private CountingRenderer _renderer = null!;

    [Params("Tour1-Gameplay", "Tour6-Gameplay")]
    public string Ground { get; set; } = "Tour6-Gameplay";

    /// <summary>Meshes and triangles sent in a frame of each hunting ground, one line per ground.</summary>
    public static IEnumerable<string> Counts()
    {
        for (var tour = 1; tour <= 6; tour++)
        {
            var bench = new HuntingGroundDrawBenchmarks { Ground = $"Tour{tour}-Gameplay" };
            bench.Setup();
            var sent = bench.OneFrame();
            bench.Cleanup();
            yield return $"{bench.Ground}: {sent.Meshes} meshes, {sent.Triangles} triangles";
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _renderer = new CountingRenderer();
        _game = new BenchGame(Ground);
        _game.Host.Runtime.Renderer = _renderer;

        // Past the first frames: the ground has come up and its lists have grown.
        _game.Host.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public (int Meshes, int Triangles) OneFrame()
    {
        _game.Host.Runtime.Step(1f / 60f);
        return (_renderer.Meshes, _renderer.Triangles);
    }
}
