/*
 * Checks that drawing hidden by later opaque drawing is skipped, and that pixels which still show
 * are filled exactly once. Tests queue drawing through Draw, which adds a DrawingPass to the
 * host's RenderSystem; nothing is drawn until the host steps. The FillRecordingRenderer then holds
 * the calls that got through, and tests compare their names or count fills per pixel with Times
 * and AssertEachPixel. Lower orders are drawn first, so order 0 is the content and order 1 the
 * cover.
 */
using System.Numerics;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Tests.Rendering;

/// <summary>What something opaque drawn later in the frame hides is not filled, and everything that can show still is, once.</summary>
public sealed class HiddenDrawingTests : IDisposable
{
    private const int Width = 120;
    private const int Height = 80;
    /// <summary>
    /// Fills are found by this colour's hex text, so no cover may use the same colour.
    /// </summary>
    private static readonly Color Under = new(200, 30, 30);
    private readonly HeadlessHost _host = new(Width, Height);
    private readonly FillRecordingRenderer _renderer = new(Width, Height);

    /// <summary>
    /// Swaps in the recording renderer before any step. The test framework builds a new instance
    /// for each case, so passes and calls do not carry over between cases.
    /// </summary>
    public HiddenDrawingTests() => _host.Runtime.Renderer = _renderer;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(255, false)]
    [InlineData(254, true)]
    [InlineData(242, true)]
    public void Everything_under_a_cover_of_the_whole_window_is_left_out_only_when_the_cover_is_opaque(byte alpha, bool shows)
    {
        var sprite = Solid("Picture", 8, 8, 255);
        Draw(0, r =>
        {
            r.Begin3D(new CameraView(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 100f, new ScreenRect(0, 0, Width, Height), Color.Black, true));
            r.DrawMesh(Primitives.Cube, Matrix4x4.Identity, Color.White);
            r.End3D();
            r.DrawRectangle(new ScreenRect(10, 10, 50, 30), Under);
            r.DrawSprite(sprite, new ScreenRect(0, 0, 8, 8), new ScreenRect(60, 10, 40, 40), Color.White);
            r.DrawText("UNDER", new Vector2(20, 50), new TextStyle(12f, Color.White));
        });
        var cover = new Color(10, 10, 10, alpha);
        Draw(1, r => r.DrawRectangle(new ScreenRect(0, 0, Width, Height), cover));

        _host.Step();

        string[] under = ["3D", Primitives.Cube.Name, Under.ToHex(), "Picture", "UNDER"];
        // The whole sequence is compared, so it also proves that what remains keeps its order,
        // with the cover last.
        Assert.Equal(shows ? [.. under, cover.ToHex()] : [cover.ToHex()], _renderer.Calls.Select(c => c.What));
    }

    /// <summary>
    /// One uncovered column is enough to keep the view, since a 3D view is either drawn or left out
    /// as a whole.
    /// </summary>
    [Theory]
    [InlineData(Width, true)]
    [InlineData(Width - 1, false)]
    public void A_3D_view_is_left_out_only_when_a_cover_hides_all_of_its_viewport(int coverWidth, bool hidden)
    {
        Draw(0, r =>
        {
            r.Begin3D(new CameraView(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 100f, new ScreenRect(0, 0, Width, Height), Color.Black, true));
            r.DrawMesh(Primitives.Cube, Matrix4x4.Identity, Color.White);
            r.End3D();
        });
        Draw(1, r => r.DrawRectangle(new ScreenRect(0, 0, coverWidth, Height), Color.Black));

        _host.Step();

        Assert.Equal(!hidden, _renderer.Calls.Any(c => c.What == Primitives.Cube.Name));
    }

    /// <summary>
    /// Each row gives the cover, an optional clip, and the hidden pixels with exclusive ends. The
    /// first cover spans x 30.4 to 90.4, so it fills pixels 31 to 89 whole; the clip at 60.5 cuts
    /// pixel 60, leaving 0 to 59 hidden.
    /// </summary>
    public static TheoryData<ScreenRect, ScreenRect?, (int X0, int Y0, int X1, int Y1)> Covers => new()
    {
        // Only the whole pixels inside a cover are surely filled by it: the ones its edges cut still need the fill below.
        { new ScreenRect(30.4f, 20.6f, 60f, 40f), null, (31, 21, 90, 60) },

        // A cover drawn under a clip hides only what lies inside the clip.
        { new ScreenRect(0, 0, Width, Height), new ScreenRect(0, 0, 60.5f, Height), (0, 0, 60, Height) },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_rectangle_partly_under_a_cover_fills_every_pixel_that_shows_once_and_none_that_does_not(ScreenRect cover, ScreenRect? clip, (int X0, int Y0, int X1, int Y1) hidden)
    {
        // The fractional edges test which pixel centres count. The area spans x 0.25 to 119.75,
        // taking in every column, and y 0.5 to 79.5, taking in row 0 but not row 79, whose centre
        // lies on the excluded bottom edge.
        var under = new ScreenRect(0.25f, 0.5f, Width - 0.5f, Height - 1f);
        Draw(0, r => r.DrawRectangle(under, Under));
        Draw(1, r =>
        {
            if (clip is { } c)
            {
                r.PushClip(c);
            }

            r.DrawRectangle(cover, Color.Black);
        });

        _host.Step();

        var fills = _renderer.Fills(Under.ToHex()).ToList();
        // Expecting exactly 1 outside the hidden part catches overlapping pieces as well as gaps,
        // which matters when the rectangle is split around the cover.
        AssertEachPixel(under, (x, y) => Times(fills, x, y), (x, y) => x >= hidden.X0 && x < hidden.X1 && y >= hidden.Y0 && y < hidden.Y1 ? 0 : 1);
    }

    [Theory]
    [InlineData(false, 400)]
    [InlineData(true, 1400)]
    public void A_picture_with_a_clear_middle_fills_only_the_pixels_its_opaque_part_reaches(bool round, int leastLeftOut)
    {
        // Clear in the middle: 20 x 20 pixels with a square of 10, or 40 x 40 with a round of radius 16,
        // which takes a few rectangles; drawn over 80 x 60.
        var n = round ? 40 : 20;
        // 19.5 is the middle of the indices 0 to 39, and 256 is the radius of 16 squared. The
        // square clears columns and rows 5 to 14.
        bool ClearTexel(int x, int y) =>
            round ? ((x - 19.5f) * (x - 19.5f)) + ((y - 19.5f) * (y - 19.5f)) < 256f : x is >= 5 and < 15 && y is >= 5 and < 15;

        var pixels = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                pixels[((y * n) + x) * 4] = 255;
                pixels[(((y * n) + x) * 4) + 3] = ClearTexel(x, y) ? (byte)0 : (byte)255;
            }
        }

        var frame = new Sprite("Frame", n, n, pixels);
        var destination = new ScreenRect(10, 10, 80, 60);
        Draw(0, r => r.DrawSprite(frame, new ScreenRect(0, 0, n, n), destination, Color.White));

        _host.Step();

        // A pixel is drawn from the two texels either side of where its centre falls, on each axis.
        int Texel(float centre, float start, float scale) => Math.Clamp((int)MathF.Floor(((centre - start) / scale) - 0.5f), 0, n - 1);

        // A pixel counts as clear only if all four texels it blends are clear. With 20 texels over
        // 80 pixels, x 30 blends columns 4 and 5 and must be filled, while x 32 blends 5 and 6 and
        // may be skipped.
        bool Clear(int x, int y)
        {
            var (x0, y0) = (Texel(x + 0.5f, 10, 80f / n), Texel(y + 0.5f, 10, 60f / n));
            var (x1, y1) = (Texel(x + 0.5f + (80f / n), 10, 80f / n), Texel(y + 0.5f + (60f / n), 10, 60f / n));
            return ClearTexel(x0, y0) && ClearTexel(x1, y0) && ClearTexel(x0, y1) && ClearTexel(x1, y1);
        }

        var fills = _renderer.Fills("Frame").ToList();
        var leftOut = 0;
        AssertEachPixel(destination, (x, y) =>
        {
            var times = Times(fills, x, y);
            leftOut += times == 0 ? 1 : 0;
            // A clear pixel that was skipped is reported as filled once, so clear pixels may be
            // filled once or not at all, while all others must be filled exactly once.
            return Clear(x, y) && times == 0 ? 1 : times;
        }, (_, _) => 1);
        // The minimum is lower than the full clear area, as a round hole can only be approached by
        // rectangles. It still fails if the hole is not used at all.
        Assert.True(leftOut >= leastLeftOut, $"only {leftOut} clear pixels were left out");
    }

    [Theory]
    [InlineData(25f, false)]
    [InlineData(12f, true)]
    public void A_picture_hides_what_lies_under_its_opaque_part_as_it_is_sampled(float left, bool shows)
    {
        // Opaque but for its first column, which is clear: near it the picture blends what is below.
        var picture = Solid("Board", 10, 10, 255, clearFirstColumn: true);
        // Each texel covers 10 pixels, so the clear first column blends into the second up to that
        // one's centre at x 15. A rectangle starting at 25 is wholly hidden; one starting at 12
        // shows through the blend.
        Draw(0, r => r.DrawRectangle(new ScreenRect(left, 0, 100 - left, Height), Under));
        Draw(1, r => r.DrawSprite(picture, new ScreenRect(0, 0, 10, 10), new ScreenRect(0, 0, 100, Height), Color.White));

        _host.Step();

        Assert.Equal(shows, _renderer.Fills(Under.ToHex()).Any());
    }

    [Fact]
    public void A_picture_not_yet_painted_is_not_painted_to_find_what_it_hides()
    {
        // The recording renderer reads only the sprite's name, so this count rises only if the
        // search for hidden drawing asks for the pixels.
        var painted = 0;
        var picture = Sprite.Deferred("Later", 10, 10, () =>
        {
            painted++;
            return Solid("Later", 10, 10, 255);
        });
        Draw(0, r => r.DrawRectangle(new ScreenRect(10, 10, 50, 50), Under));
        Draw(1, r => r.DrawSprite(picture, new ScreenRect(0, 0, 10, 10), new ScreenRect(0, 0, Width, Height), Color.White));

        _host.Step();

        Assert.Equal(0, painted);
        // With its pixels unknown the picture cannot count as a cover, so the rectangle below it
        // must still be drawn.
        Assert.Equal([Under.ToHex(), "Later"], _renderer.Calls.Select(c => c.What));
    }

    private static Sprite Solid(string name, int width, int height, byte alpha, bool clearFirstColumn = false)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            pixels[(i * 4) + 1] = 200;
            // Pixels are four bytes each with alpha last; an index divisible by the width is the
            // first in its row.
            pixels[(i * 4) + 3] = clearFirstColumn && i % width == 0 ? (byte)0 : alpha;
        }

        return new Sprite(name, width, height, pixels);
    }

    /// <summary>
    /// Counts the fills that contain the pixel's centre. Left and top edges are included, right and
    /// bottom ones are not, so two pieces sharing an edge never both claim a pixel.
    /// </summary>
    private static int Times(List<ScreenRect> fills, int x, int y) =>
        fills.Count(f => f.X <= x + 0.5f && x + 0.5f < f.Right && f.Y <= y + 0.5f && y + 0.5f < f.Bottom);

    // Every pixel whose centre lies in the area, filled as often as expected.
    private static void AssertEachPixel(ScreenRect area, Func<int, int, int> times, Func<int, int, int> expected)
    {
        var wrong = new List<string>();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // The area is tested first, so times runs once for each pixel inside it and never
                // for one outside; the picture test counts its skipped pixels in that callback and
                // relies on this.
                if (area.X <= x + 0.5f && x + 0.5f < area.Right && area.Y <= y + 0.5f && y + 0.5f < area.Bottom && times(x, y) != expected(x, y))
                {
                    wrong.Add($"({x}, {y})");
                }
            }
        }

        Assert.True(wrong.Count == 0, $"{wrong.Count} pixels filled wrongly, first {string.Join(", ", wrong.Take(8))}");
    }

    /// <summary>
    /// Only registers the pass; the callback runs during the next step.
    /// </summary>
    private void Draw(int order, Action<IRenderer> draw) => _host.Runtime.Feature<RenderSystem>().Add(new DrawingPass(order, draw));
}
