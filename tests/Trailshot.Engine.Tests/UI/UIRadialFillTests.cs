/*
 * Checks the area and position of an image filled radially. The constructor centres a 200 x 200 px
 * dial on a canvas; the one theory sets amount and direction, steps a frame and measures the
 * rectangles drawn. A bounding box shows that the fill lies on the proper side, and the summed
 * area shows that enough of it is there.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UIRadialFillTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);
    private readonly UIImage _dial;

    public UIRadialFillTests()
    {
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        _dial = UIBuilder.Panel(canvas.Transform, "Dial", Color.Yellow).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        _dial.FillMethod = FillMethod.Radial360;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    // amount, clockwise -> the part of the 200 x 200 px square (centred at 270, 480) that may be covered
    [InlineData(0.25f, true, 270f, 380f, 370f, 480f)]
    [InlineData(0.25f, false, 170f, 380f, 270f, 480f)]
    [InlineData(0.5f, true, 270f, 380f, 370f, 580f)]
    [InlineData(0.75f, false, 170f, 380f, 370f, 580f)]
    [InlineData(0.1f, true, 270f, 380f, 370f, 480f)]
    [InlineData(0.375f, true, 270f, 380f, 370f, 580f)]
    [InlineData(0.9f, false, 170f, 380f, 370f, 580f)]
    public void Radial_fill_covers_the_slice_swept_from_the_top(float amount, bool clockwise, float left, float top, float right, float bottom)
    {
        _dial.FillAmount = amount;
        _dial.FillClockwise = clockwise;

        _host.Step();

        var parts = _host.Renderer.LastFrame.Where(r => r.Kind == DrawKind.Rectangle).Select(r => r.Rect).ToList();
        // This also passes when nothing is drawn, so it needs the area check below. A sweep of
        // 0.375 reaches 135 degrees, into the lower right quarter, hence the same box as for 0.5.
        Assert.All(parts, p => Assert.True(p.X >= left - 0.01f && p.Right <= right + 0.01f && p.Y >= top - 0.01f && p.Bottom <= bottom + 0.01f, $"{p} is outside the slice"));
        // An edge cut into 1 px strips is within a pixel row of the true slice on every strip.
        var area = parts.Sum(p => p.Width * p.Height);
        // The slack also covers the square's shape: a tenth of a turn, 36 degrees, cuts a triangle
        // of 100 * 72.65 / 2 = 3633 px², about 0.091 of the square rather than 0.1.
        Assert.InRange(area / (200f * 200f), amount - 0.01f, amount + 0.01f);
    }
}
