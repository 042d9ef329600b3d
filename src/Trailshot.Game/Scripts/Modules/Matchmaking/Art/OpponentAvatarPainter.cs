/*
 * Paints a round opponent avatar from a Look, which holds a hair style and four colours. Paint
 * returns a deferred sprite of known size, and PaintNow does the drawing when that sprite is first
 * needed. The picture is built from back to front, so the order of the fills decides what covers
 * what. Measures are fractions of Size, which lets the whole figure scale with it.
 */
using System.Numerics;
using Scripts.General.UI;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Matchmaking.Art;

/// <summary>
/// Paints the opponents' round avatars: a head and shoulders over a gradient disc. Each look is a
/// hair style and a set of colours, so a pool is a handful of looks.
/// </summary>
public static class OpponentAvatarPainter
{
    public const int Size = 160;

    public enum Hair
    {
        None,
        Short,
        Cap,
        Long,
        Bun,
    }

    /// <summary>
    /// HairColor has no effect when Hair is None, since no hair shape is drawn then.
    /// </summary>
    public readonly record struct Look(Hair Hair, Color Skin, Color HairColor, Color Shirt, Color Disc);

    /// <summary>The avatar of this look, painted when first shown: a match shows two of the dozen.</summary>
    public static Sprite Paint(string name, Look look) => Sprite.Deferred(name, Size, Size, () => PaintNow(name, look));

    private static Sprite PaintNow(string name, Look look)
    {
        var canvas = new SpritePainter(Size, Size);
        var c = new Vector2(Size / 2f, Size / 2f);
        // The gradient's centre sits above the disc's, so the lighter shade falls behind the head
        // and fades to the plain disc colour.
        canvas.FillCircle(c, Size * 0.49f, SpritePainter.RadialGradient(new Vector2(Size * 0.5f, Size * 0.35f), Size * 0.6f, look.Disc.Shaded(1.5f), look.Disc));
        // The back of long hair must come before the shoulders and face, which then cover its
        // middle; the front part is added in the switch below.
        if (look.Hair is Hair.Long)
        {
            canvas.FillRoundedRectangle(Size * 0.27f, Size * 0.28f, Size * 0.46f, Size * 0.52f, Size * 0.18f, look.HairColor);
        }

        // Shoulders, neck, face.
        canvas.FillRoundedRectangle(Size * 0.18f, Size * 0.74f, Size * 0.64f, Size * 0.4f, Size * 0.2f, look.Shirt);
        // The neck runs from 0.6 to 0.78, overlapping both the face, which ends at 0.66, and the
        // shoulders, which start at 0.74. Its darker skin shade keeps the chin visible.
        canvas.FillRoundedRectangle(Size * 0.43f, Size * 0.6f, Size * 0.14f, Size * 0.18f, Size * 0.04f, look.Skin.Shaded(0.88f));
        canvas.FillCircle(new Vector2(Size * 0.5f, Size * 0.47f), Size * 0.19f, look.Skin);
        canvas.FillCircle(new Vector2(Size * 0.43f, Size * 0.47f), Size * 0.02f, UIPalette.Deep);
        canvas.FillCircle(new Vector2(Size * 0.57f, Size * 0.47f), Size * 0.02f, UIPalette.Deep);
        canvas.DrawLine(new Vector2(Size * 0.45f, Size * 0.56f), new Vector2(Size * 0.55f, Size * 0.56f), Size * 0.015f, look.Skin.Shaded(0.6f));

        switch (look.Hair)
        {
            case Hair.Short:
                canvas.FillPolygon([new(Size * 0.31f, Size * 0.45f), new(Size * 0.34f, Size * 0.3f), new(Size * 0.5f, Size * 0.25f), new(Size * 0.66f, Size * 0.3f), new(Size * 0.69f, Size * 0.45f), new(Size * 0.62f, Size * 0.36f), new(Size * 0.38f, Size * 0.36f)], look.HairColor);
                break;
            case Hair.Cap:
                canvas.FillPolygon([new(Size * 0.3f, Size * 0.42f), new(Size * 0.33f, Size * 0.29f), new(Size * 0.5f, Size * 0.24f), new(Size * 0.67f, Size * 0.29f), new(Size * 0.7f, Size * 0.42f)], look.HairColor);
                // The brim spans 0.28 to 0.78 while the crown spans 0.3 to 0.7, so it sticks out
                // further on the right, like a peak turned sideways.
                canvas.FillRoundedRectangle(Size * 0.28f, Size * 0.39f, Size * 0.5f, Size * 0.05f, Size * 0.02f, look.HairColor.Shaded(0.75f));
                break;
            case Hair.Long:
            case Hair.Bun:
                // Long and Bun share this fringe, whose uneven lower points give a side parting;
                // Long already has its back hair, and Bun gets its knot next.
                canvas.FillPolygon([new(Size * 0.3f, Size * 0.5f), new(Size * 0.33f, Size * 0.3f), new(Size * 0.5f, Size * 0.25f), new(Size * 0.67f, Size * 0.3f), new(Size * 0.7f, Size * 0.5f), new(Size * 0.6f, Size * 0.34f), new(Size * 0.42f, Size * 0.36f)], look.HairColor);
                if (look.Hair is Hair.Bun)
                {
                    // The knot reaches from 0.14 to 0.3 of the height, so it overlaps the top of
                    // the hair at 0.25 and looks attached.
                    canvas.FillCircle(new Vector2(Size * 0.5f, Size * 0.22f), Size * 0.08f, look.HairColor);
                }

                break;
        }

        return canvas.ToSprite(name);
    }
}
