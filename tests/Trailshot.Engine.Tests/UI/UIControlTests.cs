/*
 * Exercises the slider and the toggle with pointer input on a headless host. A test builds its
 * control on the shared canvas and runs a frame so that the control has a DrawRect. It then taps
 * or drags at points taken from that rect. Results are read from the control's value, from the
 * list its change listener fills, and from what was drawn.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UIControlTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);
    private readonly Canvas _canvas;

    public UIControlTests() => _canvas = UIBuilder.Canvas(new SceneObject("Canvas"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fraction times 10 is the value: 0.25 gives 2.5. With whole numbers 0.37 gives 3.7,
    /// rounded to 4, and 0.92 gives 9.2, rounded to 9.
    /// </summary>
    [Theory]
    // Where on the track the pointer goes down (fraction of its width) -> value of a 0..10 slider
    [InlineData(0.25f, false, 2.5f)]
    [InlineData(0.37f, true, 4f)]
    [InlineData(0.92f, true, 9f)]
    [InlineData(0f, false, 0f)]
    public void A_press_on_the_track_sets_the_value_at_that_point(float fraction, bool wholeNumbers, float expected)
    {
        var slider = Slider(wholeNumbers);
        var told = new List<float>();
        slider.OnValueChanged.AddListener(told.Add);
        var track = slider.GetComponent<UIRect>()!.DrawRect;

        _host.Tap(new Vector2(track.X + (track.Width * fraction), track.Center.Y));

        Assert.Equal(expected, slider.Value, 3);
        // The slider starts at 0, so a press at fraction 0 changes nothing and no listener call is
        // expected.
        Assert.Equal(expected == 0f ? [] : [expected], told, (a, b) => MathF.Abs(a - b) < 1e-3f);
        // The handle is placed by layout, so a frame has to run before its rect is read. It sits
        // at the rounded value, not under the pointer: 0.37 puts it at 0.4 of the track.
        _host.Step();
        var handle = slider.HandleRect!.DrawRect.Center.X;
        Assert.Equal(track.X + (track.Width * expected / 10f), handle, 2);
    }

    [Fact]
    public void Dragging_the_slider_follows_the_pointer_and_stops_at_the_ends()
    {
        var slider = Slider(wholeNumbers: false);
        var track = slider.GetComponent<UIRect>()!.DrawRect;
        _host.MovePointer(track.Center);
        _host.Press();
        _host.Step();
        Assert.Equal(5f, slider.Value, 3);

        // The track is 60 units, or 30 px, tall, so 40 px below its centre is outside it; the drag
        // goes on regardless and follows X alone.
        _host.MovePointer(new Vector2(track.X + (track.Width * 0.8f), track.Center.Y + 40));
        _host.Step();
        Assert.Equal(8f, slider.Value, 3);

        _host.MovePointer(new Vector2(track.Right + 100, track.Center.Y));
        _host.Step();
        _host.Release();
        _host.Step();
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void A_click_flips_the_toggle_and_its_checkmark_unless_it_is_not_interactable()
    {
        var toggle = UIWidgets.Toggle(_canvas.Transform, "Sound", "Sound", UIWidgetStyle.Default)
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 100));
        var told = new List<bool>();
        toggle.OnValueChanged.AddListener(told.Add);
        _host.Step();
        var at = toggle.GetComponent<UIRect>()!.DrawRect.Center;

        _host.Tap(at);
        // The checkmark is found by its accent colour, one item when on and none when off. The
        // count is taken before the next tap draws a new frame.
        var shownOn = _host.Renderer.LastFrame.Count(r => r.Color == UIWidgetStyle.Default.Accent);
        _host.Tap(at);
        var shownOff = _host.Renderer.LastFrame.Count(r => r.Color == UIWidgetStyle.Default.Accent);
        toggle.Interactable = false;
        _host.Tap(at);

        Assert.Equal([true, false], told);
        Assert.False(toggle.IsOn);
        Assert.Equal((1, 0), (shownOn, shownOff));
    }

    private UISlider Slider(bool wholeNumbers)
    {
        var slider = UIWidgets.Slider(_canvas.Transform, "Volume", UIWidgetStyle.Default, 0f, 10f)
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 60));
        slider.WholeNumbers = wholeNumbers;
        // Without this frame the callers would read a DrawRect that has not been laid out yet.
        _host.Step();
        return slider;
    }
}
