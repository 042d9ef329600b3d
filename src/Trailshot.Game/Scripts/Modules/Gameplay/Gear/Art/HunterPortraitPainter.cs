/*
 * Draws the hunter in code as layered flat shapes, each one covering what was painted before it,
 * so the order of the calls is part of the picture. The two public methods each make their own
 * canvas and frame, and share the private PaintHead, which places the same face anywhere at any
 * scale. Shape positions are fractions passed through ArtFrame, so one set of numbers serves
 * different picture sizes. Colours come from HunterLook, apart from the backdrop and the eyes,
 * which use GearArtStyle.
 */
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>Paints the hunter: a head portrait for cards and reports, a knee-up figure for the inventory.</summary>
public static class HunterPortraitPainter
{
    private static readonly Color Skin = HunterLook.Skin;
    private static readonly Color Beard = HunterLook.Beard;
    private static readonly Color Jacket = HunterLook.Jacket;
    private static readonly Color Trousers = HunterLook.Trousers;

    public static Sprite PaintHead(string name, int size)
    {
        var canvas = new SpritePainter(size, size);
        var f = new ArtFrame(size, size);
        // The backdrop goes first so the head covers it; its gradient centres at 0.4, a little
        // above the circle's own centre.
        canvas.FillCircle(f.P(0.5f, 0.5f), f.W(0.48f), SpritePainter.RadialGradient(f.P(0.5f, 0.4f), f.W(0.5f), GearArtStyle.Panel.Shaded(1.7f), GearArtStyle.Panel));
        PaintHead(canvas, f, 0.5f, 0.55f, 0.62f);
        return canvas.ToSprite(name);
    }

    /// <summary>The knee-up portrait's height for a width: it stands 3 : 2.</summary>
    public static int KneeUpHeight(int width) => width * 3 / 2;

    public static Sprite PaintKneeUp(string name, int width)
    {
        // Integer division drops a half pixel: width 101 gives height 151.
        var height = KneeUpHeight(width);
        var canvas = new SpritePainter(width, height);
        var f = new ArtFrame(width, height);

        // Legs, then the jacket with the amber vest over it, then the arms.
        canvas.FillPolygon(f.Points((0.34f, 0.66f), (0.49f, 0.66f), (0.48f, 1f), (0.33f, 1f)), Trousers);
        canvas.FillPolygon(f.Points((0.51f, 0.66f), (0.66f, 0.66f), (0.67f, 1f), (0.52f, 1f)), Trousers);
        canvas.FillRoundedRectangle(f.X(0.28f), f.Y(0.33f), f.W(0.44f), f.H(0.37f), f.W(0.08f), Jacket);
        // The dip to (0.5, 0.45) cuts a V neck, through which the jacket painted before shows.
        canvas.FillPolygon(f.Points((0.34f, 0.35f), (0.45f, 0.35f), (0.5f, 0.45f), (0.55f, 0.35f), (0.66f, 0.35f), (0.66f, 0.62f), (0.34f, 0.62f)), HunterLook.Vest);
        canvas.FillRoundedRectangle(f.X(0.38f), f.Y(0.47f), f.W(0.08f), f.H(0.05f), f.W(0.01f), HunterLook.Vest.Shaded(0.8f));
        canvas.FillRoundedRectangle(f.X(0.54f), f.Y(0.47f), f.W(0.08f), f.H(0.05f), f.W(0.01f), HunterLook.Vest.Shaded(0.8f));
        canvas.DrawLine(f.P(0.3f, 0.38f), f.P(0.22f, 0.62f), f.W(0.1f), Jacket.Shaded(0.9f));
        canvas.DrawLine(f.P(0.7f, 0.38f), f.P(0.78f, 0.62f), f.W(0.1f), Jacket.Shaded(0.9f));
        // Hands follow the sleeves, so they cover the sleeve ends at 0.62.
        canvas.FillCircle(f.P(0.22f, 0.64f), f.W(0.05f), Skin);
        canvas.FillCircle(f.P(0.78f, 0.64f), f.W(0.05f), Skin);
        // The head comes last: its collar ends at 0.2 + (0.22 + 0.3) * 0.3 = 0.356 and so overlaps
        // the jacket's top at 0.33.
        PaintHead(canvas, f, 0.5f, 0.2f, 0.3f);
        return canvas.ToSprite(name);
    }

    // A bearded face under an amber cap; cx, cy is the face's centre and scale its width as a fraction of the picture.
    private static void PaintHead(SpritePainter canvas, ArtFrame f, float cx, float cy, float scale)
    {
        var s = scale;
        // Offsets from the face's centre shrink with the scale: in the head portrait, du = -0.22
        // gives 0.5 - 0.22 * 0.62 = 0.364.
        float U(float du) => cx + (du * s);
        float V(float dv) => cy + (dv * s);

        canvas.FillRoundedRectangle(f.X(U(-0.2f)), f.Y(V(0.22f)), f.W(0.4f * s), f.H(0.3f * s), f.W(0.1f * s), Jacket);
        canvas.FillRoundedRectangle(f.X(U(-0.08f)), f.Y(V(0.14f)), f.W(0.16f * s), f.H(0.14f * s), f.W(0.04f * s), Skin.Shaded(0.9f));
        canvas.FillCircle(f.P(cx, cy), f.W(0.22f * s), Skin);
        // The upper edge sags to 0.06 below the centre, which leaves the eyes, 0.03 above it, free
        // of the beard.
        canvas.FillPolygon(f.Points((U(-0.22f), cy), (U(-0.2f), V(0.14f)), (U(-0.08f), V(0.26f)), (U(0.08f), V(0.26f)), (U(0.2f), V(0.14f)), (U(0.22f), cy), (U(0.14f), V(0.06f)), (U(-0.14f), V(0.06f))), Beard);
        canvas.FillCircle(f.P(U(-0.08f), V(-0.03f)), f.W(0.025f * s), GearArtStyle.Deep);
        canvas.FillCircle(f.P(U(0.08f), V(-0.03f)), f.W(0.025f * s), GearArtStyle.Deep);
        canvas.FillPolygon(f.Points((U(-0.24f), V(-0.08f)), (U(-0.22f), V(-0.2f)), (U(-0.1f), V(-0.28f)), (U(0.1f), V(-0.28f)), (U(0.22f), V(-0.2f)), (U(0.24f), V(-0.08f))), HunterLook.Cap);
        // The band runs from -0.26 to 0.32, so it juts out further on the right, like a peak.
        canvas.FillRoundedRectangle(f.X(U(-0.26f)), f.Y(V(-0.11f)), f.W(0.58f * s), f.H(0.05f * s), f.W(0.02f * s), HunterLook.CapBand);
    }
}
