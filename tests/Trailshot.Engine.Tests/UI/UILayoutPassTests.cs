/*
 * Checks when a canvas redoes its layout and that the kept result matches a full pass. The
 * constructor builds one canvas and runs a frame, so that tests start from a settled layout. They
 * then note the canvas's two counters, LayoutPasses for measuring and PlacementPasses for placing
 * rects again, make a change, run frames and compare. ChangesByName feeds the theory with one
 * named change per case, while Resizer and Retitle make changes from inside a frame.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

/// <summary>A canvas lays out when, and only when, something its layout reads has changed; what it keeps is what a whole pass gives.</summary>
public sealed class UILayoutPassTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);
    private readonly Canvas _canvas;
    private readonly UIVerticalLayout _column;
    private readonly UILabel _fitted;
    private readonly UIButton _button;

    // A column sizing its rows, one of them a label fitted to its text, and a button beside it.
    public UILayoutPassTests()
    {
        _canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        _column = UIBuilder.VerticalLayout(_canvas.Transform, "Column", spacing: 10).At(new Vector2(0, 1), new Vector2(20, -20), new Vector2(600, 1200));
        _column.ControlChildHeight = true;
        _column.ControlChildWidth = true;
        // The rows ask for heights of 100, 120 and 140, so changing their order moves them
        // visibly.
        for (var i = 0; i < 3; i++)
        {
            UIBuilder.Panel(_column.Transform, $"Row {i}", Color.Gray).LayoutSize(preferredHeight: 100 + (20 * i));
        }

        _fitted = UIBuilder.Label(_canvas.Transform, "Fitted", "short", 40, Color.White).At(new Vector2(1, 0), Vector2.Zero, new Vector2(100, 60));
        _fitted.FitContent(FitMode.PreferredSize, FitMode.Unconstrained);
        _button = UIBuilder.Button(_canvas.Transform, "Button", "Press", Color.Blue, Color.White).At(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(300, 120));
        // Uses up the passes caused by building the tree; otherwise they would be counted against
        // the tests.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The theory receives the names, and the test looks the action up again, so a new dictionary
    /// entry is enough to add a case.
    /// </summary>
    public static TheoryData<string> Changes() => [.. ChangesByName.Keys];

    /// <summary>
    /// The actions take the test instance as an argument because the table is static while the
    /// canvas is built anew for a test.
    /// </summary>
    private static readonly Dictionary<string, Action<UILayoutPassTests>> ChangesByName = new()
    {
        ["size"] = t => t.Row(1).SizeDelta = new Vector2(0, 300),
        ["anchors"] = t => t._column.GetComponent<UIRect>()!.AnchorMin = new Vector2(0.2f, 1),
        ["pivot"] = t => t._button.GetComponent<UIRect>()!.Pivot = new Vector2(0, 0),
        ["local scale"] = t => t._column.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1),
        ["text of a fitted label"] = t => t._fitted.Text = "a good deal longer",
        ["font size of a fitted label"] = t => t._fitted.FontSize = 80,
        ["row switched off"] = t => t.Row(0).SceneObject.SetActive(false),
        ["row's size element switched off"] = t => t.Row(2).GetComponent<UILayoutElement>()!.Enabled = false,
        ["row's asked size"] = t => t.Row(2).GetComponent<UILayoutElement>()!.PreferredHeight = 400,
        ["rows reordered"] = t => t.Row(2).Transform.SetAsFirstSibling(),
        ["row moved out of the column"] = t => t.Row(0).Transform.SetParent(t._canvas.Transform, worldPositionStays: false),
        ["row added"] = t => UIBuilder.Panel(t._column.Transform, "Row 3", Color.Red).LayoutSize(preferredHeight: 90),
        ["row destroyed"] = t => t._host.Runtime.DestroyImmediate(t.Row(1).SceneObject),
        ["column spacing"] = t => t._column.Spacing = 60,
        ["column padding"] = t => t._column.Padding = UIPadding.All(30),
        ["window size"] = t => t._host.Renderer.ScreenSize = new Vector2(1280, 720),
        ["canvas scale"] = t => t._canvas.ScaleMultiplier = 0.8f,
        ["button moved"] = t => t._button.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(-200, -300),
    };

    [Fact]
    public void A_steady_screen_lays_out_nothing_and_its_hit_test_uses_the_layout_it_has()
    {
        var (passes, placements) = (_canvas.LayoutPasses, _canvas.PlacementPasses);

        _host.MovePointer(_button.GetComponent<UIRect>()!.DrawRect.Center);
        // The pointer rests on the button, so hit testing has work to do in these frames; it must
        // not cause a pass of its own.
        _host.Step(10);

        Assert.Same(_button, _host.ButtonUnderPointer);
        Assert.Equal((passes, placements), (_canvas.LayoutPasses, _canvas.PlacementPasses));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_lays_the_canvas_out_once_by_the_next_frame_as_a_whole_pass_would(string change)
    {
        // The two counters are added up because some changes, such as moving the button, need
        // placement alone.
        var passes = _canvas.LayoutPasses + _canvas.PlacementPasses;

        ChangesByName[change](this);
        _host.Step();

        // The rects must be copied before the forced pass below, which would otherwise hide a
        // stale one.
        var kept = Rects();
        Assert.True(_canvas.LayoutPasses + _canvas.PlacementPasses > passes, "no pass ran after the change");
        // Marking the canvas dirty first makes Layout do the whole work again and gives the
        // reference to compare with.
        _canvas.SetLayoutDirty();
        _canvas.Layout();
        Assert.Equal(Rects(), kept);

        // The frames after it keep it: nothing more to do.
        passes = _canvas.LayoutPasses + _canvas.PlacementPasses;
        _host.Step(3);
        Assert.Equal(passes, _canvas.LayoutPasses + _canvas.PlacementPasses);
    }

    [Fact]
    public void An_element_resized_every_frame_is_laid_out_once_a_frame_and_hit_where_it_was_drawn()
    {
        var passes = _canvas.LayoutPasses;
        var rect = _button.GetComponent<UIRect>()!;
        var resizer = _button.SceneObject.AddComponent<Resizer>();
        resizer.Rect = rect;

        // Three frames with one resize apiece must cost three layout passes; a further pass for
        // hit testing would make it more.
        _host.Step(3);
        Assert.Equal(passes + 3, _canvas.LayoutPasses);

        // The resizer has to stop before the next frame, or that frame would add a fourth pass and
        // move the edge again.
        resizer.Enabled = false;
        // The button hangs from the right edge, so growing by 30 units moved its left edge 15 px
        // to the left. A point 2 px inside the new edge lies outside the old rect and is hit only
        // if the latest layout is used.
        _host.MovePointer(new Vector2(rect.DrawRect.X + 2, rect.DrawRect.Center.Y));
        _host.Step();

        Assert.Same(_button, _host.ButtonUnderPointer);
        Assert.Equal(passes + 3, _canvas.LayoutPasses);
    }

    [Fact]
    public void Moving_an_element_places_the_rects_again_without_measuring_and_a_row_a_group_places_goes_back()
    {
        var (passes, placements) = (_canvas.LayoutPasses, _canvas.PlacementPasses);

        _button.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(-100, -100);
        _host.Step();

        // Exactly one placement pass and no layout pass: the button's own size and its neighbours
        // do not depend on where it stands.
        Assert.Equal((passes, placements + 1), (_canvas.LayoutPasses, _canvas.PlacementPasses));
        // At half scale 100 units are 50 px from the right and the top, and the width of 300 is
        // 150 px, so the left edge is at 340.
        Assert.Equal(new Vector2(540 - 50 - 150, 50), new Vector2(_button.GetComponent<UIRect>()!.DrawRect.X, _button.GetComponent<UIRect>()!.DrawRect.Y));

        // A row is different from the button, as its position belongs to the column. Moving it
        // needs a layout pass, which puts it back in the slot noted here.
        var row = Row(1);
        var slot = row.DrawRect;
        row.AnchoredPosition += new Vector2(0, 500);
        _host.Step();

        Assert.True(_canvas.LayoutPasses > passes);
        Assert.Equal(slot, row.DrawRect);
    }

    [Fact]
    public void A_pass_that_moves_what_it_read_runs_again_in_the_same_frame()
    {
        // A column that keeps its rows' own heights, one of them a label fitted to its text: the column
        // measures the row before the fitter sizes it, so one pass alone stacks the next row on the old height.
        var column = UIBuilder.VerticalLayout(_canvas.Transform, "Own heights").At(new Vector2(0, 0), new Vector2(20, 20), new Vector2(400, 800));
        var label = UIBuilder.Label(column.Transform, "Grows", "one", 40, Color.White).At(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 40));
        // With wrapping off the line count comes from the newlines alone: one at first, three
        // after Retitle.
        label.Wrap = false;
        label.FitContent(FitMode.Unconstrained, FitMode.PreferredSize);
        var below = UIBuilder.Panel(column.Transform, "Below", Color.Red).At(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 50));
        _host.Step();

        // Changed in the frame's own scripts, so only its drawing lays it out.
        label.SceneObject.AddComponent<Retitle>().Label = label;
        _host.Step();

        var labelRect = label.GetComponent<UIRect>()!.DrawRect;
        // The column has no spacing, so Below must start where the label ends. With the old
        // one-line height it would overlap the label.
        Assert.Equal(labelRect.Bottom, below.GetComponent<UIRect>()!.DrawRect.Y, 3);
    }

    /// <summary>
    /// Looks the row up by name under the column at the time of the call, so it finds a row after
    /// reordering but not once it has left the column.
    /// </summary>
    private UIRect Row(int i) => _column.Transform.Find($"Row {i}")!.SceneObject.GetComponent<UIRect>()!;

    /// <summary>
    /// Keeping the name beside the rect lets a failed comparison show which element differs.
    /// </summary>
    private List<(string Name, ScreenRect Rect)> Rects() =>
        [.. _canvas.SceneObject.GetComponentsInChildren<UIRect>().Select(r => (r.Name, r.DrawRect))];

    private sealed class Retitle : Component
    {
        public UILabel? Label { get; set; }

        /// <summary>
        /// Label must be set before the first frame runs, as Update does not check for null. Later
        /// updates assign the same text again.
        /// </summary>
        protected override void Update() => Label!.Text = "one\ntwo\nthree";
    }

    private sealed class Resizer : Component
    {
        public UIRect? Rect { get; set; }

        /// <summary>
        /// Adds 10 units of width per frame while enabled; Rect has to be set before the first one.
        /// </summary>
        protected override void Update() => Rect!.SizeDelta += new Vector2(10, 0);
    }
}
