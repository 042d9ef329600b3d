using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// The lines a text breaks into, kept until the text, the width, the size or the renderer changes,
/// so a label that stays the same costs no allocation per frame.
/// </summary>
internal sealed class TextLineCache
{
    private readonly List<string> _lines = [];
    private readonly Func<string, float> _measure;
    private IRenderer? _renderer;
    private string? _text;
    private float _maxWidth = float.NaN;
    private float _size = float.NaN;

    public TextLineCache() => _measure = s => _renderer!.MeasureText(s, _size).X;

    public List<string> Lines => _lines;

    public List<string> Break(IRenderer renderer, string text, float maxWidth, float size)
    {
        if (ReferenceEquals(renderer, _renderer) && string.Equals(text, _text, StringComparison.Ordinal)
            && maxWidth.Equals(_maxWidth) && size.Equals(_size))
        {
            return _lines;
        }

        _renderer = renderer;
        _text = text;
        _maxWidth = maxWidth;
        _size = size;
        TextLayout.Break(text, maxWidth, _measure, _lines);
        return _lines;
    }

    public void Clear()
    {
        _lines.Clear();
        _text = null;
    }
}
