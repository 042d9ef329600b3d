using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.TutorialModule;

/// <summary>
/// The video cards' own pictures, painted by code in the display's style: the hand that shows the
/// finger's part. The scope, its rings and glow are the match display's own (HudArt).
/// </summary>
public static class TutorialArt
{
    public const int HandWidth = 160;
    public const int HandHeight = 230;

    /// <summary>The fingertip's place in the hand's picture, as a pivot (0 to 1, y up).</summary>
    public static readonly Vector2 Fingertip = new(0.45f, 0.97f);

    private static readonly SpriteCache Cache = new();

    private static readonly Color Skin = new(236, 190, 150);
    private static readonly Color SkinShade = new(212, 162, 122);
    private static readonly Color Outline = new(92, 60, 42);
    private static readonly Color Nail = new(248, 222, 200);
    private static readonly Color Sleeve = new(74, 98, 70);
    private static readonly Color SleeveShade = new(58, 78, 56);

    static TutorialArt() => StaticState.Register(Cache.Clear);

    /// <summary>
    /// A right hand pointing up with its index finger, the other fingers folded, the thumb along the
    /// side and a jacket's cuff at the wrist; flat shaded, with a dark rim to read on any ground.
    /// </summary>
    public static Sprite Hand() => Cache.GetOrPaint("tutorial hand", () => Sprite.Deferred("tutorial hand", HandWidth, HandHeight, PaintHand));

    private static Sprite PaintHand()
    {
        var canvas = new SpritePainter(HandWidth, HandHeight);
        const float rim = 5f;

        // Drawn twice: first grown by the rim in the outline colour, then in its own colours.
        for (var pass = 0; pass < 2; pass++)
        {
            var grow = pass == 0 ? rim : 0f;
            Color C(Color c) => pass == 0 ? Outline : c;

            // Index finger, from the fingertip at the top down into the palm.
            canvas.FillRoundedRectangle(56f - grow, 6f - grow, 32f + (2f * grow), 120f + (2f * grow), 16f + grow, C(Skin));

            // Palm, its right side in shade.
            canvas.FillRoundedRectangle(38f - grow, 100f - grow, 96f + (2f * grow), 96f + (2f * grow), 26f + grow, C(Skin));

            // The folded fingers: three knuckles across the top of the palm.
            for (var k = 0; k < 3; k++)
            {
                var x = 86f + (k * 16f);
                canvas.FillRoundedRectangle(x - grow, 100f - grow + (k * 4f), 20f + (2f * grow), 40f + (2f * grow), 10f + grow, C(k == 2 ? SkinShade : Skin));
            }

            // Thumb along the left side, bent in towards the finger.
            canvas.DrawLine(new Vector2(50f, 170f), new Vector2(30f, 126f), 26f + (2f * grow), C(Skin));
            canvas.DrawLine(new Vector2(30f, 126f), new Vector2(44f, 112f), 22f + (2f * grow), C(Skin));

            // Cuff of the jacket at the wrist.
            canvas.FillRoundedRectangle(34f - grow, 188f - grow, 104f + (2f * grow), 42f + (2f * grow), 8f, C(Sleeve));
        }

        canvas.FillRoundedRectangle(112f, 130f, 22f, 60f, 10f, SkinShade);
        canvas.FillRoundedRectangle(62f, 12f, 20f, 26f, 9f, Nail);
        canvas.DrawLine(new Vector2(96f, 140f), new Vector2(124f, 146f), 3f, SkinShade);
        canvas.FillRoundedRectangle(34f, 210f, 104f, 20f, 4f, SleeveShade);
        return canvas.ToSprite("tutorial hand");
    }
}
