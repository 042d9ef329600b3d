/*
 * Checks where canvas layout puts rects and what the renderer then draws from them. The
 * constructor builds a bare canvas on a headless host, and each test hangs its own elements under
 * it. Tests about geometry call Layout and read DrawRect, while those about text, fading and
 * clipping call Step and read the renderer's last frame. Positions are set in canvas units with y
 * pointing up, but the expected rects are in window pixels with y pointing down.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UILayoutTests : IDisposable
{
    // Half the reference size, so one reference unit is half a pixel and every rect is easy to check.
    private readonly HeadlessHost _host = new(540, 960);
    private readonly Canvas _canvas;

    public UILayoutTests()
    {
        _canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Canvas_scales_the_portrait_reference_to_the_window()
    {
        // Both ratios agree, 540 / 1080 and 960 / 1920, so the scale is 0.5 whichever side it is
        // taken from; Size stays in reference units.
        _canvas.Layout();

        Assert.Equal(0.5f, _canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1920), _canvas.Size);
    }

    [Theory]
    // anchor min, anchor max, pivot, position, size delta -> drawing rect (x, y, w, h) in pixels
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 220, 455, 100, 50)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 40, -60, 200, 100, 20, 30, 100, 50)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, 0, 0, 200, 100, 440, 910, 100, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -100, -200, 25, 50, 490, 860)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 0, 0, 300, 0, 0, 540, 150)]
    public void Anchors_pivot_position_and_size_place_the_rect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        // Second case: anchored and pivoted at the top left, position (40, -60) means 40 units
        // right and 60 down, so the box starts at pixel (20, 30). Fourth case: the anchors span
        // the canvas, so the size delta is added to its size: 1080 - 100 by 1920 - 200 units gives
        // 490 x 860 px, centred at an offset of (25, 50).
        var rect = UIBuilder.Element(_canvas.Transform, "Box");
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        _canvas.Layout();

        Assert.Equal(new ScreenRect(x, y, w, h), rect.DrawRect);
    }

    [Fact]
    public void Child_rects_follow_their_parent_and_its_scale_about_the_pivot()
    {
        var parent = UIBuilder.Element(_canvas.Transform, "Parent").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // Fifty units are left free on each side, so 400 - 2 * 50 = 300 units remain before the
        // parent's scale applies.
        var child = UIBuilder.Element(parent.Transform, "Child").Stretch(50);

        _canvas.Layout();

        // Parent: 400 units centred, halved about its centre -> 200 units = 100 px, centred at (270, 480).
        Assert.Equal(new ScreenRect(220, 430, 100, 100), parent.DrawRect);
        // Child: 300 units inside the unscaled parent, halved with it -> 75 px, same centre.
        Assert.Equal(new ScreenRect(232.5f, 442.5f, 75, 75), child.DrawRect);
    }

    [Fact]
    public void Label_wraps_and_aligns_inside_its_rect()
    {
        var label = UIBuilder.Label(_canvas.Transform, "Text", "one two three four", 40, Color.White);
        label.Alignment = TextAlignment.UpperLeft;
        label.At(new Vector2(0, 1), Vector2.Zero, new Vector2(200, 400));

        // A whole frame is needed here, as the test also reads what was drawn. The second line,
        // "three four", is ten characters and exactly 100 px wide, so a line that just fills the
        // width must not be broken.
        _host.Step();

        // 20 px text at 10 px per character: 100 px fits "one two" (70 px) but not "one two three".
        Assert.Equal(["one two", "three four"], label.Lines);
        // A drawn line of text is recorded under its own words, and its rect hugs them: 7
        // characters * 10 px wide, not the label's full 100 px.
        var first = _host.Renderer.LastFrame.Single(r => r.Name == "one two");
        Assert.Equal(new ScreenRect(0, 0, 70, 20), first.Rect);
    }

    [Fact]
    public void Groups_fade_everything_under_them_and_hide_it_at_zero()
    {
        var panel = UIBuilder.Panel(_canvas.Transform, "Panel", new Color(10, 20, 30, 200)).Stretched();
        var group = panel.SceneObject.AddComponent<UIGroup>();
        UIBuilder.Label(panel.Transform, "Caption", "Hello", 40, Color.White).Stretched();
        group.Alpha = 0.5f;

        _host.Step();
        var caption = _host.Renderer.LastFrame.Single(r => r.Name == "Hello");
        // White's alpha of 255 halved is 127.5, which is expected to round up to 128. The group
        // sits on the panel, so the caption gets this from its parent.
        Assert.Equal(128, caption.Color.A);

        group.Alpha = 0f;
        _host.Step();
        Assert.DoesNotContain("Hello", _host.Labels);
    }

    [Fact]
    public void Mask_clips_children_to_its_rect()
    {
        // The window is 100 x 100 px in the top left corner. "Inside" would be 200 x 200 px and
        // must be cut to that; "Outside" starts at 300 px, wholly beyond the right edge.
        var window = UIBuilder.Element(_canvas.Transform, "Window").Place(new Vector2(0, 1), Vector2.Zero, new Vector2(200, 200));
        window.SceneObject.AddComponent<UIRectMask>();
        UIBuilder.Panel(window.Transform, "Inside", Color.White).At(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 400));
        var outside = UIBuilder.Panel(window.Transform, "Outside", Color.Red).At(new Vector2(0, 1), new Vector2(600, 0), new Vector2(100, 100));

        _host.Step();

        // The window is a bare element with no graphic, so the two panels are the candidates for a
        // rectangle here.
        var drawn = _host.Renderer.LastFrame.Where(r => r.Kind == DrawKind.Rectangle).ToList();
        Assert.Equal(new ScreenRect(0, 0, 100, 100), Assert.Single(drawn).Rect);
        // Being clipped away affects drawing, not the element's life.
        Assert.True(outside.IsAlive);
    }
}
