namespace Trailshot.Engine.Rendering;

/// <summary>
/// Decides, for a whole frame's calls, what the renderer need not fill: a call wholly under something
/// opaque drawn after it (a rectangle of full opacity, or the wholly opaque part of a sprite) is left out,
/// a 3D view under one is not drawn, and a rectangle or sprite partly under such covers, or a sprite with a
/// wholly clear middle, is sent only in the parts that can show. Covers are taken in whole pixels inside
/// what they surely fill, so nothing on screen changes.
/// </summary>
internal sealed class OcclusionPlan
{
    private const int MostCovers = 32;
    private const int MostSpriteParts = 16;
    private const int MostRectangleParts = 24;

    // Worth splitting a call only when this share of it, at least, need not be filled.
    private const float LeastSaving = 0.12f;

    private readonly List<ScreenRect> _covers = new(MostCovers);
    private readonly List<ScreenRect> _parts = [];
    private readonly List<ScreenRect> _holes = [];
    private readonly Comparison<ScreenRect> _largestFirst = (a, b) => Area(b).CompareTo(Area(a));
    private List<ScreenRect> _work = [];
    private List<ScreenRect> _next = [];

    /// <summary>The parts of every call sent in parts, each call's from its <see cref="DrawCommand.FirstPart"/>.</summary>
    public List<ScreenRect> Parts => _parts;

    public void Make(Span<DrawCommand> commands, IRenderer renderer)
    {
        _covers.Clear();
        _parts.Clear();
        var screen = renderer.ScreenSize;

        // Sprites smaller than this are not worth reading for covers.
        var leastCover = screen.X * screen.Y / 64f;
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            ref var command = ref commands[i];
            command.Fate = DrawCommandFate.Whole;
            switch (command.Kind)
            {
                case DrawCommandKind.End3D:
                    i = PlanView(commands, i);
                    break;
                case DrawCommandKind.Rectangle or DrawCommandKind.Sprite or DrawCommandKind.Text:
                    PlanFlat(ref command, renderer, leastCover);
                    break;
            }
        }
    }

    private static ScreenRect InClip(ScreenRect r, in DrawCommand c) => c.Clipped ? r.Intersect(c.Clip) : r;

    private static bool IsEmpty(ScreenRect r) => r.Width <= 0f || r.Height <= 0f;

    private static bool Overlaps(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool Contains(ScreenRect outer, ScreenRect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    private static float Area(ScreenRect r) => r.Width * r.Height;

    // The whole pixels lying wholly inside a rectangle: those a fill of it surely covers.
    private static ScreenRect Inward(ScreenRect r)
    {
        var x = MathF.Ceiling(r.X);
        var y = MathF.Ceiling(r.Y);
        return new ScreenRect(x, y, MathF.Max(0f, MathF.Floor(r.Right) - x), MathF.Max(0f, MathF.Floor(r.Bottom) - y));
    }

    // The whole pixels a rectangle touches at all.
    private static ScreenRect Outward(ScreenRect r)
    {
        var x = MathF.Floor(r.X);
        var y = MathF.Floor(r.Y);
        return new ScreenRect(x, y, MathF.Ceiling(r.Right) - x, MathF.Ceiling(r.Bottom) - y);
    }

    // Where a sprite surely shows its area of whole pixels, in drawing space: every pixel drawn there samples
    // (bilinearly) pixels of the area only. Past the sprite's own edge sampling holds the edge pixel, so an
    // area reaching an edge reaches the destination's edge there.
    private static ScreenRect? SampledInside(ScreenRect area, in DrawCommand c)
    {
        var sprite = c.Sprite!;
        var source = c.Source;
        if (source.Width <= 0f || source.Height <= 0f)
        {
            return null;
        }

        var left = area.X <= 0f ? float.NegativeInfinity : area.X + 1f;
        var top = area.Y <= 0f ? float.NegativeInfinity : area.Y + 1f;
        var right = area.Right >= sprite.Width ? float.PositiveInfinity : area.Right - 1f;
        var bottom = area.Bottom >= sprite.Height ? float.PositiveInfinity : area.Bottom - 1f;
        left = MathF.Max(left, source.X);
        top = MathF.Max(top, source.Y);
        right = MathF.Min(right, source.Right);
        bottom = MathF.Min(bottom, source.Bottom);
        if (right <= left || bottom <= top)
        {
            return null;
        }

        var dest = c.Rect;
        var sx = dest.Width / source.Width;
        var sy = dest.Height / source.Height;
        return new ScreenRect(dest.X + ((left - source.X) * sx), dest.Y + ((top - source.Y) * sy), (right - left) * sx, (bottom - top) * sy);
    }

    // A 3D view, from its end back to its start: not drawn when a cover hides its whole viewport.
    private int PlanView(Span<DrawCommand> commands, int end)
    {
        var begin = end;
        while (begin > 0 && commands[begin].Kind != DrawCommandKind.Begin3D)
        {
            begin--;
        }

        if (commands[begin].Kind != DrawCommandKind.Begin3D)
        {
            return end;
        }

        var viewport = InClip(commands[begin].Rect, commands[begin]);
        var hidden = !IsEmpty(viewport) && IsCovered(viewport);
        for (var k = begin; k <= end; k++)
        {
            commands[k].Fate = hidden ? DrawCommandFate.Hidden : DrawCommandFate.Whole;
        }

        return begin;
    }

    private void PlanFlat(ref DrawCommand c, IRenderer renderer, float leastCover)
    {
        if (c.Color.A == 0)
        {
            return;
        }

        var bounds = InClip(c.Kind == DrawCommandKind.Text ? TextBounds(c, renderer) : c.Rect, c);
        if (IsEmpty(bounds))
        {
            return;
        }

        if (IsCovered(bounds))
        {
            c.Fate = DrawCommandFate.Hidden;
            return;
        }

        if (c.Kind != DrawCommandKind.Text)
        {
            Split(ref c, bounds, leastCover);
        }

        if (c.Fate != DrawCommandFate.Hidden && Cover(c, leastCover) is { } cover)
        {
            AddCover(cover);
        }
    }

    // Glyphs may stand a little outside the line's measured box.
    private static ScreenRect TextBounds(in DrawCommand c, IRenderer renderer)
    {
        var size = renderer.MeasureText(c.Text!, c.TextSize);
        var margin = c.TextSize * 0.25f;
        return new ScreenRect(c.Rect.X - margin, c.Rect.Y - margin, size.X + (2f * margin), size.Y + (2f * margin));
    }

    // What of the frame below a call it surely hides.
    private static ScreenRect? Cover(in DrawCommand c, float leastCover)
    {
        if (c.Color.A != 255)
        {
            return null;
        }

        ScreenRect? filled = c.Kind switch
        {
            DrawCommandKind.Rectangle => c.Rect,
            DrawCommandKind.Sprite when Area(InClip(c.Rect, c)) >= leastCover && c.Sprite!.AreasIfPainted?.Opaque is { } opaque => SampledInside(opaque, c),
            _ => null,
        };
        if (filled is not { } f)
        {
            return null;
        }

        var inward = Inward(InClip(f, c));
        return IsEmpty(inward) ? null : inward;
    }

    private bool IsCovered(ScreenRect bounds)
    {
        for (var i = 0; i < _covers.Count; i++)
        {
            if (Contains(_covers[i], bounds))
            {
                return true;
            }
        }

        return false;
    }

    // Keeps the largest covers when there are more than it looks through.
    private void AddCover(ScreenRect cover)
    {
        if (IsCovered(cover))
        {
            return;
        }

        if (_covers.Count < MostCovers)
        {
            _covers.Add(cover);
            return;
        }

        var smallest = 0;
        for (var i = 1; i < _covers.Count; i++)
        {
            if (Area(_covers[i]) < Area(_covers[smallest]))
            {
                smallest = i;
            }
        }

        if (Area(cover) > Area(_covers[smallest]))
        {
            _covers[smallest] = cover;
        }
    }

    // The call in the parts left when the covers over it (and, for a sprite, its own clear parts) are taken out.
    private void Split(ref DrawCommand c, ScreenRect bounds, float leastCover)
    {
        _holes.Clear();
        for (var i = 0; i < _covers.Count; i++)
        {
            if (Overlaps(_covers[i], bounds))
            {
                _holes.Add(_covers[i]);
            }
        }

        var sprite = c.Kind == DrawCommandKind.Sprite;
        if (sprite && Area(bounds) >= leastCover && c.Sprite!.AreasIfPainted?.Clear is { Count: > 0 } clear)
        {
            for (var i = 0; i < clear.Count; i++)
            {
                if (SampledInside(clear[i], c) is { } middle && Inward(middle) is var hole && !IsEmpty(hole))
                {
                    _holes.Add(hole);
                }
            }
        }

        if (_holes.Count == 0)
        {
            return;
        }

        // A sprite's parts are clips, in whole pixels; a rectangle's are rectangles drawn under its clip.
        var outer = sprite ? Outward(bounds) : c.Rect;
        Subtract(outer, sprite ? MostSpriteParts : MostRectangleParts);
        if (_work.Count == 0)
        {
            c.Fate = DrawCommandFate.Hidden;
            return;
        }

        var left = 0f;
        for (var i = 0; i < _work.Count; i++)
        {
            left += Area(_work[i]);
        }

        if (left > Area(outer) * (1f - LeastSaving))
        {
            return;
        }

        c.Fate = DrawCommandFate.Parts;
        c.FirstPart = _parts.Count;
        c.PartCount = _work.Count;
        _parts.AddRange(_work);
    }

    // Leaves in _work the parts of outer outside the holes, the largest first; a hole that would leave more
    // parts than mostParts is not taken out (the call then fills it as before), so a few large covers still
    // count however many small ones lie over the call too.
    private void Subtract(ScreenRect outer, int mostParts)
    {
        _holes.Sort(_largestFirst);
        _work.Clear();
        _work.Add(outer);
        for (var h = 0; h < _holes.Count; h++)
        {
            var hole = _holes[h];
            _next.Clear();
            for (var i = 0; i < _work.Count; i++)
            {
                var p = _work[i];
                if (!Overlaps(p, hole))
                {
                    _next.Add(p);
                    continue;
                }

                if (hole.Y > p.Y)
                {
                    _next.Add(new ScreenRect(p.X, p.Y, p.Width, hole.Y - p.Y));
                }

                if (hole.Bottom < p.Bottom)
                {
                    _next.Add(new ScreenRect(p.X, hole.Bottom, p.Width, p.Bottom - hole.Bottom));
                }

                var top = MathF.Max(p.Y, hole.Y);
                var height = MathF.Min(p.Bottom, hole.Bottom) - top;
                if (hole.X > p.X)
                {
                    _next.Add(new ScreenRect(p.X, top, hole.X - p.X, height));
                }

                if (hole.Right < p.Right)
                {
                    _next.Add(new ScreenRect(hole.Right, top, p.Right - hole.Right, height));
                }
            }

            if (_next.Count <= mostParts)
            {
                (_work, _next) = (_next, _work);
            }
        }
    }
}
