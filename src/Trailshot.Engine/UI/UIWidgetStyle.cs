using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// The colours and text size <see cref="UIWidgets"/> builds controls with: a surface for fields, tracks
/// and boxes, an accent for what shows a value (fill, handle, checkmark, chosen option), and the text.
/// </summary>
public sealed record UIWidgetStyle(Color Surface, Color Accent, Color Text, float FontSize = 44f)
{
    /// <summary>Dark green-grey with a warm accent and off-white text.</summary>
    public static UIWidgetStyle Default { get; } = new(new Color(46, 62, 56), new Color(240, 176, 60), new Color(242, 238, 226));

    /// <summary>Placeholder text: the text colour, faded.</summary>
    public Color Hint => Text.Faded(0.45f);
}
