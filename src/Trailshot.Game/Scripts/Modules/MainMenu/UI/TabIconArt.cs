/*
 * Paints the five flat icons that the bottom tabs show. Each public method passes a name and a
 * drawing routine to Paint, which runs the routine only when the cache has no sprite under that
 * name. Shapes are given as fractions of the square canvas, with P turning a pair of fractions
 * into a point, and later shapes cover earlier ones.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.MainMenu.UI;

/// <summary>The bottom tabs' flat icons in the header's off-white, painted once and cached.</summary>
public static class TabIconArt
{
    /// <summary>
    /// Positions and line widths scale with this, but the corner radii below are plain pixels and
    /// would need changing by hand.
    /// </summary>
    private const int Size = 96;
    private static readonly SpriteCache Cache = new();

    static TabIconArt() => StaticState.Register(Cache.Clear);

    private static Color Ink => GearUIStyle.Text;

    public static Sprite Home() => Paint("tab home", c =>
    {
        c.FillPolygon([P(0.5f, 0.12f), P(0.9f, 0.48f), P(0.1f, 0.48f)], Ink);
        // The walls start at 0.46, just above the roof's lower edge at 0.48, so no gap shows
        // between them.
        c.FillRoundedRectangle(Size * 0.2f, Size * 0.46f, Size * 0.6f, Size * 0.42f, 4f, Ink);
        c.FillRoundedRectangle(Size * 0.42f, Size * 0.6f, Size * 0.16f, Size * 0.28f, 3f, GearUIStyle.AccentDark);
    });

    public static Sprite Rifle() => Paint("tab rifle", c =>
    {
        c.DrawLine(P(0.08f, 0.62f), P(0.92f, 0.38f), Size * 0.07f, Ink);
        c.FillPolygon([P(0.08f, 0.58f), P(0.3f, 0.52f), P(0.32f, 0.7f), P(0.1f, 0.8f)], Ink);
        c.FillRoundedRectangle(Size * 0.38f, Size * 0.3f, Size * 0.28f, Size * 0.1f, 4f, Ink);
    });

    public static Sprite Bullet() => Paint("tab bullet", c =>
    {
        foreach (var x in new[] { 0.28f, 0.5f, 0.72f })
        {
            c.FillRoundedRectangle(Size * (x - 0.08f), Size * 0.4f, Size * 0.16f, Size * 0.46f, 3f, Ink);
            // The tip spans 0.28 to 0.44 of the height and is painted after the case, which starts
            // at 0.4, so it covers the case's top edge.
            c.FillCircle(P(x, 0.36f), Size * 0.08f, GearUIStyle.Accent);
        }
    });

    public static Sprite Cart() => Paint("tab cart", c =>
    {
        c.FillPolygon([P(0.18f, 0.28f), P(0.88f, 0.28f), P(0.78f, 0.62f), P(0.28f, 0.62f)], Ink);
        c.DrawLine(P(0.06f, 0.18f), P(0.2f, 0.2f), Size * 0.06f, Ink);
        c.FillCircle(P(0.34f, 0.8f), Size * 0.08f, Ink);
        c.FillCircle(P(0.72f, 0.8f), Size * 0.08f, Ink);
    });

    public static Sprite Trophy() => Paint("tab trophy", c =>
    {
        c.FillPolygon([P(0.24f, 0.14f), P(0.76f, 0.14f), P(0.68f, 0.5f), P(0.32f, 0.5f)], Ink);
        c.FillRoundedRectangle(Size * 0.44f, Size * 0.48f, Size * 0.12f, Size * 0.22f, 2f, Ink);
        c.FillRoundedRectangle(Size * 0.28f, Size * 0.7f, Size * 0.44f, Size * 0.14f, 4f, Ink);
        c.DrawLine(P(0.24f, 0.2f), P(0.12f, 0.3f), Size * 0.05f, Ink);
        c.DrawLine(P(0.76f, 0.2f), P(0.88f, 0.3f), Size * 0.05f, Ink);
    });

    /// <summary>
    /// Fractions run from the top left, with v growing downwards: P(0.5, 0.12) is (48, 11.52).
    /// </summary>
    private static Vector2 P(float u, float v) => new(u * Size, v * Size);

    /// <summary>
    /// The name is the cache key as well as the sprite's name, so two drawings sharing one would
    /// both show whichever was painted first.
    /// </summary>
    private static Sprite Paint(string name, Action<SpritePainter> draw) => Cache.GetOrPaint(name, () =>
    {
        var canvas = new SpritePainter(Size, Size);
        draw(canvas);
        return canvas.ToSprite(name);
    });
}
