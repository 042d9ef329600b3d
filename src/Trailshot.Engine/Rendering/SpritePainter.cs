using System.Numerics;

namespace Trailshot.Engine.Rendering;

/// <summary>
/// A pixel canvas for pictures made by code: anti-aliased polygons, circles, rounded rectangles and
/// lines, filled with a colour or a gradient, painted over each other and turned into a
/// <see cref="Sprite"/>. Coordinates are in pixels from the top left; pixel (x, y) covers the square
/// from (x, y) to (x + 1, y + 1), so its centre is at (x + 0.5, y + 0.5).
/// </summary>
public sealed class SpritePainter
{
    // Sub-rows per pixel row when filling polygons: horizontal coverage is exact, vertical comes from these.
    private const int SubRows = 8;

    // How much wider (and inside, narrower) than exact the row spans are drawn, well above float error.
    private const float SpanMargin = 0.01f;

    private static readonly Comparison<(float X, int Winding)> ByX = (l, r) => l.X.CompareTo(r.X);

    // Premultiplied RGBA in 0..1, so painting over semi-transparent pixels composes correctly.
    private readonly float[] _pixels;

    // Kept between polygons: a picture fills dozens of them.
    private readonly float[] _coverage;
    private readonly List<(float X, int Winding)> _crossings = [];

    public SpritePainter(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A canvas needs a positive size, got {width} x {height}.");
        }

        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
        _coverage = new float[width + 1];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A colour that runs from <paramref name="fromColor"/> at <paramref name="from"/> to <paramref name="toColor"/> at <paramref name="to"/>, constant beyond both ends.</summary>
    public static Func<Vector2, Color> LinearGradient(Vector2 from, Color fromColor, Vector2 to, Color toColor)
    {
        var axis = to - from;
        var lengthSquared = axis.LengthSquared();
        return point => lengthSquared <= float.Epsilon
            ? toColor
            : Color.Lerp(fromColor, toColor, Vector2.Dot(point - from, axis) / lengthSquared);
    }

    /// <summary>A colour that runs from <paramref name="inner"/> at <paramref name="centre"/> to <paramref name="outer"/> at <paramref name="radius"/> and beyond.</summary>
    public static Func<Vector2, Color> RadialGradient(Vector2 centre, float radius, Color inner, Color outer) =>
        point => radius <= float.Epsilon ? outer : Color.Lerp(inner, outer, Vector2.Distance(point, centre) / radius);

    /// <summary>Sets every pixel to <paramref name="color"/>, transparency included.</summary>
    public void Clear(Color color)
    {
        var (r, g, b, a) = Premultiplied(color);
        for (var i = 0; i < _pixels.Length; i += 4)
        {
            _pixels[i] = r;
            _pixels[i + 1] = g;
            _pixels[i + 2] = b;
            _pixels[i + 3] = a;
        }
    }

    public void FillPolygon(IReadOnlyList<Vector2> points, Color color)
    {
        ArgumentNullException.ThrowIfNull(points);
        FillPolygon(points, null, color);
    }

    /// <summary>Fills a closed polygon (the last point joins the first) by the non-zero rule, so overlapping parts stay filled.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Func<Vector2, Color> paint)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(paint);
        FillPolygon(points, paint, default);
    }

    // A null paint fills with the one colour, without a call per pixel.
    private void FillPolygon(IReadOnlyList<Vector2> points, Func<Vector2, Color>? paint, Color color)
    {
        if (points.Count < 3)
        {
            return;
        }

        var minY = float.MaxValue;
        var maxY = float.MinValue;
        foreach (var p in points)
        {
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }

        var firstRow = Math.Max(0, (int)MathF.Floor(minY));
        var lastRow = Math.Min(Height - 1, (int)MathF.Ceiling(maxY) - 1);
        var coverage = _coverage;
        var crossings = _crossings;
        for (var row = firstRow; row <= lastRow; row++)
        {
            // Only the columns between the row's leftmost and rightmost crossing are visited and cleared.
            var left = Width;
            var right = -1;
            for (var sub = 0; sub < SubRows; sub++)
            {
                var y = row + ((sub + 0.5f) / SubRows);
                crossings.Clear();
                for (var i = 0; i < points.Count; i++)
                {
                    var a = points[i];
                    var b = points[(i + 1) % points.Count];
                    if (a.Y == b.Y || y < MathF.Min(a.Y, b.Y) || y >= MathF.Max(a.Y, b.Y))
                    {
                        continue;
                    }

                    var x = a.X + ((y - a.Y) / (b.Y - a.Y) * (b.X - a.X));
                    crossings.Add((x, b.Y > a.Y ? 1 : -1));
                }

                crossings.Sort(ByX);
                var winding = 0;
                for (var i = 0; i < crossings.Count - 1; i++)
                {
                    winding += crossings[i].Winding;
                    if (winding != 0)
                    {
                        AddSpan(coverage, crossings[i].X, crossings[i + 1].X, 1f / SubRows);
                        left = Math.Min(left, (int)Math.Clamp(crossings[i].X, 0f, Width - 1));
                        right = Math.Max(right, (int)Math.Clamp(crossings[i + 1].X, 0f, Width - 1));
                    }
                }
            }

            for (var x = left; x <= right; x++)
            {
                if (coverage[x] > 0f)
                {
                    Blend(x, row, paint is null ? color : paint(new Vector2(x + 0.5f, row + 0.5f)), MathF.Min(coverage[x], 1f));
                }

                coverage[x] = 0f;
            }
        }
    }

    public void FillCircle(Vector2 centre, float radius, Color color) => FillCircle(centre, radius, null, color);

    public void FillCircle(Vector2 centre, float radius, Func<Vector2, Color> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        FillCircle(centre, radius, paint, default);
    }

    public void FillRoundedRectangle(float x, float y, float width, float height, float radius, Color color) =>
        FillRoundedRectangle(x, y, width, height, radius, null, color);

    /// <summary>A rectangle whose corners are rounded by <paramref name="radius"/> (0 gives square corners).</summary>
    public void FillRoundedRectangle(float x, float y, float width, float height, float radius, Func<Vector2, Color> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        FillRoundedRectangle(x, y, width, height, radius, paint, default);
    }

    private void FillCircle(Vector2 centre, float radius, Func<Vector2, Color>? paint, Color color)
    {
        var outer = radius + 0.5f + SpanMargin;
        var inner = radius - 0.5f - SpanMargin;
        FillShape(
            centre.X - radius,
            centre.Y - radius,
            centre.X + radius,
            centre.Y + radius,
            paint,
            color,
            p => Vector2.Distance(p, centre) - radius,
            y =>
            {
                var dy = y - centre.Y;
                return dy * dy >= outer * outer ? RowSpan.Empty : RowSpan.Around(centre.X, MathF.Sqrt((outer * outer) - (dy * dy)), inner > 0f && dy * dy < inner * inner ? MathF.Sqrt((inner * inner) - (dy * dy)) : -1f);
            });
    }

    private void FillRoundedRectangle(float x, float y, float width, float height, float radius, Func<Vector2, Color>? paint, Color color)
    {
        if (width <= 0f || height <= 0f)
        {
            return;
        }

        var half = new Vector2(width / 2f, height / 2f);
        var centre = new Vector2(x, y) + half;
        var r = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var outer = r + 0.5f + SpanMargin;
        var inner = r - 0.5f - SpanMargin;
        FillShape(
            x,
            y,
            x + width,
            y + height,
            paint,
            color,
            p =>
            {
                // Distance to a box shrunk by the radius, less the radius: negative inside.
                var q = Vector2.Abs(p - centre) - half + new Vector2(r);
                return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
            },
            row =>
            {
                // How far the row lies into the rounded ends: 0 along the straight sides.
                var qy = MathF.Abs(row - centre.Y) - half.Y + r;
                var ey = MathF.Max(qy, 0f);
                if (ey >= outer)
                {
                    return RowSpan.Empty;
                }

                var whole = qy > inner ? -1f : qy <= 0f ? half.X - 0.5f - SpanMargin : half.X - r + MathF.Sqrt((inner * inner) - (qy * qy));
                return RowSpan.Around(centre.X, half.X - r + MathF.Sqrt((outer * outer) - (ey * ey)), whole);
            });
    }

    /// <summary>A straight line <paramref name="width"/> pixels wide with round ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        var half = width / 2f;
        if (half <= 0f)
        {
            return;
        }

        var segment = to - from;
        var lengthSquared = segment.LengthSquared();
        var reach = half + 0.5f + SpanMargin;
        FillShape(
            MathF.Min(from.X, to.X) - half,
            MathF.Min(from.Y, to.Y) - half,
            MathF.Max(from.X, to.X) + half,
            MathF.Max(from.Y, to.Y) + half,
            null,
            color,
            p =>
            {
                var t = lengthSquared <= float.Epsilon ? 0f : Math.Clamp(Vector2.Dot(p - from, segment) / lengthSquared, 0f, 1f);
                return Vector2.Distance(p, from + (segment * t)) - half;
            },
            row =>
            {
                // The part of the line within reach of the row, widened by the reach: the line's ends and sides lie inside it.
                var (t0, t1) = (0f, 1f);
                if (MathF.Abs(segment.Y) > float.Epsilon)
                {
                    var a = (row - reach - from.Y) / segment.Y;
                    var b = (row + reach - from.Y) / segment.Y;
                    (t0, t1) = (MathF.Max(0f, MathF.Min(a, b)), MathF.Min(1f, MathF.Max(a, b)));
                }
                else if (MathF.Abs(row - from.Y) > reach)
                {
                    return RowSpan.Empty;
                }

                if (t0 > t1)
                {
                    return RowSpan.Empty;
                }

                var x0 = from.X + (segment.X * t0);
                var x1 = from.X + (segment.X * t1);
                return new RowSpan(MathF.Min(x0, x1) - reach, MathF.Max(x0, x1) + reach, float.PositiveInfinity, float.NegativeInfinity);
            });
    }

    /// <summary>The straight-alpha colour of one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        var a = _pixels[i + 3];
        if (a <= 0f)
        {
            return Color.Clear;
        }

        return Color.FromFloats(_pixels[i] / a, _pixels[i + 1] / a, _pixels[i + 2] / a, a);
    }

    /// <summary>
    /// A sprite whose every pixel comes from <paramref name="shade"/> of its column and row (rows from the
    /// top). Its pixels are made when first read, so a picture that is never shown costs nothing.
    /// </summary>
    public static Sprite Shade(string name, int width, int height, Func<int, int, Color> shade) =>
        Sprite.Deferred(name, width, height, () => ShadeNow(name, width, height, shade));

    private static Sprite ShadeNow(string name, int width, int height, Func<int, int, Color> shade)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = shade(x, y);
                var i = ((y * width) + x) * 4;
                pixels[i] = c.R;
                pixels[i + 1] = c.G;
                pixels[i + 2] = c.B;
                pixels[i + 3] = c.A;
            }
        }

        return new Sprite(name, width, height, pixels);
    }

    /// <summary>A new sprite of the canvas as it is now; painting on afterwards does not change it.</summary>
    public Sprite ToSprite(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = GetPixel(x, y);
                var i = Index(x, y);
                bytes[i] = c.R;
                bytes[i + 1] = c.G;
                bytes[i + 2] = c.B;
                bytes[i + 3] = c.A;
            }
        }

        return new Sprite(name, Width, Height, bytes);
    }

    private static (float R, float G, float B, float A) Premultiplied(Color color)
    {
        var a = color.A / 255f;
        return (color.R / 255f * a, color.G / 255f * a, color.B / 255f * a, a);
    }

    // Adds coverage for the span [x0, x1) of one sub-row, with the partly covered end pixels getting their share.
    private void AddSpan(float[] coverage, float x0, float x1, float weight)
    {
        x0 = Math.Clamp(x0, 0f, Width);
        x1 = Math.Clamp(x1, 0f, Width);
        if (x1 <= x0)
        {
            return;
        }

        var first = (int)x0;
        var last = Math.Min((int)x1, Width - 1);
        if (first == last)
        {
            coverage[first] += (x1 - x0) * weight;
            return;
        }

        coverage[first] += (first + 1 - x0) * weight;
        for (var x = first + 1; x < last; x++)
        {
            coverage[x] += weight;
        }

        coverage[last] += (x1 - last) * weight;
    }

    // Fills by a signed distance (negative inside): a pixel within half a pixel of the edge is partly covered.
    // Each row visits only the columns its span says the shape may touch, and measures no distance
    // where the span says it covers the pixel whole. A null paint fills with the one colour, without a
    // call per pixel.
    private void FillShape(float left, float top, float right, float bottom, Func<Vector2, Color>? paint, Color color, Func<Vector2, float> distance, Func<float, RowSpan> spans)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(left) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(top) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(right) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bottom) + 1);
        for (var y = y0; y <= y1; y++)
        {
            var span = spans(y + 0.5f);
            if (span.Left > span.Right)
            {
                continue;
            }

            var first = Math.Max(x0, (int)MathF.Floor(span.Left - 0.5f));
            var last = Math.Min(x1, (int)MathF.Ceiling(span.Right - 0.5f));
            for (var x = first; x <= last; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                if (centre.X >= span.InnerLeft && centre.X <= span.InnerRight)
                {
                    Blend(x, y, paint is null ? color : paint(centre), 1f);
                    continue;
                }

                var cover = Math.Clamp(0.5f - distance(centre), 0f, 1f);
                if (cover > 0f)
                {
                    Blend(x, y, paint is null ? color : paint(centre), cover);
                }
            }
        }
    }

    // Source over, with the source's alpha scaled by how much of the pixel the shape covers.
    private void Blend(int x, int y, Color color, float cover)
    {
        var (r, g, b, a) = Premultiplied(color);
        r *= cover;
        g *= cover;
        b *= cover;
        a *= cover;
        var i = Index(x, y);
        var keep = 1f - a;
        _pixels[i] = r + (_pixels[i] * keep);
        _pixels[i + 1] = g + (_pixels[i + 1] * keep);
        _pixels[i + 2] = b + (_pixels[i + 2] * keep);
        _pixels[i + 3] = a + (_pixels[i + 3] * keep);
    }

    private int Index(int x, int y) => ((y * Width) + x) * 4;
}
