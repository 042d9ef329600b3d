using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>Text in a UI rectangle: size in reference units, colour, alignment and optional word wrap.</summary>
public sealed class UILabel : UIGraphic
{
    private readonly List<string> _lines = [];

    public UILabel() => PointerTarget = false;

    public string Text { get; set; } = string.Empty;

    /// <summary>Line height in reference units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>The lines the label was last drawn as (after wrapping).</summary>
    public IReadOnlyList<string> Lines => _lines;

    internal override void Draw(IRenderer renderer, UIRect rect, float opacity, float scaleFactor)
    {
        var color = FinalColor(opacity);
        if (color.A == 0 || string.IsNullOrEmpty(Text))
        {
            _lines.Clear();
            return;
        }

        var area = rect.DrawRect;
        var size = FontSize * scaleFactor * rect.MapScale.Y;
        if (size <= 0.5f)
        {
            return;
        }

        TextLayout.Break(Text, Wrap ? area.Width : float.PositiveInfinity, s => renderer.MeasureText(s, size).X, _lines);
        var lineHeight = size * LineSpacing;
        var blockHeight = (lineHeight * (_lines.Count - 1)) + size;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => area.Y,
            1 => area.Y + ((area.Height - blockHeight) / 2f),
            _ => area.Bottom - blockHeight,
        };

        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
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
