using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>Something drawn in a UI rectangle. When <see cref="PointerTarget"/> is set, the pointer can hit it.</summary>
public abstract class UIGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (hits go to the handlers on it or above it).</summary>
    public bool PointerTarget { get; set; } = true;

    /// <summary>Multiplier a control puts on the colour (pressed and disabled looks).</summary>
    public Color StateTint { get; set; } = Color.White;

    public UIRect? RectTransform => GetComponent<UIRect>();

    /// <summary>Colour after the state tint and the accumulated group opacity.</summary>
    protected Color FinalColor(float opacity)
    {
        var c = Color;
        var t = StateTint;
        return new Color((byte)(c.R * t.R / 255), (byte)(c.G * t.G / 255), (byte)(c.B * t.B / 255), (byte)(c.A * t.A / 255)).Faded(opacity);
    }

    /// <summary>Draws the graphic into its laid-out rectangle.</summary>
    internal abstract void Draw(IRenderer renderer, UIRect rect, float opacity, float scaleFactor);
}
