using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.UI.Hud;

/// <summary>
/// The match display's own pictures (the scope, the opponent's-turn frame, the hit rings, the glow and
/// the avatar), painted by code and cached by their inputs.
/// </summary>
public static class HudArt
{
    private static readonly SpriteCache Cache = new();

    /// <summary>The black around the scope's lens, in its picture and in the covers beside it.</summary>
    public static readonly Color ScopeSurround = new(4, 6, 5);

    static HudArt() => StaticState.Register(Cache.Clear);

    /// <summary>
    /// The scope seen from behind: a clear lens inside a black surround, a dark rim, fine cross hairs
    /// with heavy posts towards the edge and a red dot in the middle.
    /// </summary>
    public static Sprite Scope() => Cache.GetOrPaint("scope", () => SpritePainter.Shade("scope", 512, 512, (x, y) =>
    {
        const float c = 255.5f;
        const float lens = 236f;
        var dx = x - c;
        var dy = y - c;
        var r = MathF.Sqrt((dx * dx) + (dy * dy));
        var black = ScopeSurround;
        if (r > lens)
        {
            return black;
        }

        if (r > lens - 14f)
        {
            // The rim: a dark band that shades into the black.
            return Color.Lerp(new Color(30, 36, 33, 230), black, (r - (lens - 14f)) / 14f);
        }

        var ax = MathF.Abs(dx);
        var ay = MathF.Abs(dy);
        var post = r > lens * 0.55f && (ax < 6f || ay < 6f);
        var hair = ax < 1.2f || ay < 1.2f;
        if (r < 5f)
        {
            return new Color(230, 40, 30);
        }

        if (post || hair)
        {
            return new Color(8, 10, 9, 235);
        }

        // Faint mil marks along the hairs.
        var mark = (ax < 1.2f && ay % 24f < 1.2f && ay < lens * 0.55f && ax < 8f) || (ay < 1.2f && ax % 24f < 1.2f && ax < lens * 0.55f);
        if (mark)
        {
            return new Color(8, 10, 9, 200);
        }

        // A slight darkening towards the rim, as through glass.
        return new Color(0, 0, 0, (byte)(70f * MathF.Pow(r / lens, 3f)));
    }));

    /// <summary>A frame dark at the edges and clear in the middle, stretched over the whole screen.</summary>
    public static Sprite Vignette(Color edge) => Cache.GetOrPaint($"vignette {edge.ToHex()}", () => SpritePainter.Shade("vignette", 108, 192, (x, y) =>
    {
        var u = ((x + 0.5f) / 108f * 2f) - 1f;
        var v = ((y + 0.5f) / 192f * 2f) - 1f;
        var d = MathF.Sqrt((u * u) + (v * v)) / MathF.Sqrt(2f);
        var a = System.Math.Clamp((d - 0.45f) / 0.55f, 0f, 1f);
        return edge.Faded(a * a);
    }));

    /// <summary>A ring of the given thickness, as a fraction of its radius.</summary>
    public static Sprite Ring(Color color, float thickness, int size = 128) => Cache.GetOrPaint($"ring {size} {thickness} {color.ToHex()}", () => SpritePainter.Shade("ring", size, size, (x, y) =>
    {
        var c = (size - 1) / 2f;
        var r = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c)));
        var outer = c;
        var inner = c * (1f - thickness);
        var coverage = System.Math.Clamp(outer - r + 0.5f, 0f, 1f) * System.Math.Clamp(r - inner + 0.5f, 0f, 1f);
        return color.Faded(coverage);
    }));

    /// <summary>
    /// A soft glow strongest on a ring at <paramref name="ring"/> of its radius, fading to nothing inward
    /// and before the picture's edge, so it is round however it is drawn.
    /// </summary>
    public static Sprite Glow(Color color, float ring = 0.7f, int size = 256) => Cache.GetOrPaint($"glow {size} {ring} {color.ToHex()}", () => SpritePainter.Shade("glow", size, size, (x, y) =>
    {
        var c = (size - 1) / 2f;
        var r = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c))) / c;
        var spread = 0.95f * MathF.Min(ring, 1f - ring);
        var a = MathF.Max(0f, 1f - (MathF.Abs(r - ring) / spread));
        return color.Faded(a * a);
    }));

    /// <summary>A head and shoulders on a disc (the avatar when no picture is set).</summary>
    public static Sprite Avatar(Color back, Color figure, int size = 128) => Cache.GetOrPaint($"avatar {size} {back.ToHex()} {figure.ToHex()}", () => SpritePainter.Shade("avatar", size, size, (x, y) =>
    {
        var c = (size - 1) / 2f;
        var dx = x - c;
        var dy = y - c;
        var r = MathF.Sqrt((dx * dx) + (dy * dy));
        var disc = System.Math.Clamp(c - r + 0.5f, 0f, 1f);
        if (disc <= 0f)
        {
            return Color.Clear;
        }

        var head = MathF.Sqrt((dx * dx) + ((dy + (size * 0.1f)) * (dy + (size * 0.1f)))) < size * 0.2f;
        var shoulders = dy > size * 0.18f && MathF.Sqrt((dx * dx) + ((dy - (size * 0.55f)) * (dy - (size * 0.55f)))) < size * 0.4f;
        return (head || shoulders ? figure : back).Faded(disc);
    }));

    /// <summary>A trophy cup: bowl with handles on a short stem and base.</summary>
    public static Sprite Trophy(Color color) => Cache.GetOrPaint($"trophy {color.ToHex()}", () =>
    {
        var canvas = new SpritePainter(64, 64);
        var shade = color.Shaded(0.75f);
        canvas.FillPolygon([new Vector2(14f, 6f), new Vector2(50f, 6f), new Vector2(46f, 28f), new Vector2(38f, 38f), new Vector2(26f, 38f), new Vector2(18f, 28f)], color);
        canvas.DrawLine(new Vector2(14f, 10f), new Vector2(6f, 14f), 4f, color);
        canvas.DrawLine(new Vector2(6f, 14f), new Vector2(16f, 26f), 4f, color);
        canvas.DrawLine(new Vector2(50f, 10f), new Vector2(58f, 14f), 4f, color);
        canvas.DrawLine(new Vector2(58f, 14f), new Vector2(48f, 26f), 4f, color);
        canvas.FillRoundedRectangle(28f, 36f, 8f, 14f, 2f, shade);
        canvas.FillRoundedRectangle(18f, 48f, 28f, 10f, 3f, color);
        return canvas.ToSprite("trophy");
    });

}
