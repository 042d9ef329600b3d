/*
 * Checks a canvas that scales its reference frame to fit whole inside the window, and the fillers
 * that cover the window beyond that frame. The constructor builds a corner button and a shade; the
 * tests change the window size, lay out the canvas directly or by stepping a frame, and compare
 * the resulting screen rectangles. Rectangles are in pixels with y down, while the points given to
 * ScreenToLocal have y up.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

/// <summary>A canvas that shows its 1080 x 1920 reference frame whole in any window.</summary>
public sealed class CanvasFitTests : IDisposable
{
    /// <summary>
    /// Half the reference size in the same shape, so the frame fills this window exactly.
    /// </summary>
    private readonly HeadlessHost _host = new(540, 960);
    private readonly Canvas _canvas;
    private readonly UIRect _corner;
    private readonly UIRect _shade;

    public CanvasFitTests()
    {
        _canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        _canvas.FitReferenceWhole = true;

        // A button in the frame's top-right corner, and a shade meant to cover the window.
        _corner = UIBuilder.Element(_canvas.Transform, "Corner").Place(new Vector2(1f, 1f), Vector2.Zero, new Vector2(200f, 100f));
        _shade = UIBuilder.Element(_canvas.Transform, "Shade").Stretch();
        // Stretching alone would reach only the edges of the frame; this component extends the
        // shade to the window.
        _shade.SceneObject.AddComponent<UIFillWindow>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// For 1920 x 1080 the scale is 1080 / 1920 = 0.5625, so the frame is 1080 x 0.5625 = 607.5
    /// wide and starts at (1920 - 607.5) / 2 = 656.25. For 400 x 1000 the width decides: 400 / 1080
    /// x 1920 = 711.11 high, starting at 144.44.
    /// </summary>
    public static TheoryData<float, float, ScreenRect> Windows => new()
    {
        // The design's own shape: the frame is the window.
        { 540f, 960f, new ScreenRect(0f, 0f, 540f, 960f) },
        { 1080f, 1920f, new ScreenRect(0f, 0f, 1080f, 1920f) },

        // Wider: as tall as the window, in the middle (1080 / 1920 of the height per unit).
        { 1920f, 1080f, new ScreenRect(656.25f, 0f, 607.5f, 1080f) },
        { 800f, 600f, new ScreenRect(231.25f, 0f, 337.5f, 600f) },

        // Narrower: as wide as the window, in the middle.
        { 400f, 1000f, new ScreenRect(0f, 144.44444f, 400f, 711.1111f) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_frame_is_as_large_as_the_window_allows_undistorted_and_centred_while_a_window_filler_covers_the_window(float width, float height, ScreenRect frame)
    {
        _host.Renderer.ScreenSize = new Vector2(width, height);

        _canvas.Layout();

        // The canvas keeps its reference size in its own units; only the scale to pixels changes.
        Assert.Equal(new Vector2(1080f, 1920f), _canvas.Size);
        AssertRect(frame, _canvas.RootRect.DrawRect);
        // Pixels per canvas unit. The button is 200 x 100 units, so its pixel size and its offset
        // from the right edge follow from it.
        var unit = frame.Width / 1080f;
        AssertRect(new ScreenRect(frame.Right - (200f * unit), frame.Y, 200f * unit, 100f * unit), _corner.DrawRect);
        AssertRect(new ScreenRect(0f, 0f, width, height), _shade.DrawRect);
    }

    [Fact]
    public void A_window_filler_under_a_scaled_parent_still_covers_the_window_and_points_map_through_the_frame()
    {
        _host.Renderer.ScreenSize = new Vector2(1920f, 1080f);
        // Off centre and then halved in size, so the filler inside has to undo both its parent's
        // position and its scale.
        var popup = UIBuilder.Element(_canvas.Transform, "Popup").Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 0f), new Vector2(800f, 600f));
        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var inner = UIBuilder.Element(popup.Transform, "InnerShade").Stretch();
        inner.SceneObject.AddComponent<UIFillWindow>();

        _canvas.Layout();

        AssertRect(new ScreenRect(0f, 0f, 1920f, 1080f), inner.DrawRect);

        // The frame's bottom-left pixel (y up) is the root's origin; one pixel is 1920 / 1080 units.
        var root = _canvas.RootRect;
        var origin = root.ScreenToLocal(new Vector2(656.25f, 0f));
        Assert.Equal(0f, origin.X, 3);
        Assert.Equal(0f, origin.Y, 3);
        // One pixel to the right is 1 / 0.5625 = 1.778 units.
        Assert.Equal(1920f / 1080f, root.ScreenToLocal(new Vector2(657.25f, 0f)).X, 3);
    }

    [Fact]
    public void A_scale_multiplier_shrinks_the_frame_about_the_window_centre_and_a_resize_is_followed_by_the_next_layout()
    {
        // Half of 540 x 960 is 270 x 480, centred at a left of (540 - 270) / 2 = 135 and a top of
        // 240.
        _canvas.ScaleMultiplier = 0.5f;
        _canvas.Layout();
        AssertRect(new ScreenRect(135f, 240f, 270f, 480f), _canvas.RootRect.DrawRect);

        _host.Renderer.ScreenSize = new Vector2(1920f, 1080f);
        // No direct call to Layout here: stepping a frame must pick up the new window size.
        _host.Step();

        AssertRect(new ScreenRect(808.125f, 270f, 303.75f, 540f), _canvas.RootRect.DrawRect);
        AssertRect(new ScreenRect(0f, 0f, 1920f, 1080f), _shade.DrawRect);
    }

    [Fact]
    public void A_dropdown_on_a_centred_frame_opens_its_list_under_itself_and_its_blocker_covers_the_window()
    {
        _host.Renderer.ScreenSize = new Vector2(1920f, 1080f);
        var dropdown = UIWidgets.Dropdown(_canvas.Transform, "Animal", ["Deer", "Boar"], UIWidgetStyle.Default)
            .At(new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(600f, 100f));
        // Lays out the dropdown, so that its rectangle is known before it is used as the place to
        // tap.
        _host.Step();
        var field = dropdown.GetComponent<UIRect>()!.DrawRect;

        _host.Tap(field.Center);

        var list = _host.Runtime.FindObjectOfType<UIDropdownList>()!;
        // Single throws unless the list has exactly one child of this name.
        var options = list.Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == "Options").GetComponent<UIRect>()!.DrawRect;
        Assert.Equal(field.X, options.X, 2);
        // With y down, the list's top edge meets the field's bottom edge.
        Assert.Equal(field.Bottom, options.Y, 2);
        Assert.Equal(field.Width, options.Width, 2);
        AssertRect(new ScreenRect(0f, 0f, 1920f, 1080f), _host.FindButton("Blocker")!.GetComponent<UIRect>()!.DrawRect);
    }

    /// <summary>
    /// Compares to two decimals, because scaling to pixels leaves rounding errors, as in 144.44444.
    /// </summary>
    private static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
