/*
 * Checks drag and hover events as the pointer moves over a canvas in a headless host. Tests set
 * the pointer state and then call Step, because the event system compares one frame with the next:
 * two moves without a Step between them would count as one. Small recorder components implement
 * the handler interfaces and log calls as text, so a test can compare the whole sequence at once.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UIDragTests : IDisposable
{
    private static readonly Vector2 Middle = new(270, 480);
    private readonly HeadlessHost _host = new(540, 960);
    private readonly Canvas _canvas;

    public UIDragTests() => _canvas = UIBuilder.Canvas(new SceneObject("Canvas"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A stray of 4 px is still a click, while 40 px becomes a drag of the list and the click is
    /// dropped. The button gets its up event in both cases.
    /// </summary>
    [Theory]
    // How far the pointer strays while down (px) before coming back and up where it went down.
    [InlineData(4f, 1)]
    [InlineData(40f, 0)]
    public void A_drag_in_a_scroll_view_cancels_the_click_on_the_row_under_it(float stray, int expectedClicks)
    {
        var list = UIWidgets.ScrollList(_canvas.Transform, "List", Color.Gray).Stretched();
        var row = UIBuilder.Button(list.Content!.Transform, "Row", "Row", Color.Blue, Color.White);
        // At half scale the row is 200 px tall, so a 40 px stray from its centre stays inside it.
        // The click is therefore lost to the drag and not to leaving the row.
        row.GetComponent<UIRect>()!.SizeDelta = new Vector2(0, 400);
        var clicks = 0;
        var ups = 0;
        row.OnClick.AddListener(() => clicks++);
        row.OnUp.AddListener(() => ups++);
        _host.Step();
        var start = row.GetComponent<UIRect>()!.DrawRect.Center;

        _host.MovePointer(start);
        _host.Press();
        _host.Step();
        _host.MovePointer(start + new Vector2(0, stray));
        _host.Step();
        // Back at the start before the release: a check of the final distance alone would wrongly
        // count this as a click.
        _host.MovePointer(start);
        _host.Step();
        _host.Release();
        _host.Step();

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(1, ups);
        Assert.False(row.IsPressed);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_goes_to_the_nearest_drag_handler_until_release()
    {
        var area = UIBuilder.Panel(_canvas.Transform, "Area", Color.Gray).Stretched();
        var recorder = area.SceneObject.AddComponent<DragRecorder>();
        // The child covers Middle and has no drag handler, so the events must pass up to the
        // recorder on its parent.
        UIBuilder.Panel(area.Transform, "Child", Color.Blue).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        _host.Step();

        _host.MovePointer(Middle);
        _host.Press();
        _host.Step();
        // Six pixels is still under the threshold, so not even a begin is expected.
        _host.MovePointer(Middle + new Vector2(6, 0));
        _host.Step();
        Assert.Empty(recorder.Calls);

        // This move passes the threshold. The drag reports the 6 px moved since the last frame,
        // not the 12 px since the press.
        _host.MovePointer(Middle + new Vector2(12, 0));
        _host.Step();
        // A frame without movement adds no drag call, which is why the expected list has just two.
        _host.Step();
        _host.MovePointer(Middle + new Vector2(12, 30));
        _host.Step();
        _host.Release();
        _host.Step();

        // Screen space is y up: moving 30 px down the window is a delta of -30.
        Assert.Equal(["begin", "drag (6, 0)", "drag (0, -30)", "end"], recorder.Calls);
        Assert.False(_host.Runtime.Feature<UIEventSystem>().IsDragging);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_over_graphics()
    {
        var area = UIBuilder.Panel(_canvas.Transform, "Area", Color.Gray).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var recorder = area.SceneObject.AddComponent<HoverRecorder>();
        _host.MovePointer(new Vector2(10, 10));
        _host.Step();
        _host.MovePointer(Middle);
        // Two frames over the area still give a single enter, as the event marks a change and not
        // a state.
        _host.Step(2);
        _host.MovePointer(new Vector2(10, 10));
        _host.Step();

        Assert.Equal(["enter", "exit"], recorder.Calls);
    }

    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");

        public void OnDrag(PointerEventData eventData) => Calls.Add($"drag ({eventData.Delta.X:0}, {eventData.Delta.Y:0})");

        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }

    private sealed class HoverRecorder : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Calls.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Calls.Add("exit");
    }
}
