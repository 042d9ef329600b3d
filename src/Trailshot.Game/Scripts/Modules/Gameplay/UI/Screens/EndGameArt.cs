/*
 * Paints the closing screens' pictures from simple shapes in pixel coordinates, with y running
 * downwards. Each sprite method asks the shared cache for a key and passes the painting code to
 * run when that key has no picture yet. The key must name every input that changes the pixels, or
 * two different pictures would share one sprite. Within a painting later shapes cover earlier
 * ones, so the order of the calls matters.
 */
using System.Numerics;
using Scripts.Modules.Chests.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>
/// The pictures of the closing screens, painted by code and cached by what they show: closed chests by
/// rarity, the cash bundle, the trophy, the perfect-kill star, the kill ribbon and the win and loss backdrops.
/// </summary>
public static class EndGameArt
{
    /// <summary>
    /// One cache for all kinds of picture; the word that starts each key keeps a star and a ribbon
    /// of the same colour apart.
    /// </summary>
    private static readonly SpriteCache Cache = new();

    /// <summary>
    /// Field initialisers run before this constructor's body, so the cache already exists when its
    /// Clear is registered.
    /// </summary>
    static EndGameArt() => StaticState.Register(Cache.Clear);

    /// <summary>The rarity's colour of a chest's lid and body.</summary>
    public static Color ChestColor(ChestRarity rarity) => rarity switch
    {
        ChestRarity.Bronze => new Color(196, 120, 64),
        ChestRarity.Silver => new Color(176, 188, 196),
        ChestRarity.Gold => new Color(236, 186, 60),
        ChestRarity.Free => new Color(96, 168, 232),
        _ => new Color(150, 100, 58),
    };

    public static Sprite ClosedChest(ChestRarity rarity) => Cache.GetOrPaint($"chest {rarity}", () =>
    {
        const int size = 256;
        var p = new SpritePainter(size, size);
        var wood = ChestColor(rarity);
        // Gold and silver chests get dark bands and the others light ones, so the bands stand out
        // from the body.
        var band = rarity is ChestRarity.Gold or ChestRarity.Silver ? new Color(90, 70, 40) : new Color(230, 190, 90);
        // The gradient covers the body's own height, 120 to 120 + 108 = 228; moving the rectangle
        // means moving both gradient ends too.
        p.FillRoundedRectangle(28, 120, 200, 108, 14, SpritePainter.LinearGradient(new Vector2(0, 120), wood, new Vector2(0, 228), wood.Shaded(0.7f)));
        p.FillRoundedRectangle(24, 60, 208, 70, 30, SpritePainter.LinearGradient(new Vector2(0, 60), wood.Shaded(1.15f), new Vector2(0, 130), wood.Shaded(0.85f)));
        // Covers the seam: the lid reaches down to 130 and the body starts at 120, and this band
        // spans 118 to 132.
        p.FillRoundedRectangle(24, 118, 208, 14, 4, band);
        // The two upright bands run from the lid's top at 60 to the body's bottom at 60 + 168 =
        // 228.
        p.FillRoundedRectangle(58, 60, 20, 168, 4, band);
        p.FillRoundedRectangle(178, 60, 20, 168, 4, band);
        // The lock plate comes after the bands to lie on top of them, centred on x = 108 + 20 =
        // 128, where the keyhole goes.
        p.FillRoundedRectangle(108, 108, 40, 50, 8, band);
        p.FillCircle(new Vector2(128, 130), 7, new Color(40, 30, 20));
        return p.ToSprite($"Closed chest {rarity}");
    });

    /// <summary>A bundle of bank notes with a dollar coin.</summary>
    public static Sprite Cash() => Cache.GetOrPaint("cash", () =>
    {
        const int size = 256;
        var p = new SpritePainter(size, size);
        var green = new Color(98, 176, 96);
        // Three notes from back to front, each 8 further right and 26 higher: their corners are
        // (30, 150), (38, 124) and (46, 98).
        for (var i = 0; i < 3; i++)
        {
            var y = 150 - (i * 26);
            p.FillRoundedRectangle(30 + (i * 8), y, 180, 80, 10, SpritePainter.LinearGradient(new Vector2(0, y), green.Shaded(1.1f), new Vector2(0, y + 80), green.Shaded(0.75f)));
            // The inner panel is inset 14 at the sides and 12 above and below, hence 180 - 28 =
            // 152 by 80 - 24 = 56.
            p.FillRoundedRectangle(44 + (i * 8), y + 12, 152, 56, 8, green.Shaded(0.9f));
        }

        // The darker disc is 8 larger in radius than the one painted over it, which leaves the
        // coin's rim.
        p.FillCircle(new Vector2(176, 178), 52, new Color(150, 104, 28));
        p.FillCircle(new Vector2(176, 178), 44, new Color(240, 176, 60));
        p.DrawLine(new Vector2(176, 146), new Vector2(176, 210), 7, new Color(150, 104, 28));
        p.DrawLine(new Vector2(160, 162), new Vector2(192, 162), 8, new Color(150, 104, 28));
        p.DrawLine(new Vector2(160, 194), new Vector2(192, 194), 8, new Color(150, 104, 28));
        return p.ToSprite("Cash");
    });

    public static Sprite Trophy() => Cache.GetOrPaint("trophy", () =>
    {
        const int size = 128;
        var p = new SpritePainter(size, size);
        var gold = new Color(240, 176, 60);
        p.FillCircle(new Vector2(64, 44), 34, SpritePainter.LinearGradient(new Vector2(0, 10), gold.Shaded(1.15f), new Vector2(0, 80), gold.Shaded(0.8f)));
        // As wide as the circle (2 * 34 = 68) and laid over its upper part, so the cup has a
        // straight top and a round bottom.
        p.FillRoundedRectangle(30, 10, 68, 36, 6, gold.Shaded(1.1f));
        p.DrawLine(new Vector2(30, 26), new Vector2(14, 44), 8, gold.Shaded(0.85f));
        p.DrawLine(new Vector2(98, 26), new Vector2(114, 44), 8, gold.Shaded(0.85f));
        // The stem spans 76 to 100, overlapping the cup's bottom at 78 and the base's top at 98 by
        // 2 pixels, so no gap shows.
        p.FillRoundedRectangle(56, 76, 16, 24, 3, gold.Shaded(0.8f));
        p.FillRoundedRectangle(38, 98, 52, 18, 5, new Color(120, 84, 40));
        return p.ToSprite("Trophy");
    });

    /// <summary>The perfect-kill mark: a five-pointed star.</summary>
    public static Sprite Star(Color color) => Cache.GetOrPaint($"star {color.ToHex()}", () =>
    {
        const int size = 96;
        var p = new SpritePainter(size, size);
        var points = new List<Vector2>();
        // Ten corners, 36 degrees apart, alternate between the outer radius 44 and the inner 19.
        // The angle starts at -90 degrees, which is up since y grows downwards: corner 0 is (48,
        // 6), the top tip, and corner 1 about (59, 35).
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 44f : 19f;
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            points.Add(new Vector2(48 + (r * MathF.Cos(a)), 50 + (r * MathF.Sin(a))));
        }

        p.FillPolygon(points, SpritePainter.LinearGradient(new Vector2(0, 6), color.Shaded(1.2f), new Vector2(0, 90), color.Shaded(0.75f)));
        return p.ToSprite("Star");
    });

    /// <summary>A ribbon with folded ends, under the kill title's words.</summary>
    public static Sprite Ribbon(Color color) => Cache.GetOrPaint($"ribbon {color.ToHex()}", () =>
    {
        const int w = 360;
        const int h = 80;
        var p = new SpritePainter(w, h);
        // The fifth point, (20, 46), lies inside the left edge halfway between 16 and 76 and cuts
        // the notch of the tail.
        p.FillPolygon([new Vector2(0, 16), new Vector2(60, 16), new Vector2(60, 76), new Vector2(0, 76), new Vector2(20, 46)], color.Shaded(0.7f));
        // The left tail mirrored, each x becoming w - x, so a change to one has to be made to
        // both.
        p.FillPolygon([new Vector2(w, 16), new Vector2(w - 60, 16), new Vector2(w - 60, 76), new Vector2(w, 76), new Vector2(w - 20, 46)], color.Shaded(0.7f));
        // Painted last to cover the tails' inner 30 pixels; it ends at 66 while they hang to 76,
        // which makes them look folded behind.
        p.FillRoundedRectangle(30, 4, w - 60, 62, 8, SpritePainter.LinearGradient(new Vector2(0, 4), color.Shaded(1.15f), new Vector2(0, 66), color.Shaded(0.85f)));
        return p.ToSprite("Ribbon");
    });

    /// <summary>The backdrop of a won (warm, golden) or lost (cold, dark red) match.</summary>
    public static Sprite Backdrop(bool won) => Cache.GetOrPaint($"backdrop {won}", () =>
    {
        const int w = 108;
        const int h = 192;
        var p = new SpritePainter(w, h);
        var top = won ? new Color(58, 96, 62) : new Color(84, 36, 36);
        var bottom = won ? new Color(20, 34, 26) : new Color(26, 16, 18);
        p.FillRoundedRectangle(0, 0, w, h, 0, SpritePainter.LinearGradient(new Vector2(0, 0), top, new Vector2(0, h), bottom));
        var glow = won ? new Color(240, 176, 60, 90) : new Color(214, 84, 66, 60);
        // The radius, 59.4, is more than half the width, 54, so the glow runs off both sides;
        // fading to opacity 0 at the rim leaves no visible edge.
        p.FillCircle(new Vector2(w / 2f, h * 0.3f), w * 0.55f, SpritePainter.RadialGradient(new Vector2(w / 2f, h * 0.3f), w * 0.55f, glow, glow.WithAlpha(0f)));
        return p.ToSprite(won ? "Win backdrop" : "Lose backdrop");
    });

    /// <summary>A plain hunter's silhouette in a disc, for a side without a picture of its own.</summary>
    public static Sprite Avatar(Color disc) => Cache.GetOrPaint($"avatar {disc.ToHex()}", () =>
    {
        const int size = 160;
        var p = new SpritePainter(size, size);
        p.FillCircle(new Vector2(80, 80), 78, SpritePainter.LinearGradient(new Vector2(0, 0), disc.Shaded(1.15f), new Vector2(0, size), disc.Shaded(0.7f)));
        var shade = new Color(22, 31, 28, 220);
        // The head spans 34 to 90 and the shoulders start at 96, so a strip of the disc separates
        // them; the hat's brim crosses the top of the head.
        p.FillCircle(new Vector2(80, 62), 28, shade);
        p.FillRoundedRectangle(36, 96, 88, 60, 30, shade);
        p.FillRoundedRectangle(46, 30, 68, 14, 6, shade);
        return p.ToSprite("Avatar");
    });
}
