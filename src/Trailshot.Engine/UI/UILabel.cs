using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// Text in a UI rectangle: size in reference units, colour, alignment and optional word wrap. In layouts
/// it asks for the width of its longest line and the height of its lines wrapped to its width.
/// </summary>
public sealed class UILabel : UIGraphic, ILayoutElement
{
    private readonly TextLineCache _drawn = new();
    private readonly TextLineCache _measured = new();
    private readonly float[] _preferred = new float[2];
    private UILayoutContext _context;
    private int _measuredAxes;

    public UILabel() => PointerTarget = false;

    public string Text { get; set; } = string.Empty;

    /// <summary>Line height in reference units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>The lines the label was last drawn as (after wrapping).</summary>
    public IReadOnlyList<string> Lines => _drawn.Lines;

    public int LayoutPriority => 0;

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

    internal override void Draw(IRenderer renderer, UIRect rect, float opacity, float scaleFactor)
    {
        var color = FinalColor(opacity);
        if (color.A == 0 || string.IsNullOrEmpty(Text))
        {
            _drawn.Clear();
            return;
        }

        var area = rect.DrawRect;
        var size = FontSize * scaleFactor * rect.MapScale.Y;
        if (size <= 0.5f)
        {
            return;
        }

        var lines = _drawn.Break(renderer, Text, Wrap ? area.Width : float.PositiveInfinity, size);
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
            renderer.DrawText(line, new Vector2(left, top + (i * lineHeight)), new TextStyle(size, color));
        }
    }
}
