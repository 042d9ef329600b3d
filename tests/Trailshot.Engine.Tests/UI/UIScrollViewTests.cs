/*
 * Checks how a scroll list moves its content by drag, by wheel and by setting its normalized
 * position. The constructor builds a list of thirty rows and steps once, so that the content has
 * its height before a test scrolls it. The content's AnchoredPosition.Y is the main measure: 0 at
 * the top, growing to Hidden at the bottom, and negative when pulled past the top. Pointer
 * positions are in pixels and content offsets in units, two to a pixel. Input takes effect at the
 * next Step, so tests step after each move.
 */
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
    /// <summary>
    /// The list's centre in pixels; the list spans y 280 to 680, so drags of up to 200 px either
    /// way stay on it.
    /// </summary>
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
            // A width delta of 0 leaves the width to the list; the height of 100 units is what
            // Hidden is worked out from: 30 * 100 - 800 = 2200.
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
            // Moves up 30 px a frame, from y 630 to 510. A step after each move gives the list a
            // steady speed to carry on with at release.
            _host.MovePointer(Middle + new Vector2(0, 150 - (30 * i)));
            _host.Step();
        }

        _host.Release();
        _host.Step();
        // Taken after the frame that handles the release, so the steps measured below are pure
        // glide with no drag in them.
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
        // Pairs each step with the one after it, so a single frame that speeds up or keeps its
        // pace fails.
        Assert.True(steps.Zip(steps.Skip(1)).All(p => p.Second < p.First));

        _host.StepSeconds(8f);
        var rest = _content.AnchoredPosition.Y;
        // Ten more frames must change nothing at all: the comparison of the two positions has no
        // tolerance, so even a slow creep would show.
        _host.Step(10);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.Equal(rest, _content.AnchoredPosition.Y);
        // At least 200 units of glide, yet no further than the end of the list.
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
            // Elastic gives way by less than the 200 units the pointer travelled, but by a visible
            // amount.
            Assert.InRange(pulled, 20f, 199f);
        }
        else
        {
            Assert.Equal(0f, pulled);
        }

        _host.Release();
        // Two seconds are enough for the elastic pull to spring back; the clamped list has nothing
        // to undo.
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

        // The offset is (1 - value) * 2200, with the value held between 0 and 1: 0.25 gives 0.75 *
        // 2200 = 1650, and -0.5 counts as 0 and gives 2200.
        _scroll.VerticalNormalizedPosition = set;

        Assert.Equal(expected, _scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(offsetFromTop, _content.AnchoredPosition.Y, 2);
        // A layout pass follows, which must leave the content where the setter put it.
        _host.Step();
        Assert.Equal(offsetFromTop, _content.AnchoredPosition.Y, 2);
        // Listeners hear of a change once, even with the frame in between. Setting 1 or 1.5 leaves
        // the list at the top, where it began, so they hear nothing.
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

    [Fact]
    public void Each_notch_of_the_wheel_moves_the_list_once_towards_the_end_it_turns_to()
    {
        // Read from the list, so the test holds for whatever distance a notch is set to.
        var notch = _scroll.ScrollSensitivity;
        _host.MovePointer(Middle);

        // Turned towards the player: the list goes down, the content up.
        _host.TurnWheel(new Vector2(0f, -3f));
        _host.Step();
        Assert.Equal(3 * notch, _content.AnchoredPosition.Y, 2);
        // Frames without a turn must not apply the last one again.
        _host.Step(5);
        Assert.Equal(3 * notch, _content.AnchoredPosition.Y, 2);

        _host.TurnWheel(new Vector2(0f, 1f));
        _host.Step();
        Assert.Equal(2 * notch, _content.AnchoredPosition.Y, 2);

        // A list that only scrolls up and down has nothing to do with a sideways turn.
        _host.TurnWheel(new Vector2(4f, 0f));
        _host.Step();
        Assert.Equal(new Vector2(0f, 2 * notch), _content.AnchoredPosition);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, 3f)]
    [InlineData(ScrollMovement.Clamped, 3f)]
    [InlineData(ScrollMovement.Elastic, -40f)]
    [InlineData(ScrollMovement.Clamped, -40f)]
    public void Turning_the_wheel_past_an_end_stops_there_or_pulls_a_little_past_and_springs_back(ScrollMovement movement, float notches)
    {
        _scroll.Movement = movement;
        _host.MovePointer(Middle);
        // Positive notches turn towards the top, where the list already rests; negative ones must
        // first cross all 2200 units. Forty notches manage that if ScrollSensitivity is at least
        // 55.
        var end = notches > 0 ? 0f : Hidden;

        // A notch at a time, as a wheel turns.
        for (var i = 0; i < System.Math.Abs(notches); i++)
        {
            _host.TurnWheel(new Vector2(0f, System.Math.Sign(notches)));
            _host.Step();
        }

        // The distance is taken without its sign, so one check serves both ends.
        var past = System.Math.Abs(_content.AnchoredPosition.Y - end);
        if (movement == ScrollMovement.Elastic)
        {
            // Never more than half the window (800 units) beyond the end, like a pull with the finger.
            Assert.InRange(past, 1f, 400f);
        }
        else
        {
            Assert.Equal(0f, past, 2);
        }

        _host.StepSeconds(1f);
        Assert.Equal(end, _content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_sideways_row_in_a_list_takes_the_sideways_turns_and_leaves_the_ordinary_wheel_to_the_list()
    {
        var row = UIWidgets.ScrollList(_content.Transform, "Row", Color.Gray, horizontal: true).LayoutSize(preferredHeight: 100f);
        row.GetComponent<UIRect>()!.SizeDelta = new Vector2(0, 100);
        for (var i = 0; i < 12; i++)
        {
            // Twelve cards of 200 units need at least 2400, far more than the list's 600, so the
            // row has room to scroll sideways.
            UIBuilder.Panel(row.Content!.Transform, $"Card {i}", Color.Blue).LayoutSize(preferredWidth: 200f);
        }

        // Added last, the row would lie below the thirty others, out of view; as first sibling it
        // comes under the pointer. The step must come before its DrawRect is read.
        row.Transform.SetAsFirstSibling();
        _host.Step();
        _host.MovePointer(row.GetComponent<UIRect>()!.DrawRect.Center);

        _host.TurnWheel(new Vector2(2f, 0f));
        _host.Step();
        // Both lists are compared at once: the row moves left by two notches and the outer list
        // stays.
        Assert.Equal((-2 * row.ScrollSensitivity, 0f), (row.Content!.AnchoredPosition.X, _content.AnchoredPosition.Y));

        // The row cannot use an up or down turn, so it passes to the list around it, while the row
        // keeps its own offset.
        _host.TurnWheel(new Vector2(0f, -1f));
        _host.Step();
        Assert.Equal((-2 * row.ScrollSensitivity, _scroll.ScrollSensitivity), (row.Content.AnchoredPosition.X, _content.AnchoredPosition.Y));
    }
}
