using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>
/// The flat pictures of the gear screens' own widgets (boxes, bars, pips, arrows, bullets), drawn by
/// code at the proportions they are shown at, so rounded corners stay round. Cached by their inputs.
/// </summary>
public static class GearUIArt
{
    // Pixels per reference unit: half resolution is sharp enough for flat shapes at phone sizes.
    private const float Density = 0.5f;

    private static readonly SpriteCache Cache = new();

    static GearUIArt() => StaticState.Register(Cache.Clear);

    /// <summary>A box of the given size in reference units with round corners, filled top to bottom from one colour to another, and an optional border.</summary>
    public static Sprite Box(float width, float height, float radius, Color top, Color? bottom = null, Color? border = null, float borderWidth = 0f)
    {
        var w = Pixels(width);
        var h = Pixels(height);
        var r = radius * Density;
        var b = borderWidth * Density;
        var low = bottom ?? top;
        var key = $"box {w}x{h} r{r} {top.ToHex()} {low.ToHex()} {border?.ToHex()} {b}";
        return Cache.GetOrPaint(key, () => SpritePainter.Shade(key, w, h, (x, y) =>
        {
            var inside = Coverage(RoundedBoxDistance(x, y, w, h, r));
            if (inside <= 0f)
            {
                return Color.Clear;
            }

            var fill = Color.Lerp(top, low, y / (float)h);
            if (border is { } edge && b > 0f)
            {
                var inner = Coverage(RoundedBoxDistance(x, y, w, h, r) + b);
                fill = Color.Lerp(edge, fill, inner);
            }

            return fill.Faded(inside);
        }));
    }

    /// <summary>A triangle pointing up (the upgrade arrow).</summary>
    public static Sprite ArrowUp(Color color) => Cache.GetOrPaint($"arrow {color.ToHex()}", () => SpritePainter.Shade("arrow", 48, 48, (x, y) =>
    {
        var u = (x + 0.5f) / 48f;
        var v = (y + 0.5f) / 48f;
        if (v > 0.52f)
        {
            return System.Math.Abs(u - 0.5f) < 0.16f && v < 0.95f ? color : Color.Clear;
        }

        return System.Math.Abs(u - 0.5f) < v * 0.95f && v > 0.05f ? color : Color.Clear;
    }));

    /// <summary>A standing cartridge (one round of the magazine).</summary>
    public static Sprite Round(Color brass, Color tip) => Cache.GetOrPaint($"round {brass.ToHex()} {tip.ToHex()}", () => SpritePainter.Shade("round", 20, 56, (x, y) =>
    {
        var cx = x + 0.5f - 10f;
        if (y < 18)
        {
            // The bullet's ogive: narrowing to a point at the top.
            var half = 7f * MathF.Sqrt(System.Math.Clamp((y + 1f) / 18f, 0f, 1f));
            return MathF.Abs(cx) <= half ? tip : Color.Clear;
        }

        return MathF.Abs(cx) <= (y > 50 ? 8f : 7f) ? brass : Color.Clear;
    }));

    /// <summary>A disc (info button, badges).</summary>
    public static Sprite Disc(Color color, int size = 64) => Cache.GetOrPaint($"disc {size} {color.ToHex()}", () => SpritePainter.Shade("disc", size, size, (x, y) =>
    {
        var c = (size - 1) / 2f;
        var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c)));
        return color.Faded(Coverage(d - c));
    }));

    private static int Pixels(float units) => System.Math.Max(4, (int)MathF.Round(units * Density));

    // Negative inside, positive outside, in pixels.
    private static float RoundedBoxDistance(int x, int y, int w, int h, float r)
    {
        var px = MathF.Abs(x + 0.5f - (w / 2f)) - ((w / 2f) - r);
        var py = MathF.Abs(y + 0.5f - (h / 2f)) - ((h / 2f) - r);
        var ox = MathF.Max(px, 0f);
        var oy = MathF.Max(py, 0f);
        return MathF.Sqrt((ox * ox) + (oy * oy)) + MathF.Min(MathF.Max(px, py), 0f) - r;
    }

    // One pixel of soft edge.
    private static float Coverage(float distance) => System.Math.Clamp(0.5f - distance, 0f, 1f);

}
