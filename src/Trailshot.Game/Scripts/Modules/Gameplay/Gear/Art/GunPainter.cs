/*
 * Draws a rifle in layers on one canvas and returns it as a sprite. Paint sizes the canvas from
 * the width, then calls one method per part, from the stock to the scope, each adding shapes over
 * the earlier ones. The parts share no state but the canvas; they line up through the receiver and
 * bore constants and through fixed unit coordinates that ArtFrame scales to pixels. MuzzleEnd
 * gives the barrel and the forend the same end point, so both follow the barrel length.
 */
using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>
/// Paints a gun's side view, muzzle to the right, from its <see cref="GunLook"/>: flat shapes in the
/// furniture colour and the metal greys, so every rifle reads on the dark cards.
/// </summary>
public static class GunPainter
{
    // The picture's proportions; the pictures are drawn at this aspect in every size.
    public const float Aspect = 8f / 3f;

    /// <summary>
    /// Barrel and forend are measured from this edge, but the stocks, magazines and scope use their
    /// own fixed numbers, so moving it does not move them.
    /// </summary>
    private const float ReceiverFront = 0.58f;
    private const float ReceiverBack = 0.36f;
    private const float BoreLine = 0.455f;

    /// <summary>The picture's height for a width, at <see cref="Aspect"/>.</summary>
    public static int HeightFor(int width) => Math.Max(1, (int)MathF.Round(width / Aspect));

    public static Sprite Paint(string name, GunLook look, int width)
    {
        var height = HeightFor(width);
        var canvas = new SpritePainter(width, height);
        var frame = new ArtFrame(width, height);
        var shape = look.Shape;

        // The order matters, since later shapes cover earlier ones. The forend must lie over the
        // barrel, and the receiver must hide the front of the stock, the rear of the forend and
        // the top of the magazine.
        PaintStock(canvas, frame, shape.Stock, look.Furniture);
        PaintBarrel(canvas, frame, shape);
        PaintForend(canvas, frame, shape, look.Furniture);
        PaintReceiver(canvas, frame, shape.Magazine);
        PaintScope(canvas, frame, shape.ScopeSize);
        return canvas.ToSprite(name);
    }

    /// <summary>
    /// Scales the length so that the longest, 0.45, ends at u 0.97, inside the right edge. A length
    /// of 0.36 gives 0.58 + 0.36 * 0.39 / 0.45 = 0.892, and the shortest, 0.1, about 0.667.
    /// </summary>
    private static float MuzzleEnd(GunShape shape) => ReceiverFront + (Math.Clamp(shape.BarrelLength, 0.1f, 0.45f) * (0.97f - ReceiverFront) / 0.45f);

    private static void PaintStock(SpritePainter canvas, ArtFrame f, GunStock stock, Color furniture)
    {
        var grip = furniture.Shaded(0.85f);
        switch (stock)
        {
            case GunStock.Sporter:
                canvas.FillPolygon(f.Points((0.40f, 0.42f), (0.30f, 0.44f), (0.06f, 0.40f), (0.035f, 0.41f), (0.035f, 0.71f), (0.07f, 0.72f), (0.29f, 0.60f), (0.34f, 0.63f), (0.38f, 0.62f), (0.41f, 0.55f)), furniture);
                // The pad starts behind the stock's rear edge at 0.035 and runs to 0.04, so the
                // two overlap and no gap shows.
                canvas.FillRoundedRectangle(f.X(0.02f), f.Y(0.40f), f.W(0.02f), f.H(0.32f), f.H(0.02f), GearArtStyle.Rubber);
                break;
            case GunStock.Thumbhole:
                // The opening is not cut out: it is the space left between the grip, the two bars
                // and the butt, where the card behind shows through.
                canvas.FillPolygon(f.Points((0.38f, 0.44f), (0.39f, 0.52f), (0.36f, 0.72f), (0.31f, 0.72f), (0.32f, 0.52f), (0.30f, 0.44f)), grip);
                canvas.DrawLine(f.P(0.33f, 0.44f), f.P(0.07f, 0.44f), f.H(0.07f), furniture);
                canvas.DrawLine(f.P(0.32f, 0.66f), f.P(0.07f, 0.68f), f.H(0.06f), furniture);
                canvas.FillPolygon(f.Points((0.24f, 0.41f), (0.10f, 0.41f), (0.10f, 0.35f), (0.22f, 0.36f)), furniture.Shaded(1.1f));
                canvas.FillRoundedRectangle(f.X(0.04f), f.Y(0.39f), f.W(0.04f), f.H(0.34f), f.H(0.03f), furniture);
                canvas.FillRoundedRectangle(f.X(0.025f), f.Y(0.39f), f.W(0.02f), f.H(0.34f), f.H(0.02f), GearArtStyle.Rubber);
                break;
            case GunStock.Skeleton:
                canvas.FillPolygon(f.Points((0.39f, 0.50f), (0.37f, 0.74f), (0.32f, 0.74f), (0.34f, 0.50f)), grip);
                // The bars are metal, so the skin's colour shows only on the grip, the cheek piece
                // and the butt.
                canvas.DrawLine(f.P(0.36f, 0.44f), f.P(0.08f, 0.44f), f.H(0.045f), GearArtStyle.MetalMid);
                canvas.DrawLine(f.P(0.33f, 0.52f), f.P(0.09f, 0.66f), f.H(0.04f), GearArtStyle.MetalMid);
                canvas.FillRoundedRectangle(f.X(0.13f), f.Y(0.34f), f.W(0.12f), f.H(0.08f), f.H(0.02f), furniture);
                canvas.FillRoundedRectangle(f.X(0.05f), f.Y(0.38f), f.W(0.04f), f.H(0.34f), f.H(0.02f), furniture);
                canvas.FillRoundedRectangle(f.X(0.03f), f.Y(0.38f), f.W(0.02f), f.H(0.34f), f.H(0.02f), GearArtStyle.Rubber);
                break;
            // Takes GunStock.Heavy and any stock without a case of its own.
            default:
                canvas.FillPolygon(f.Points((0.40f, 0.40f), (0.12f, 0.37f), (0.055f, 0.35f), (0.055f, 0.76f), (0.17f, 0.76f), (0.30f, 0.60f), (0.40f, 0.56f)), furniture);
                canvas.FillPolygon(f.Points((0.39f, 0.52f), (0.38f, 0.76f), (0.32f, 0.76f), (0.33f, 0.54f)), grip);
                canvas.FillRoundedRectangle(f.X(0.02f), f.Y(0.34f), f.W(0.04f), f.H(0.43f), f.H(0.03f), GearArtStyle.Rubber);
                break;
        }
    }

    private static void PaintBarrel(SpritePainter canvas, ArtFrame f, GunShape shape)
    {
        var end = MuzzleEnd(shape);
        // Thickness is the barrel's full height at the muzzle, halved here to spread evenly about
        // BoreLine. A value of 0.04 runs from v 0.435 to 0.475 there and is 1.3 times as high at
        // the receiver.
        var half = Math.Clamp(shape.BarrelThickness, 0.02f, 0.09f) / 2f;
        canvas.FillPolygon(f.Points((ReceiverFront - 0.02f, BoreLine - (half * 1.3f)), (end, BoreLine - half), (end, BoreLine + half), (ReceiverFront - 0.02f, BoreLine + (half * 1.3f))), GearArtStyle.MetalMid);
        if (shape.MuzzleBrake)
        {
            var brake = half * 1.9f;
            // The brake lies within the last 0.045 of the barrel, so MuzzleEnd stays the gun's
            // rightmost point.
            canvas.FillRoundedRectangle(f.X(end - 0.045f), f.Y(BoreLine - brake), f.W(0.045f), f.H(brake * 2f), f.H(0.01f), GearArtStyle.MetalDark);
            canvas.FillRoundedRectangle(f.X(end - 0.03f), f.Y(BoreLine - (brake * 0.6f)), f.W(0.008f), f.H(brake * 1.2f), 0f, GearArtStyle.Rubber);
        }
    }

    private static void PaintForend(SpritePainter canvas, ArtFrame f, GunShape shape, Color furniture)
    {
        var end = MuzzleEnd(shape);
        if (shape.Stock == GunStock.Sporter)
        {
            var tip = ReceiverFront + ((end - ReceiverFront) * 0.5f);
            canvas.FillPolygon(f.Points((0.50f, 0.44f), (tip, 0.46f), (tip + 0.01f, 0.50f), (tip - 0.02f, 0.54f), (0.52f, 0.57f), (0.48f, 0.56f)), furniture);
            return;
        }

        // Chassis rifles carry a railed handguard around the barrel.
        var front = ReceiverFront + ((end - ReceiverFront) * 0.55f);
        canvas.FillRoundedRectangle(f.X(0.55f), f.Y(0.405f), f.W(front - 0.55f), f.H(0.11f), f.H(0.02f), furniture);
        // Slots start where the receiver ends, so it covers none of them. Each is 0.018 wide, and
        // stopping 0.02 short of the front keeps the last one inside the handguard. A barrel
        // length of 0.34 puts the front near 0.742 and gives five slots, from 0.58 to 0.72.
        for (var u = 0.58f; u < front - 0.02f; u += 0.035f)
        {
            canvas.FillRoundedRectangle(f.X(u), f.Y(0.445f), f.W(0.018f), f.H(0.03f), f.H(0.008f), furniture.Shaded(0.7f));
        }
    }

    private static void PaintReceiver(SpritePainter canvas, ArtFrame f, GunMagazine magazine)
    {
        // Each magazine starts at v 0.52, just above the receiver's lower edge at 0.53, so the
        // receiver painted afterwards hides the seam. The default case draws the floor plate.
        switch (magazine)
        {
            case GunMagazine.Box:
                canvas.FillPolygon(f.Points((0.45f, 0.52f), (0.53f, 0.52f), (0.525f, 0.67f), (0.455f, 0.67f)), GearArtStyle.MetalDark);
                break;
            case GunMagazine.Curved:
                canvas.FillPolygon(f.Points((0.44f, 0.52f), (0.52f, 0.52f), (0.56f, 0.74f), (0.49f, 0.77f)), GearArtStyle.MetalDark);
                break;
            case GunMagazine.Large:
                canvas.FillRoundedRectangle(f.X(0.44f), f.Y(0.52f), f.W(0.10f), f.H(0.24f), f.H(0.02f), GearArtStyle.MetalDark);
                break;
            default:
                canvas.FillRoundedRectangle(f.X(0.44f), f.Y(0.52f), f.W(0.09f), f.H(0.035f), f.H(0.01f), GearArtStyle.MetalDark);
                break;
        }

        // These three strokes form the trigger guard and share end points, so move a joint in both
        // strokes.
        canvas.DrawLine(f.P(0.385f, 0.55f), f.P(0.40f, 0.615f), f.H(0.022f), GearArtStyle.MetalDark);
        canvas.DrawLine(f.P(0.40f, 0.615f), f.P(0.44f, 0.615f), f.H(0.022f), GearArtStyle.MetalDark);
        canvas.DrawLine(f.P(0.44f, 0.615f), f.P(0.445f, 0.53f), f.H(0.022f), GearArtStyle.MetalDark);
        canvas.DrawLine(f.P(0.415f, 0.53f), f.P(0.41f, 0.585f), f.H(0.016f), GearArtStyle.Rubber);

        // Receiver with its ejection port and the bolt handle swept back and down.
        canvas.FillPolygon(f.Points((ReceiverBack, 0.41f), (ReceiverFront - 0.02f, 0.40f), (ReceiverFront, 0.43f), (ReceiverFront, 0.53f), (ReceiverBack + 0.02f, 0.53f), (ReceiverBack, 0.50f)), GearArtStyle.OffWhite);
        // The port and bolt lie on the receiver and must be painted after it.
        canvas.FillRoundedRectangle(f.X(0.47f), f.Y(0.425f), f.W(0.06f), f.H(0.03f), f.H(0.012f), GearArtStyle.MetalDark);
        canvas.DrawLine(f.P(0.45f, 0.45f), f.P(0.43f, 0.55f), f.H(0.028f), GearArtStyle.MetalMid);
        canvas.FillCircle(f.P(0.43f, 0.56f), f.H(0.032f), GearArtStyle.MetalMid);
    }

    private static void PaintScope(SpritePainter canvas, ArtFrame f, float size)
    {
        // The limits keep the scope fitting its fixed mounts and the receiver. At 0.6 the tube
        // spans u 0.403 to 0.547, still covering both mounts; at 1.6 the front bell reaches down
        // to about v 0.378, above the receiver.
        size = Math.Clamp(size, 0.6f, 1.6f);
        // This is half the tube's height, so the outlines below are offsets of it either side of
        // centre.
        var tube = 0.036f * size;
        var centre = 0.28f;
        var back = 0.475f - (0.12f * size);
        var front = 0.475f + (0.12f * size);

        canvas.FillRoundedRectangle(f.X(0.42f), f.Y(centre), f.W(0.025f), f.H(0.40f - centre), 0f, GearArtStyle.MetalDark);
        canvas.FillRoundedRectangle(f.X(0.52f), f.Y(centre), f.W(0.025f), f.H(0.40f - centre), 0f, GearArtStyle.MetalDark);

        canvas.FillRoundedRectangle(f.X(back), f.Y(centre - tube), f.W(front - back), f.H(tube * 2f), f.H(tube), GearArtStyle.MetalMid);
        canvas.FillPolygon(f.Points((front - 0.05f, centre - tube), (front, centre - (tube * 1.7f)), (front + 0.01f, centre - (tube * 1.7f)), (front + 0.01f, centre + (tube * 1.7f)), (front, centre + (tube * 1.7f)), (front - 0.05f, centre + tube)), GearArtStyle.MetalMid);
        canvas.FillPolygon(f.Points((back + 0.04f, centre - tube), (back, centre - (tube * 1.45f)), (back - 0.01f, centre - (tube * 1.45f)), (back - 0.01f, centre + (tube * 1.45f)), (back, centre + (tube * 1.45f)), (back + 0.04f, centre + tube)), GearArtStyle.MetalMid);
        // The top is 1.9 tubes above centre and the height 0.9, so the turret's foot rests exactly
        // on the tube's upper edge.
        canvas.FillRoundedRectangle(f.X(0.465f), f.Y(centre - (tube * 1.9f)), f.W(0.022f), f.H(tube * 0.9f), f.H(0.01f), GearArtStyle.MetalDark);
        // Each lens strip is slightly shorter than its bell and sticks out 0.002 past its end.
        canvas.FillRoundedRectangle(f.X(front + 0.004f), f.Y(centre - (tube * 1.6f)), f.W(0.008f), f.H(tube * 3.2f), 0f, GearArtStyle.Accent);
        canvas.FillRoundedRectangle(f.X(back - 0.012f), f.Y(centre - (tube * 1.35f)), f.W(0.006f), f.H(tube * 2.7f), 0f, GearArtStyle.Rubber);
    }
}
