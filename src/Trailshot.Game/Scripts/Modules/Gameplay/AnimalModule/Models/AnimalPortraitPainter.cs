/*
 * Draws an animal from the side onto a square canvas, using the sizes and colours of its shape.
 * Both public methods go through Deferred, which registers a callback with the engine; the
 * callback runs Paint and turns the canvas into a sprite of the same name. Paint first fits the
 * animal to the canvas, then lays down the parts from back to front, so the order of the draw
 * calls decides what covers what.
 */
using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.AnimalModule.Models;

/// <summary>
/// The animal's pictures, painted from the same shape as its model: a side view for the pre-hunt popup
/// and a faded one running off for a turn that ended in an escape.
/// </summary>
public static class AnimalPortraitPainter
{
    private const int Size = 256;

    // Deferred: the portraits show only in the pre-hunt popup and the end-of-turn screen, so start-up paints none.
    public static Sprite Portrait(AnimalShape shape) => Deferred($"{shape.Name}Portrait", shape, escaped: false);

    public static Sprite Escaped(AnimalShape shape) => Deferred($"{shape.Name}Escaped", shape, escaped: true);

    private static Sprite Deferred(string name, AnimalShape shape, bool escaped) =>
        Sprite.Deferred(name, Size, Size, () => Paint(shape, escaped).ToSprite(name));

    private static SpritePainter Paint(AnimalShape s, bool escaped)
    {
        var canvas = new SpritePainter(Size, Size);
        var tallest = s.LegLength + s.BodyHeight + s.NeckLength + s.HeadSize + 0.5f;
        var widest = s.BodyLength + s.NeckLength + s.HeadSize + s.SnoutLength + s.TailLength;
        // The larger extent decides the pixels per world unit, so the animal fits in 80% of the
        // canvas either way. The stag is 2.8 units tall with the 0.5 headroom and 2.75 wide, so it
        // gets 204.8 / 2.8, about 73 pixels per unit.
        var scale = Size * 0.8f / System.Math.Max(tallest, widest);
        var ground = Size * 0.88f;
        // Centres the whole width, then moves right by the tail, because x = 0 is the rump and the
        // tail is drawn at negative x.
        var left = (Size - (widest * scale)) / 2f + (s.TailLength * scale);
        Color C(Color c) => escaped ? Color.Lerp(c, new Color(150, 150, 150), 0.6f).WithAlpha(0.8f) : c;
        // Shape y counts up from the ground while canvas y grows downwards, hence the subtraction.
        Vector2 P(float x, float y) => new(left + (x * scale), ground - (y * scale));

        var bodyBottom = s.LegLength;
        var bodyTop = s.LegLength + s.BodyHeight;
        var legWidth = System.Math.Max(s.LegThickness, 0.04f) * scale;
        foreach (var x in new[] { 0.12f, 0.22f, 0.8f, 0.9f })
        {
            // Legs start 30% of the body height above the belly line; the body painted next covers
            // their tops, so no gap shows at the joint.
            var at = P(x * s.BodyLength, bodyBottom + (s.BodyHeight * 0.3f));
            canvas.FillRoundedRectangle(at.X - (legWidth / 2f), at.Y, legWidth, ground - at.Y, legWidth / 3f, C(s.Legs));
        }

        var top = P(0, bodyTop);
        canvas.FillRoundedRectangle(top.X, top.Y, s.BodyLength * scale, s.BodyHeight * scale, s.BodyHeight * scale * 0.35f, C(s.Coat));
        canvas.DrawLine(P(0, bodyTop - (s.BodyHeight * 0.2f)), P(-s.TailLength, bodyTop - (s.BodyHeight * 0.5f)), 0.06f * scale, C(s.Coat.Shaded(0.85f)));

        var neckBase = P(s.BodyLength * 0.95f, bodyTop - (s.BodyHeight * 0.2f));
        // NeckRise is a slope, not an angle: 0.5 gives about 27 degrees upwards, and a negative
        // value carries the head below the neck's base.
        var rise = MathF.Atan2(s.NeckRise, 1f);
        var headAt = neckBase + new Vector2(MathF.Cos(rise), -MathF.Sin(rise)) * (s.NeckLength * scale);
        canvas.DrawLine(neckBase, headAt, s.BodyHeight * 0.5f * scale, C(s.Coat));
        // The mane goes down before the head, whose smaller circle then leaves it showing as a
        // ring.
        if (s.HeadGear == HeadGear.Mane)
        {
            canvas.FillCircle(headAt, s.HeadSize * 0.85f * scale, C(s.Gear));
        }

        canvas.FillCircle(headAt, s.HeadSize * 0.45f * scale, C(s.Coat));
        canvas.DrawLine(headAt, headAt + new Vector2((s.HeadSize * 0.4f) + s.SnoutLength, s.HeadSize * 0.15f) * scale, s.HeadSize * 0.4f * scale, C(s.Belly));
        var gearBase = headAt - new Vector2(0, s.HeadSize * 0.4f * scale);
        switch (s.HeadGear)
        {
            case HeadGear.Antlers:
                canvas.DrawLine(gearBase, gearBase + new Vector2(-0.1f, -s.HeadSize * 1.4f) * scale, 0.04f * scale, C(s.Gear));
                canvas.DrawLine(gearBase + new Vector2(-0.04f, -s.HeadSize * 0.7f) * scale, gearBase + new Vector2(0.15f, -s.HeadSize * 1.1f) * scale, 0.03f * scale, C(s.Gear));
                break;
            case HeadGear.PalmateAntlers:
                canvas.FillRoundedRectangle(gearBase.X - (s.HeadSize * 0.9f * scale), gearBase.Y - (s.HeadSize * 0.8f * scale), s.HeadSize * 1.4f * scale, s.HeadSize * 0.5f * scale, 4f, C(s.Gear));
                break;
            case HeadGear.Horns:
                canvas.DrawLine(gearBase, gearBase + new Vector2(-0.12f, -s.HeadSize * 0.9f) * scale, 0.05f * scale, C(s.Gear));
                break;
            case HeadGear.Tusks:
                canvas.DrawLine(headAt + new Vector2(s.SnoutLength, s.HeadSize * 0.2f) * scale, headAt + new Vector2(s.SnoutLength + 0.05f, 0f) * scale, 0.03f * scale, C(s.Gear));
                break;
        }

        if (escaped)
        {
            // Speed lines behind it: it got away.
            for (var k = 0; k < 3; k++)
            {
                // The three lines sit at 20%, 50% and 80% of the body height.
                var y = top.Y + (s.BodyHeight * scale * (0.2f + (k * 0.3f)));
                canvas.DrawLine(new Vector2(top.X - (Size * 0.2f), y), new Vector2(top.X - (Size * 0.05f), y), 4f, new Color(240, 240, 240, 200));
            }
        }

        return canvas;
    }
}
