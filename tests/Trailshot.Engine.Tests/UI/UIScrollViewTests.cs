using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UIScrollViewTests : IDisposable
{
    // A 600 x 800 unit list (300 x 400 px, centred) of 30 rows of 100 units: 2200 units can scroll.
    private const float Hidden = 2200f;
    private static readonly Vector2 Middle = new(270, 480);
    private readonly HeadlessHost _host = new(540, 960);
    private readonly UIScrollView _scroll;
    private readonly UIRect _content;

    public UIScrollViewTests()
    {
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        _scroll = UIWidgets.ScrollList(canvas.Transform, "List", Color.Gray).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 800));
        for (var i = 0; i < 30; i++)
        {
            UIBuilder.Button(_scroll.Content!.Transform, $"Row {i}", $"Row {i}", Color.Blue, Color.White).GetComponent<UIRect>()!.SizeDelta = new Vector2(0, 100);
        }

        _content = _scroll.Content!;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_flick_keeps_the_content_moving_after_release_and_it_slows_to_a_stop()
    {
        _host.MovePointer(Middle + new Vector2(0, 150));
        _host.Press();
        _host.Step();
        for (var i = 1; i <= 4; i++)
        {
            _host.MovePointer(Middle + new Vector2(0, 150 - (30 * i)));
            _host.Step();
        }

        _host.Release();
        _host.Step();
        var released = _content.AnchoredPosition.Y;
        var steps = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            var before = _content.AnchoredPosition.Y;
            _host.Step();
            steps.Add(_content.AnchoredPosition.Y - before);
        }

        // Dragged up, so the content glides on upwards, each frame a little less than the one before.
        Assert.All(steps, s => Assert.True(s > 0f));
        Assert.True(steps.Zip(steps.Skip(1)).All(p => p.Second < p.First));

        _host.StepSeconds(8f);
        var rest = _content.AnchoredPosition.Y;
        _host.Step(10);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.Equal(rest, _content.AnchoredPosition.Y);
        Assert.InRange(rest, released + 200f, Hidden);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void Pulling_past_the_top_resists_or_stops_and_the_content_ends_at_the_top(ScrollMovement movement)
    {
        _scroll.Movement = movement;
        _host.MovePointer(Middle);
        _host.Press();
        _host.Step();
        _host.MovePointer(Middle + new Vector2(0, 100));
        _host.Step();
        _host.MovePointer(Middle + new Vector2(0, 200));
        _host.Step();

        // The drag began at 100 px down; the next 100 px (200 units) pull the content past its top.
        var pulled = -_content.AnchoredPosition.Y;
        if (movement == ScrollMovement.Elastic)
        {
            Assert.InRange(pulled, 20f, 199f);
        }
        else
        {
            Assert.Equal(0f, pulled);
        }

        _host.Release();
        _host.StepSeconds(2f);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    // set -> read back, and the content's offset from the top in units
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.25f, 0.25f, 1650f)]
    [InlineData(0f, 0f, 2200f)]
    [InlineData(1.5f, 1f, 0f)]
    [InlineData(-0.5f, 0f, 2200f)]
    public void Normalized_position_round_trips_and_clamps_at_the_ends(float set, float expected, float offsetFromTop)
    {
        var told = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(told.Add);

        _scroll.VerticalNormalizedPosition = set;

        Assert.Equal(expected, _scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(offsetFromTop, _content.AnchoredPosition.Y, 2);
        _host.Step();
        Assert.Equal(offsetFromTop, _content.AnchoredPosition.Y, 2);
        Assert.Equal(offsetFromTop != 0f ? 1 : 0, told.Count);
    }

    [Fact]
    public void Normalized_position_follows_the_drawn_rows()
    {
        _scroll.VerticalNormalizedPosition = 0f;
        _host.Step();

        // At the bottom the last row's bottom edge sits on the viewport's (400 px tall list from y 280).
        Assert.Contains("Row 29", _host.Labels);
        Assert.DoesNotContain("Row 0", _host.Labels);
        var last = _host.FindButton("Row 29")!.GetComponent<UIRect>()!;
        Assert.Equal(680f, last.DrawRect.Bottom, 2);
    }
}
