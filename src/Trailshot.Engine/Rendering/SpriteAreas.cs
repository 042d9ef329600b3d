namespace Trailshot.Engine.Rendering;

/// <summary>
/// The largest rectangle of a sprite's pixels that are wholly opaque, and a few rectangles, apart and largest
/// first, of those that are wholly clear, in whole pixels of the sprite (or none). Whatever a sprite covers
/// with its opaque part does not show, and its clear parts change nothing, so a frame need not fill either;
/// a clear middle that is round is taken as a few rectangles, so little of it is filled.
/// </summary>
public sealed class SpriteAreas
{
    private const int MostClear = 4;

    // A further clear rectangle must be at least this share of the sprite to be worth its cut.
    private const float LeastClear = 1f / 32f;

    private SpriteAreas(ScreenRect? opaque, ScreenRect[] clear, int version)
    {
        Opaque = opaque;
        Clear = clear;
        Version = version;
    }

    public ScreenRect? Opaque { get; }

    /// <summary>Wholly clear rectangles that do not overlap, the largest first; empty when there is none.</summary>
    public IReadOnlyList<ScreenRect> Clear { get; }

    /// <summary>The sprite's version they were found in.</summary>
    public int Version { get; }

    /// <summary>Finds both areas in the sprite's pixels (rows from the top, RGBA).</summary>
    public static SpriteAreas Of(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        return new SpriteAreas(Largest(pixels, sprite.Width, sprite.Height, 255), ClearAreas(pixels, sprite.Width, sprite.Height), sprite.Version);
    }

    /// <summary>Up to a few clear rectangles, each the largest of the clear pixels the ones before it leave.</summary>
    private static ScreenRect[] ClearAreas(byte[] pixels, int width, int height)
    {
        var found = new List<ScreenRect>(MostClear);
        byte[]? left = null;
        while (found.Count < MostClear)
        {
            if (Largest(left ?? pixels, width, height, 0) is not { } area || (found.Count > 0 && area.Width * area.Height < width * height * LeastClear))
            {
                break;
            }

            found.Add(area);

            // The found pixels no longer count as clear for the next.
            left ??= (byte[])pixels.Clone();
            for (var y = (int)area.Y; y < (int)area.Bottom; y++)
            {
                for (var x = (int)area.X; x < (int)area.Right; x++)
                {
                    left[(((y * width) + x) * 4) + 3] = 1;
                }
            }
        }

        return [.. found];
    }

    /// <summary>The largest rectangle whose pixels all have exactly <paramref name="alpha"/>, by the histogram method.</summary>
    private static ScreenRect? Largest(byte[] pixels, int width, int height, byte alpha)
    {
        var heights = new int[width + 1];
        var stack = new int[width + 1];
        long bestArea = 0;
        (int X, int Y, int W, int H) best = default;
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                heights[x] = pixels[row + (x * 4) + 3] == alpha ? heights[x] + 1 : 0;
            }

            // Columns of pixels ending in this row: the widest span each height holds.
            var top = 0;
            for (var x = 0; x <= width; x++)
            {
                var h = x < width ? heights[x] : 0;
                while (top > 0 && heights[stack[top - 1]] >= h)
                {
                    var tall = heights[stack[--top]];
                    var left = top > 0 ? stack[top - 1] + 1 : 0;
                    var area = (long)tall * (x - left);
                    if (area > bestArea)
                    {
                        bestArea = area;
                        best = (left, y - tall + 1, x - left, tall);
                    }
                }

                stack[top++] = x;
            }
        }

        return bestArea > 0 ? new ScreenRect(best.X, best.Y, best.W, best.H) : null;
    }
}
