using BenchmarkDotNet.Attributes;
using Scripts.Modules.Leaderboards.View;
using Trailshot.Engine.UI;

namespace Trailshot.Bench;

/// <summary>
/// The league tab's frame as its board grows: a steady frame, and a frame of the board scrolling (the rows'
/// content moved a little, as a drag or a glide moves it every frame). Both should grow no faster than the rows.
/// </summary>
[MemoryDiagnoser]
public class LeagueBoardBenchmarks
{
    private BenchGame _game = null!;
    private UIRect _content = null!;
    private float _step = 3f;
    private float _startY;

    [Params(30, 300, 1000, 3000)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = MenuScreens.Open("League", Rows);
        _game.Host.Runtime.Renderer = new FillCountingRenderer();
        _content = _game.Host.Runtime.FindObjectOfType<WeeklyLeaderboardView>()?.content ?? throw new InvalidOperationException("The league tab shows no board.");
        _game.Host.Step(3);
        _startY = _content.AnchoredPosition.Y;
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void SteadyFrame() => _game.Host.Runtime.Step(1f / 60f);

    [Benchmark]
    public void ScrollingFrame()
    {
        // Back and forth over a row or two about the player's row, inside the board's ends.
        var position = _content.AnchoredPosition;
        if (MathF.Abs(position.Y + _step - _startY) > 300f)
        {
            _step = -_step;
        }

        _content.AnchoredPosition = position with { Y = position.Y + _step };
        _game.Host.Runtime.Step(1f / 60f);
    }
}
