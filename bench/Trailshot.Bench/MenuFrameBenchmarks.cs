using BenchmarkDotNet.Attributes;

namespace Trailshot.Bench;

/// <summary>
/// One steady frame of each main-menu screen (the home tab, the gear and ammunition tabs, the shop, the league,
/// the quests page, the home tab with chests in every phase, the chest opening's summary), through a renderer
/// that only counts. Nothing moves on these screens but their countdowns, so a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    private BenchGame _game = null!;

    [ParamsSource(nameof(Screens))]
    public string Screen { get; set; } = "Home";

    public static IEnumerable<string> Screens => MenuScreens.Names;

    [GlobalSetup]
    public void Setup()
    {
        _game = MenuScreens.Open(Screen);
        _game.Host.Runtime.Renderer = new FillCountingRenderer();
        _game.Host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void OneFrame() => _game.Host.Runtime.Step(1f / 60f);
}
