using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

/// <summary>Elements wholly outside their mask are neither placed below, nor drawn, nor hit; whatever asks for their rects gets what a whole pass gives.</summary>
public sealed class UIMaskedElementsTests : IDisposable
{
    // A 600 x 800 unit list (300 x 400 px, centred) of 100 rows of 100 units, eight in view; each row has a
    // label over it and a tab hanging 30 units below it, over the next row: the rows are see-through, so
    // the tab shows there and is drawn.
    private const int Rows = 100;
    private static readonly Color TabColor = new(200, 40, 160);
    private static readonly Color RowColor = new(50, 110, 210, 200);
    private readonly HeadlessHost _host = new(540, 960);
    private readonly UIScrollView _scroll;
    private readonly UIRect _content;

    public UIMaskedElementsTests()
    {
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        _scroll = UIWidgets.ScrollList(canvas.Transform, "List", Color.Gray).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 800));
        _content = _scroll.Content!;
        _content.GetComponent<UIVerticalLayout>()!.ControlChildWidth = true;
        for (var i = 0; i < Rows; i++)
        {
            var row = UIBuilder.Button(_content.Transform, $"Row {i}", $"Row {i}", RowColor, Color.White).GetComponent<UIRect>()!;
            row.SizeDelta = new Vector2(0, 100);
            UIBuilder.Panel(row.Transform, "Tab", TabColor).At(new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(60, 30));
        }

        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_the_rows_in_view_are_drawn_and_placed_below()
    {
        Assert.Equal(Enumerable.Range(0, 8).Select(i => $"Row {i}"), _host.Renderer.Texts);
        Assert.All(Enumerable.Range(10, Rows - 10), i => Assert.True(Row(i).LeftChildrenUnplaced, $"row {i} was placed inside"));
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(Row(i).LeftChildrenUnplaced, $"row {i} was left unplaced"));
    }

    [Fact]
    public void Scrolled_rows_come_into_view_drawn_where_they_are_and_take_the_pointer()
    {
        _content.AnchoredPosition = new Vector2(0, 4000);
        _host.Step();

        Assert.Equal(Enumerable.Range(40, 8).Select(i => $"Row {i}"), _host.Renderer.Texts);
        var label = _host.Renderer.LastFrame.Single(r => r.Name == "Row 43");
        var row = Row(43).DrawRect;
        Assert.Equal(new ScreenRect(120, 280 + 150, 300, 50), row);
        Assert.True(label.Rect.Y >= row.Y && label.Rect.Bottom <= row.Bottom);

        _host.MovePointer(row.Center);
        _host.Step();
        Assert.Equal("Row 43", _host.ButtonUnderPointer?.Name);
    }

    [Fact]
    public void The_rect_of_anything_in_a_row_out_of_view_is_what_a_whole_pass_gives()
    {
        // Row 90 has never been in view: its label is asked for where it lies, 90 rows below the first.
        var label = Row(90).GetComponentInChildren<UILabel>()!.GetComponent<UIRect>()!;

        Assert.Equal(Row(90).DrawRect, label.DrawRect);
        Assert.Equal(new ScreenRect(120, 280 + (90 * 50), 300, 50), label.DrawRect);
        Assert.False(Row(90).LeftChildrenUnplaced);
    }

    [Fact]
    public void A_tab_hanging_into_view_from_a_row_above_it_is_still_drawn()
    {
        // Row 0 was in view, so how far its tab reaches is known. 110 units up, the row lies 10 units above
        // the list's top edge, but its tab reaches 20 units inside.
        _content.AnchoredPosition = new Vector2(0, 110);
        _host.Step();

        Assert.False(Row(0).LeftChildrenUnplaced);
        var tab = Assert.Single(_host.Renderer.LastFrame, r => r.Color == TabColor && r.Rect.Y < 285);
        Assert.Equal(new ScreenRect(255, 280, 30, 10), tab.Rect);

        // 150 units up the tab is out of view too.
        _content.AnchoredPosition = new Vector2(0, 150);
        _host.Step();

        Assert.True(Row(0).LeftChildrenUnplaced);
        Assert.DoesNotContain(_host.Renderer.LastFrame, r => r.Color == TabColor && r.Rect.Y < 285);
    }

    private UIRect Row(int i) => _content.Transform.GetChild(i).SceneObject.GetComponent<UIRect>()!;
}
