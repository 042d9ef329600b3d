using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// Text in a UI rectangle: size in reference units, colour, alignment and optional word wrap. In layouts
/// it asks for the width of its longest line and the height of its lines wrapped to its width.
/// </summary>
public sealed class UILabel : UIGraphic, ILayoutElement
{
    // The rim is the text drawn at eight points round it, the diagonals pulled in to keep it even.
    private static readonly (float X, float Y)[] RimOffsets = [(1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f), (0.7f, 0.7f), (-0.7f, 0.7f), (0.7f, -0.7f), (-0.7f, -0.7f)];

    private readonly TextLineCache _drawn = new();
    private readonly TextLineCache _measured = new();
    private readonly float[] _preferred = new float[2];
    private UILayoutContext _context;
    private int _measuredAxes;
    private string? _fitText;
    private float _fitWidth = float.NaN;
    private float _fitBase = float.NaN;
    private float _fitSize;

    public UILabel() => PointerTarget = false;

    public string Text { get; set => LayoutInvalidation.Set(this, ref field, value); } = string.Empty;

    /// <summary>Line height in reference units.</summary>
    public float FontSize { get; set => LayoutInvalidation.Set(this, ref field, value); } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Wrap { get; set => LayoutInvalidation.Set(this, ref field, value); } = true;

    public float LineSpacing { get; set => LayoutInvalidation.Set(this, ref field, value); } = 1.15f;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>The smallest size, in reference units, that <see cref="TextOverflow.ShrinkThenEllipsis"/> shrinks to; 0 gives 60% of the font size.</summary>
    public float MinFontSize { get; set; }

    public const string Ellipsis = "…";

    /// <summary>A rim of this colour round every letter, so light text reads over light and dark alike; clear draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The rim's width in reference units.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>The lines the label was last drawn as (after wrapping).</summary>
    public IReadOnlyList<string> Lines => _drawn.Lines;

    public int LayoutPriority => 0;

    public bool ArrangesChildren => false;

    // Measured only when a group or fitter asks, since most labels are not in a layout.
    public void CalculateLayout(int axis, UILayoutContext context)
    {
        _context = context;
        _measuredAxes &= ~(1 << axis);
    }

    public float MinSize(int axis) => 0f;

    public float PreferredSize(int axis)
    {
        if ((_measuredAxes & (1 << axis)) == 0 && _context.Renderer is not null)
        {
            _preferred[axis] = Measure(axis, _context);
            _measuredAxes |= 1 << axis;
        }

        return _preferred[axis];
    }

    public float FlexibleSize(int axis) => -1f;

    // Widest line for axis 0; for axis 1 the height of the lines wrapped to the width already arranged.
    private float Measure(int axis, UILayoutContext context)
    {
        var scale = context.ScaleFactor > 0f ? context.ScaleFactor : 1f;
        var size = FontSize * scale;
        var renderer = context.Renderer;
        if (axis == 0)
        {
            var widest = 0f;
            foreach (var line in _measured.Break(renderer, Text, float.PositiveInfinity, size))
            {
                widest = MathF.Max(widest, renderer.MeasureText(line, size).X);
            }

            return widest / scale;
        }

        var width = Wrap && RectTransform is { } rect ? rect.ArrangedSize.X * scale : float.PositiveInfinity;
        var lines = _measured.Break(renderer, Text, width, size);
        return ((size * LineSpacing * (lines.Count - 1)) + size) / scale;
    }

    // Shrinks by the widest line's excess (text width grows with its size), no further than the smallest size.
    // Kept while the text, width and size stay, so a fitted label costs nothing per frame.
    private float FittedSize(IRenderer renderer, float width, float size, float scale)
    {
        if (string.Equals(Text, _fitText, StringComparison.Ordinal) && width.Equals(_fitWidth) && size.Equals(_fitBase))
        {
            return _fitSize;
        }

        var smallest = MathF.Min(size, (MinFontSize > 0f ? MinFontSize : FontSize * 0.6f) * scale);
        var fitted = size;
        var widest = Widest(renderer, width, fitted);

        // Text does not grow quite in step with its size (spacing, hinting): step down until it fits.
        for (var i = 0; i < 8 && widest > width && fitted > smallest; i++)
        {
            fitted = MathF.Max(smallest, MathF.Min(fitted * 0.98f, fitted * width / widest));
            widest = Widest(renderer, width, fitted);
        }

        (_fitText, _fitWidth, _fitBase, _fitSize) = (Text, width, size, fitted);
        return _fitSize;
    }

    private float Widest(IRenderer renderer, float width, float size)
    {
        var widest = 0f;
        foreach (var line in _drawn.Break(renderer, Text, Wrap ? width : float.PositiveInfinity, size))
        {
            widest = MathF.Max(widest, renderer.MeasureText(line, size).X);
        }

        return widest;
    }

    // The longest start of the line that fits with "…" after it.
    private static string Shorten(IRenderer renderer, string line, float width, float size)
    {
        if (renderer.MeasureText(line, size).X <= width)
        {
            return line;
        }

        var low = 0;
        var high = line.Length;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (renderer.MeasureText(line[..mid].TrimEnd() + Ellipsis, size).X <= width)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        return line[..low].TrimEnd() + Ellipsis;
    }

    internal override void Draw(IRenderer renderer, UIRect rect, float opacity, float scaleFactor)
    {
        var color = FinalColor(opacity);
        if (color.A == 0 || string.IsNullOrEmpty(Text))
        {
            _drawn.Clear();
            return;
        }

        var area = rect.LaidOutDrawRect;
        var size = FontSize * scaleFactor * rect.LaidOutMapScale.Y;
        if (size <= 0.5f)
        {
            return;
        }

        var fits = Overflow == TextOverflow.ShrinkThenEllipsis && area.Width > 0f;
        if (fits)
        {
            size = FittedSize(renderer, area.Width, size, scaleFactor * rect.LaidOutMapScale.Y);
        }

        var lines = _drawn.Break(renderer, Text, Wrap ? area.Width : float.PositiveInfinity, size);
        if (fits)
        {
            // The cache keeps the shortened lines, so this finds them fitting from the next frame on.
            for (var i = 0; i < lines.Count; i++)
            {
                lines[i] = Shorten(renderer, lines[i], area.Width, size);
            }
        }

        // The rim fades with the letters.
        var outline = OutlineColor.Faded(color.A / 255f);
        var rim = OutlineWidth * scaleFactor * rect.LaidOutMapScale.Y;
        var lineHeight = size * LineSpacing;
        var blockHeight = (lineHeight * (lines.Count - 1)) + size;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => area.Y,
            1 => area.Y + ((area.Height - blockHeight) / 2f),
            _ => area.Bottom - blockHeight,
        };

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = renderer.MeasureText(line, size).X;
            var left = column switch
            {
                0 => area.X,
                1 => area.X + ((area.Width - width) / 2f),
                _ => area.Right - width,
            };
            var at = new Vector2(left, top + (i * lineHeight));
            if (outline.A > 0 && rim > 0f)
            {
                foreach (var (dx, dy) in RimOffsets)
                {
                    renderer.DrawText(line, at + new Vector2(dx * rim, dy * rim), new TextStyle(size, outline));
                }
            }

            renderer.DrawText(line, at, new TextStyle(size, color));
        }
    }
}
