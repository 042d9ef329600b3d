using BenchmarkDotNet.Attributes;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Services;
using Trailshot.Game;

namespace Trailshot.Bench;

/// <summary>
/// One frame of a hunting ground on its own, drawn through a renderer that only counts: what the 3D pass costs
/// before any GL work, and how many meshes and triangles it sends (printed by <see cref="Counts"/>).
/// </summary>
[MemoryDiagnoser]
public class HuntingGroundDrawBenchmarks
{
    private Runtime _runtime = null!;
    private CountingRenderer _renderer = null!;
    private string _folder = null!;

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
        StaticState.ResetAll();
        _folder = Directory.CreateTempSubdirectory("trailshot-bench-draw-").FullName;
        _renderer = new CountingRenderer();
        _runtime = new Runtime(_renderer);
        _runtime.Services = EngineServices.Create(["--data-dir", _folder], _ => null, _runtime.Log, assetsFolder: AssetsFolder.Find());
        GameSetup.Register(_runtime);
        _runtime.Scenes.LoadScene(GameSetup.SceneToLoad(Ground));

        // Past the first frames: the ground has come up and its lists have grown.
        for (var i = 0; i < 30; i++)
        {
            _runtime.Step(1f / 60f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Shutdown();
        StaticState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public (int Meshes, int Triangles) OneFrame()
    {
        _runtime.Step(1f / 60f);
        return (_renderer.Meshes, _renderer.Triangles);
    }
}
