using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// Draws the pie slice of a rect that a radial fill shows. The renderer has rectangles and sprite parts
/// but no triangles, so the slice is cut into horizontal strips one pixel high: on each strip
/// the slice covers at most two runs, each drawn as one rect or sprite part. The slanted edge steps by
/// one strip height, which reads as a clean edge at UI sizes.
/// </summary>
internal static class RadialFill
{
    private const float StripHeight = 1f;
    private const int MaxStrips = 512;

    public static void Draw(IRenderer renderer, Sprite? sprite, ScreenRect source, ScreenRect dest, Color color, float amount, bool clockwise)
    {
        var strips = Math.Clamp((int)MathF.Ceiling(dest.Height / StripHeight), 1, MaxStrips);
        var height = dest.Height / strips;
        var halfWidth = dest.Width / 2f;
        var centreX = dest.X + halfWidth;
        var centreY = dest.Y + (dest.Height / 2f);
        Span<float> runs = stackalloc float[4];
        for (var i = 0; i < strips; i++)
        {
            var top = dest.Y + (i * height);
            var up = centreY - (top + (height / 2f));
            var count = Runs(up, halfWidth, amount * MathF.Tau, runs);
            for (var r = 0; r < count; r++)
            {
                var (from, to) = clockwise ? (runs[2 * r], runs[(2 * r) + 1]) : (-runs[(2 * r) + 1], -runs[2 * r]);
                if (to - from <= 0f)
                {
                    continue;
                }

                var part = new ScreenRect(centreX + from, top, to - from, height);
                if (sprite is null)
                {
                    renderer.DrawRectangle(part, color);
                }
                else
                {
                    renderer.DrawSprite(sprite, SourceOf(part, dest, source), part, color);
                }
            }
        }
    }

    // Runs [from, to] across the centre line (x right of centre) of the clockwise slice of `sweep`
    // radians from the top, on the row `up` above the centre. Returns how many runs it wrote.
    private static int Runs(float up, float halfWidth, float sweep, Span<float> runs)
    {
        if (sweep >= MathF.Tau)
        {
            return Write(runs, 0, -halfWidth, halfWidth);
        }

        if (up == 0f)
        {
            up = -1e-4f;
        }

        var count = 0;
        if (up > 0f)
        {
            // Upper half: the angle grows from the top towards the right, and reaches the left last.
            var right = sweep >= MathF.PI / 2f ? halfWidth : MathF.Min(halfWidth, up * MathF.Tan(sweep));
            count = Write(runs, count, 0f, right);
            if (sweep > 3f * MathF.PI / 2f)
            {
                count = Write(runs, count, -halfWidth, MathF.Max(-halfWidth, up * MathF.Tan(sweep - MathF.Tau)));
            }

            return count;
        }

        // Lower half: the angle runs from a quarter turn on the right to three quarters on the left.
        if (sweep <= MathF.PI / 2f)
        {
            return 0;
        }

        var from = sweep >= 3f * MathF.PI / 2f ? -halfWidth : Math.Clamp(-up * MathF.Tan(MathF.PI - sweep), -halfWidth, halfWidth);
        return Write(runs, count, from, halfWidth);
    }

    private static int Write(Span<float> runs, int count, float from, float to)
    {
        runs[2 * count] = from;
        runs[(2 * count) + 1] = to;
        return count + 1;
    }

    private static ScreenRect SourceOf(ScreenRect part, ScreenRect dest, ScreenRect source)
    {
        var sx = source.Width / dest.Width;
        var sy = source.Height / dest.Height;
        return new ScreenRect(source.X + ((part.X - dest.X) * sx), source.Y + ((part.Y - dest.Y) * sy), part.Width * sx, part.Height * sy);
    }
}
