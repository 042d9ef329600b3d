/*
 * Checks the coverage, blending, gradients and export of SpritePainter by painting small canvases
 * and reading single pixels. The shape theory takes its rows from ShapeCoverage and paints them
 * through Paint, which maps a shape's name to fixed coordinates; the two must be changed together.
 * Pixel (x, y) spans x to x + 1 and y to y + 1, so whole-number edges fall between pixels.
 */
using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Tests.Rendering;

public sealed class SpritePainterTests
{
    /// <summary>
    /// Opaque, so on an empty canvas the alpha of a pixel is simply how much of it the shape
    /// covers.
    /// </summary>
    private static readonly Color Ink = new(200, 40, 20);

    /// <summary>
    /// The half-pixel square starts at x 3.5 and covers half of pixel 3, hence 128. The level line
    /// is 4 thick around y 8.5, so it ends at 10.5 and leaves row 11 empty.
    /// </summary>
    public static TheoryData<string, int, int, byte> ShapeCoverage => new()
    {
        // shape, pixel x, pixel y, expected alpha (coverage); each shape is painted on a 16 x 16 canvas.
        { "square", 4, 4, 255 },
        { "square", 2, 4, 0 },
        { "half-pixel square", 3, 5, 128 },
        { "half-pixel square", 5, 5, 255 },
        { "triangle", 8, 12, 255 },
        { "triangle", 1, 1, 0 },
        { "circle", 8, 8, 255 },
        { "circle", 0, 0, 0 },
        { "rounded rectangle", 8, 8, 255 },
        { "rounded rectangle", 2, 2, 0 },
        { "rounded rectangle", 8, 2, 255 },
        { "line", 8, 8, 255 },
        { "line", 8, 11, 0 },
        // Partly covered pixels at a curve, a corner and along a slanted line, and the ends of the line.
        { "circle", 12, 10, 90 },
        { "rounded rectangle", 2, 3, 51 },
        { "rounded rectangle", 2, 8, 255 },
        { "rounded rectangle", 1, 8, 0 },
        { "diagonal line", 1, 1, 255 },
        { "diagonal line", 13, 13, 255 },
        { "diagonal line", 5, 4, 201 },
        { "diagonal line", 13, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(ShapeCoverage))]
    public void Shapes_cover_their_inside_leave_their_outside_and_share_edge_pixels(string shape, int x, int y, byte alpha)
    {
        var canvas = new SpritePainter(16, 16);
        Paint(canvas, shape);

        var pixel = canvas.GetPixel(x, y);

        // The margin of 3 leaves room for small differences in how coverage is sampled and
        // rounded.
        Assert.InRange(pixel.A, alpha - 3, alpha + 3);
        if (alpha > 0)
        {
            // Partly covered pixels must keep the full ink colour and differ only in alpha; a
            // darker edge would mean that the colour had been mixed with the empty canvas.
            Assert.Equal(Ink with { A = pixel.A }, pixel);
        }
    }

    [Fact]
    public void A_circle_edge_is_smoothed_rather_than_stepped()
    {
        var canvas = new SpritePainter(32, 32);
        canvas.FillCircle(new Vector2(16, 16), 10, Ink);

        // Along a row through the centre the coverage rises from 0 to full over about one pixel.
        var partial = Enumerable.Range(0, 16).Select(x => canvas.GetPixel(x, 16).A).Where(a => a is > 0 and < 255).ToList();

        Assert.NotEmpty(partial);
        Assert.True(partial.Count <= 2, $"the edge spread over {partial.Count} pixels");
    }

    [Fact]
    public void An_overlapping_polygon_stays_filled_where_it_crosses_itself()
    {
        // Two squares drawn as one outline that runs over itself: non-zero filling keeps the overlap solid.
        var canvas = new SpritePainter(16, 16);
        // The outline goes round the first square, crosses to (6, 6), goes round the second and
        // closes back along the same line, which adds no area. Pixel (8, 8) is enclosed twice, so
        // an even-odd rule would leave it empty.
        canvas.FillPolygon([new(2, 2), new(10, 2), new(10, 10), new(2, 10), new(2, 2), new(6, 6), new(14, 6), new(14, 14), new(6, 14), new(6, 6)], Ink);

        Assert.Equal(255, canvas.GetPixel(8, 8).A);
        Assert.Equal(255, canvas.GetPixel(3, 3).A);
        Assert.Equal(255, canvas.GetPixel(12, 12).A);
        Assert.Equal(0, canvas.GetPixel(12, 3).A);
    }

    [Fact]
    public void Painting_over_composes_like_layers()
    {
        var canvas = new SpritePainter(4, 4);
        canvas.Clear(new Color(0, 0, 255));
        canvas.FillRoundedRectangle(0, 0, 4, 4, 0, new Color(255, 0, 0, 128));

        var pixel = canvas.GetPixel(1, 1);

        Assert.Equal(255, pixel.A);
        // Alpha 128 is about 0.502, so red comes to about 128 and the blue below keeps about 127.
        Assert.InRange(pixel.R, 126, 130);
        Assert.InRange(pixel.B, 125, 129);
    }

    [Fact]
    public void Half_transparent_paint_on_an_empty_canvas_keeps_its_colour_and_alpha()
    {
        var canvas = new SpritePainter(4, 4);
        // The radius of 4 reaches past the canvas corners, 2.83 from the centre, so every pixel is
        // fully covered and no edge smoothing alters the alpha.
        canvas.FillCircle(new Vector2(2, 2), 4, new Color(10, 200, 30, 100));

        Assert.Equal(new Color(10, 200, 30, 100), canvas.GetPixel(2, 2));
    }

    [Fact]
    public void Gradients_run_between_their_colours_and_hold_beyond_their_ends()
    {
        var black = new Color(0, 0, 0);
        var white = new Color(255, 255, 255);
        var canvas = new SpritePainter(20, 10);
        canvas.FillRoundedRectangle(0, 0, 20, 5, 0, SpritePainter.LinearGradient(new Vector2(5, 0), black, new Vector2(15, 0), white));
        canvas.FillRoundedRectangle(0, 5, 20, 5, 0, SpritePainter.RadialGradient(new Vector2(10, 7.5f), 8, white, black));

        // Pixels 1 and 18 lie outside the gradient's span of x 5 to 15, so each must hold the
        // nearer end's colour exactly.
        Assert.Equal(black, canvas.GetPixel(1, 2));
        Assert.InRange(canvas.GetPixel(10, 2).R, 120, 140);
        Assert.Equal(white, canvas.GetPixel(18, 2));
        Assert.True(canvas.GetPixel(10, 7).R > 220, "the radial centre is the inner colour");
        // This pixel's centre is about 9.7 from the radial centre, beyond the radius of 8, so it
        // takes the outer colour.
        Assert.Equal(black, canvas.GetPixel(0, 9));
    }

    [Fact]
    public void A_sprite_is_a_snapshot_in_straight_alpha()
    {
        var canvas = new SpritePainter(3, 2);
        canvas.FillRoundedRectangle(0, 0, 3, 2, 0, new Color(100, 150, 200, 51));

        var sprite = canvas.ToSprite("swatch");
        // Wiping the canvas after the export shows that the sprite does not share its pixels.
        canvas.Clear(Color.Clear);

        Assert.Equal(("swatch", 3, 2), (sprite.Name, sprite.Width, sprite.Height));
        // Straight alpha keeps the colour as given; multiplied by 51 / 255 = 0.2 it would read 20,
        // 30, 40.
        Assert.Equal(new byte[] { 100, 150, 200, 51 }, sprite.Pixels[..4]);
    }

    /// <summary>
    /// Coordinates are chosen for the 16 x 16 canvas of the theory, and the expected alphas depend
    /// on them.
    /// </summary>
    private static void Paint(SpritePainter canvas, string shape)
    {
        switch (shape)
        {
            case "square":
                canvas.FillPolygon([new(3, 3), new(7, 3), new(7, 7), new(3, 7)], Ink);
                break;
            case "half-pixel square":
                canvas.FillPolygon([new(3.5f, 3), new(8, 3), new(8, 8), new(3.5f, 8)], Ink);
                break;
            case "triangle":
                canvas.FillPolygon([new(8, 2), new(15, 14), new(1, 14)], Ink);
                break;
            case "circle":
                canvas.FillCircle(new Vector2(8, 8), 5, Ink);
                break;
            case "rounded rectangle":
                canvas.FillRoundedRectangle(2, 2, 12, 12, 4, Ink);
                break;
            case "diagonal line":
                canvas.DrawLine(new Vector2(1, 1), new Vector2(15, 15), 2, Ink);
                break;
            case "line":
                canvas.DrawLine(new Vector2(2, 8.5f), new Vector2(14, 8.5f), 4, Ink);
                break;
        }
    }
}
