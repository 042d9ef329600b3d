/*
 * Checks which button a pointer press reaches and when it counts as a click. The constructor puts
 * one button in the middle of a canvas, counts its clicks in a field and steps a frame so that the
 * button has a place before a test aims at it. Tests then drive the host's pointer, either by
 * name, by position or step by step, and compare the count. Covering panels, groups, canvas order
 * and raycasters are added per test to change who is hit.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UIPointerTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);
    private readonly Canvas _canvas;
    private readonly UIButton _button;
    private int _clicks;

    public UIPointerTests()
    {
        _canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        // In pixels the button is 200 x 100 around (270, 480), so it spans 170 to 370 across and
        // 430 to 530 down.
        _button = UIBuilder.Button(_canvas.Transform, "Play", "PLAY", Color.Blue, Color.White)
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        _button.OnClick.AddListener(() => _clicks++);
        _host.Step();
    }

    /// <summary>
    /// In window pixels, the pointer's space, not canvas units.
    /// </summary>
    private static Vector2 Center => new(270, 480);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Click_by_caption_or_name_goes_through_the_pointer()
    {
        _host.Click("PLAY");
        _host.Click("Play");

        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void Release_away_from_the_button_is_not_a_click()
    {
        _host.MovePointer(Center);
        _host.Press();
        // This frame lets the button see the press. The move and the release below then share the
        // next frame, in which the pointer is already at (10, 10), outside the button.
        _host.Step();
        _host.MovePointer(new Vector2(10, 10));
        _host.Release();
        _host.Step();

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_panel_on_top_takes_the_pointer_unless_it_is_not_a_target()
    {
        // Added after the button under the same parent, so it lies on top; being see-through does
        // not let the pointer past.
        var cover = UIBuilder.Panel(_canvas.Transform, "Cover", new Color(0, 0, 0, 100)).Stretched();
        _host.Click("PLAY");
        Assert.Equal(0, _clicks);
        Assert.Null(_host.ButtonUnderPointer);

        cover.PointerTarget = false;
        _host.Click("PLAY");
        Assert.Equal(1, _clicks);
        Assert.Same(_button, _host.ButtonUnderPointer);
    }

    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void Groups_above_decide_whether_the_button_reacts(bool interactable, bool blocksPointer, int expectedClicks)
    {
        // The group sits on the canvas object, above the button, and both flags must be true for
        // the tap to count.
        var group = _canvas.SceneObject.AddComponent<UIGroup>();
        group.Interactable = interactable;
        group.BlocksPointer = blocksPointer;

        _host.Tap(Center);

        Assert.Equal(expectedClicks, _clicks);
    }

    [Fact]
    public void Higher_sorting_order_canvas_is_hit_first()
    {
        // The overlay's button fills the window, so it takes the first tap. At order -10 its
        // canvas drops behind the other one and the second tap reaches "Play"; one click on each
        // side shows that no tap was delivered twice.
        var overlay = UIBuilder.Canvas(new SceneObject("Overlay"), sortingOrder: 10);
        var blocker = UIBuilder.Button(overlay.Transform, "Blocker", "X", Color.Red, Color.White).Stretched();
        var blocked = 0;
        blocker.OnClick.AddListener(() => blocked++);

        _host.Tap(Center);
        overlay.SortingOrder = -10;
        _host.Tap(Center);

        Assert.Equal(1, blocked);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Raycaster_layer_filter_and_replacement_decide_what_is_hit()
    {
        _button.SceneObject.Layer = 3;
        // The mask has all bits set but bit 3, the button's layer, so the button is passed over.
        _canvas.Raycaster = new GraphicRaycaster { LayerMask = ~(1 << 3) };
        _host.Tap(Center);
        Assert.Equal(0, _clicks);

        // This raycaster judges by name alone, so the button is hit although it is still on layer
        // 3.
        _canvas.Raycaster = new OnlyNamed("Play");
        _host.Tap(Center);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Destroyed_button_is_gone_after_the_frame()
    {
        _host.Runtime.Destroy(_button.SceneObject);
        // Destroy takes effect at the end of the frame, so the button can still be found until the
        // step below.
        Assert.NotNull(_host.FindButton("PLAY"));

        _host.Step();

        Assert.Null(_host.FindButton("PLAY"));
        // The field still holds the reference; a destroyed component compares equal to null
        // through its own operator, which Assert.Null would not use.
        Assert.True(_button == null);
        Assert.Throws<InvalidOperationException>(() => _host.Click("PLAY"));
    }

    [Fact]
    public void Every_handler_on_the_pressed_object_hears_down_up_and_click()
    {
        // The recorder shares the object with the button, so the click count below shows that
        // neither handler keeps the events from the other.
        var effect = _button.SceneObject.AddComponent<PressRecorder>();

        _host.Tap(Center);

        Assert.Equal(["down", "up", "click"], effect.Heard);
        Assert.Equal(1, _clicks);
    }

    private sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Heard.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Heard.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Heard.Add("click");
    }

    private sealed class OnlyNamed(string name) : GraphicRaycaster
    {
        protected override bool Accepts(UIGraphic graphic) => graphic.Name == name;
    }
}
