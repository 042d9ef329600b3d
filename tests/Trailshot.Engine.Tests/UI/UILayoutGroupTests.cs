/*
 * Checks the positions and sizes that layout groups and content fitters give to elements. Tests
 * build a small tree, then run layout through ForceLayout, RebuildImmediate or a host frame, and
 * compare the resulting rects with sums done by hand. UIRect.Size is in reference units but
 * DrawRect is in pixels, so values from DrawRect are divided by PixelsPerUnit first.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UILayoutGroupTests : IDisposable
{
    // One reference unit is half a pixel at 540 x 960.
    private const float PixelsPerUnit = 0.5f;
    private static readonly UIPadding Padding = new(Left: 10, Right: 20, Top: 30, Bottom: 40);
    private static readonly Vector2[] ChildSizes = [new(100, 50), new(200, 80), new(50, 20)];
    private readonly HeadlessHost _host = new(540, 960);
    private readonly Canvas _canvas;

    public UILayoutGroupTests() => _canvas = UIBuilder.Canvas(new SceneObject("Canvas"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In the second row the children and two gaps take 180 of the 330 units inside the padding;
    /// half of the spare 150 plus the top padding 30 gives 105. Right alignment gives x = 1000 - 20
    /// - 100 = 880. In the last row the order is reversed: the third child starts at 10, the second
    /// at 10 + 50 + 15 = 75 and the first at 75 + 200 + 15 = 290.
    /// </summary>
    [Theory]
    // Children 100x50, 200x80, 50x20 in a 1000 x 400 group, padding L10 R20 T30 B40, spacing 15;
    // expected top-left corner of each child, in units from the group's top-left corner.
    [InlineData(true, TextAlignment.UpperLeft, false, 10, 30, 10, 95, 10, 190)]
    [InlineData(true, TextAlignment.MiddleRight, false, 880, 105, 780, 170, 930, 265)]
    [InlineData(false, TextAlignment.UpperLeft, false, 10, 30, 125, 30, 340, 30)]
    [InlineData(false, TextAlignment.LowerCenter, false, 305, 310, 420, 280, 635, 340)]
    [InlineData(false, TextAlignment.UpperLeft, true, 290, 30, 75, 30, 10, 30)]
    public void Groups_place_children_in_order_inside_the_padding_spacing_and_alignment(
        bool vertical, TextAlignment alignment, bool reverse, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        var group = Group(vertical, alignment, reverse);
        var children = ChildSizes.Select((size, i) => Child(group, $"Child {i}", size)).ToList();

        _canvas.ForceLayout();

        // The group does not sit at the canvas corner, so child positions are taken relative to
        // its own.
        var origin = group.GetComponent<UIRect>()!.DrawRect;
        var expected = new[] { new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(x2, y2) };
        for (var i = 0; i < children.Count; i++)
        {
            var drawn = children[i].DrawRect;
            Assert.Equal(expected[i], new Vector2(drawn.X - origin.X, drawn.Y - origin.Y) / PixelsPerUnit);
            Assert.Equal(ChildSizes[i], new Vector2(drawn.Width, drawn.Height) / PixelsPerUnit);
        }
    }

    [Fact]
    public void A_row_that_sizes_its_children_shares_the_space_left_by_flexibility()
    {
        var row = UIBuilder.HorizontalLayout(_canvas.Transform, "Row", spacing: 10, UIPadding.All(20))
            .At(new Vector2(0, 1), Vector2.Zero, new Vector2(1000, 200));
        // Lets the row set widths from the preferred and flexible sizes below instead of keeping
        // the children's own.
        row.ControlChildWidth = true;
        var fixedWidth = UIBuilder.Panel(row.Transform, "Fixed", Color.Red).LayoutSize(preferredWidth: 180);
        var one = UIBuilder.Panel(row.Transform, "One", Color.Green).LayoutSize(preferredWidth: 100, flexibleWidth: 1);
        var two = UIBuilder.Panel(row.Transform, "Two", Color.Blue).LayoutSize(preferredWidth: 100, flexibleWidth: 2);

        _canvas.ForceLayout();

        // 1000 - 40 padding - 20 spacing - 380 preferred = 560 spare: a third to One, two thirds to Two.
        Assert.Equal(new Vector2(180, 160), Size(fixedWidth));
        // Thirds of 560 have no exact float value, hence the tolerance. The height is the row's
        // 200 less 20 of padding at both edges.
        Assert.Equal(new Vector2(100 + 186.667f, 160), Size(one), new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(100 + 373.333f, 160), Size(two), new Vector2Comparer(0.01f));
        // Counts from the left: padding, Fixed, a gap, One with its share, and another gap.
        Assert.Equal(20f + 180f + 10f + 286.667f + 10f, LeftOf(two) - LeftOf(row), 2);
    }

    [Fact]
    public void A_fitted_column_grows_with_its_children_and_is_sized_right_away_on_a_forced_rebuild()
    {
        var column = UIBuilder.VerticalLayout(_canvas.Transform, "Column", spacing: 10, new UIPadding(0, 0, 20, 30))
            .At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 0))
            .FitContent(FitMode.Unconstrained, FitMode.PreferredSize);
        foreach (var height in new[] { 100f, 150f, 50f })
        {
            Child(column, "Row", new Vector2(0, height));
        }

        _host.Step();
        var rect = column.GetComponent<UIRect>()!;
        // Rows 100 + 150 + 50, two gaps of 10, and padding of 20 and 30 make 370.
        Assert.Equal(new Vector2(400, 370), rect.Size);

        Child(column, "Late", new Vector2(0, 90));
        // No frame is run here: the new height must be there when the call returns. The late row
        // adds 90 and one more gap, so 370 becomes 470.
        UILayout.RebuildImmediate(rect);
        Assert.Equal(new Vector2(400, 470), rect.Size);
    }

    /// <summary>
    /// Eighteen characters at 20 units make 360. A width of 200 holds ten, so the second text
    /// becomes "one two" and "three four". In the third the longest line, "two three", sets the
    /// width: 9 * 20 = 180. One line is 40 high and two are 86.
    /// </summary>
    [Theory]
    // text, wrap width (0: fit the width too) -> fitted size in units; headless text is 10 px (20 units) per character
    [InlineData("one two three four", 0f, 360f, 40f)]
    [InlineData("one two three four", 200f, 200f, 86f)]
    [InlineData("one\ntwo three", 0f, 180f, 86f)]
    public void A_fitted_label_takes_the_size_of_its_text(string text, float wrapWidth, float width, float height)
    {
        var label = UIBuilder.Label(_canvas.Transform, "Text", text, 40, Color.White)
            .At(new Vector2(0, 1), Vector2.Zero, new Vector2(wrapWidth, 10))
            .FitContent(wrapWidth > 0 ? FitMode.Unconstrained : FitMode.PreferredSize, FitMode.PreferredSize);

        _host.Step();

        Assert.Equal(new Vector2(width, height), label.GetComponent<UIRect>()!.Size, new Vector2Comparer(0.01f));
        // Newlines give the base count; the wrapped case breaks once more.
        Assert.Equal(text.Split('\n').Length + (wrapWidth > 0 ? 1 : 0), label.Lines.Count);
    }

    private static Vector2 Size(Component c) => c.GetComponent<UIRect>()!.Size;

    private static float LeftOf(Component c) => c.GetComponent<UIRect>()!.DrawRect.X / PixelsPerUnit;

    private static UIRect Child(Component group, string name, Vector2 size)
    {
        var rect = UIBuilder.Panel(group.Transform, name, Color.White).GetComponent<UIRect>()!;
        // The groups in this class that leave child sizes alone read this as the child's own size.
        // A width of 0 will do where just heights are checked.
        rect.SizeDelta = size;
        return rect;
    }

    private UILayoutGroup Group(bool vertical, TextAlignment alignment, bool reverse)
    {
        // Anchored to the top-left corner and moved 20 units in from both edges.
        var o = UIBuilder.Element(_canvas.Transform, "Group").Place(new Vector2(0, 1), new Vector2(20, -20), new Vector2(1000, 400)).SceneObject;
        UILayoutGroup group = vertical ? o.AddComponent<UIVerticalLayout>() : o.AddComponent<UIHorizontalLayout>();
        group.Padding = Padding;
        group.Spacing = 15;
        group.ChildAlignment = alignment;
        group.ReverseArrangement = reverse;
        return group;
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must then share a hash code, so a
        /// constant is returned.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
