using System.Numerics;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.Art;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Chests.Art;

/// <summary>
/// Paints a chest in flat facets, like the gear pictures: a wooden box with metal straps and a lock
/// plate, shut or with its lid thrown back and light coming out; the burst behind an opening chest;
/// the popup's backdrop. Shapes are laid out in unit coordinates so every size looks the same.
/// </summary>
public static class ChestPainter
{
    public const float HeightPerWidth = 0.875f;

    public static int HeightFor(int width) => (int)(width * HeightPerWidth);

    public static Sprite Closed(string name, ChestLook look, int width) =>
        Chest(name, look, width, open: false, (canvas, f) => ClosedLid(canvas, f, look));

    public static Sprite Open(string name, ChestLook look, int width) =>
        Chest(name, look, width, open: true, (canvas, f) =>
        {
            OpenLid(canvas, f, look);
            // The inside: dark wood lit from the treasure.
            canvas.FillPolygon(f.Points((0.12f, 0.5f), (0.88f, 0.5f), (0.8f, 0.42f), (0.2f, 0.42f)), look.Wood.Shaded(0.35f));
            canvas.FillCircle(f.P(0.5f, 0.46f), f.W(0.3f), SpritePainter.RadialGradient(f.P(0.5f, 0.46f), f.W(0.3f), look.Glow.WithAlpha(0.95f), look.Glow.WithAlpha(0f)));
        });

    /// <summary>Rays of the rarity's light round a soft core, shown behind a chest as it opens.</summary>
    public static Sprite Burst(string name, ChestLook look, int size)
    {
        var canvas = new SpritePainter(size, size);
        var centre = new Vector2(size / 2f, size / 2f);
        const int Rays = 12;
        for (var i = 0; i < Rays; i++)
        {
            var angle = i * MathF.Tau / Rays;
            var spread = MathF.Tau / Rays * 0.28f;
            var reach = size * 0.5f;
            var a = centre + (new Vector2(MathF.Cos(angle - spread), MathF.Sin(angle - spread)) * reach);
            var b = centre + (new Vector2(MathF.Cos(angle + spread), MathF.Sin(angle + spread)) * reach);
            canvas.FillPolygon([centre, a, b], SpritePainter.RadialGradient(centre, reach, look.Glow.WithAlpha(0.75f), look.Glow.WithAlpha(0f)));
        }

        canvas.FillCircle(centre, size * 0.28f, SpritePainter.RadialGradient(centre, size * 0.28f, Color.White.WithAlpha(0.85f), look.Glow.WithAlpha(0f)));
        return canvas.ToSprite(name);
    }

    /// <summary>The chest popup's backdrop: the rarity's wood tint running down into the panel, lit from behind the chest.</summary>
    public static Sprite PopUpBackground(string name, ChestLook look, int width, int height)
    {
        var canvas = new SpritePainter(width, height);
        var radius = width * 0.06f;
        canvas.FillRoundedRectangle(0, 0, width, height, radius, look.Metal.Shaded(0.85f));
        var border = MathF.Max(3f, width * 0.012f);
        var top = Color.Lerp(UIPalette.Panel, look.Wood, 0.7f);
        canvas.FillRoundedRectangle(border, border, width - (2 * border), height - (2 * border), radius - border, SpritePainter.LinearGradient(new(0, 0), top, new(0, height), UIPalette.Deep));
        var light = new Vector2(width / 2f, height * 0.3f);
        canvas.FillCircle(light, width * 0.42f, SpritePainter.RadialGradient(light, width * 0.42f, look.Glow.WithAlpha(0.35f), look.Glow.WithAlpha(0f)));
        return canvas.ToSprite(name);
    }

    // The box itself is the same shut or open; only what stands above it differs.
    private static Sprite Chest(string name, ChestLook look, int width, bool open, Action<SpritePainter, ArtFrame> lid)
    {
        var height = HeightFor(width);
        var canvas = new SpritePainter(width, height);
        var f = new ArtFrame(width, height);
        Shadow(canvas, f);
        // The closed lid sits over the box's top rim; the open one stands behind it.
        if (open)
        {
            lid(canvas, f);
            Body(canvas, f, look);
        }
        else
        {
            Body(canvas, f, look);
            lid(canvas, f);
        }

        Straps(canvas, f, look, open ? 0.5f : 0.3f);
        LockPlate(canvas, f, look);
        return canvas.ToSprite(name);
    }

    private static void Shadow(SpritePainter canvas, ArtFrame f) =>
        canvas.FillPolygon(Ellipse(f.P(0.5f, 0.92f), f.W(0.42f), f.H(0.05f)), Color.Black.WithAlpha(0.3f));

    private static void Body(SpritePainter canvas, ArtFrame f, ChestLook look)
    {
        canvas.FillRoundedRectangle(f.X(0.1f), f.Y(0.48f), f.W(0.8f), f.H(0.42f), f.W(0.03f), SpritePainter.LinearGradient(f.P(0, 0.48f), look.Wood, f.P(0, 0.9f), look.Wood.Shaded(0.7f)));
        // Planks: thin dark seams across the front.
        foreach (var v in new[] { 0.62f, 0.76f })
        {
            canvas.DrawLine(f.P(0.12f, v), f.P(0.88f, v), MathF.Max(1f, f.H(0.008f)), look.Wood.Shaded(0.55f));
        }

        // The lit left face of the box.
        canvas.FillPolygon(f.Points((0.1f, 0.5f), (0.16f, 0.5f), (0.16f, 0.88f), (0.1f, 0.88f)), Color.White.WithAlpha(0.08f));
        canvas.FillRoundedRectangle(f.X(0.08f), f.Y(0.46f), f.W(0.84f), f.H(0.05f), f.H(0.02f), look.Metal.Shaded(0.8f));
    }

    private static void ClosedLid(SpritePainter canvas, ArtFrame f, ChestLook look)
    {
        var lid = Arch(f, 0.1f, 0.9f, 0.47f, 0.16f);
        canvas.FillPolygon(lid, SpritePainter.LinearGradient(f.P(0, 0.16f), Color.Lerp(look.Wood, Color.White, 0.18f), f.P(0, 0.47f), look.Wood.Shaded(0.85f)));
        // A lighter facet along the crown of the lid.
        canvas.FillPolygon(Arch(f, 0.22f, 0.78f, 0.3f, 0.19f), Color.White.WithAlpha(0.1f));
    }

    private static void OpenLid(SpritePainter canvas, ArtFrame f, ChestLook look)
    {
        // Thrown back: the lid's underside shows, leaning away above the box.
        canvas.FillPolygon(f.Points((0.14f, 0.44f), (0.86f, 0.44f), (0.8f, 0.1f), (0.2f, 0.1f)), look.Wood.Shaded(0.5f));
        canvas.FillPolygon(f.Points((0.2f, 0.1f), (0.8f, 0.1f), (0.76f, 0.04f), (0.24f, 0.04f)), look.Metal.Shaded(0.75f));
        foreach (var u in new[] { 0.3f, 0.7f })
        {
            canvas.FillPolygon(f.Points((u - 0.035f, 0.44f), (u + 0.035f, 0.44f), (u + 0.03f, 0.06f), (u - 0.03f, 0.06f)), look.Metal.Shaded(0.6f));
        }
    }

    private static void Straps(SpritePainter canvas, ArtFrame f, ChestLook look, float top)
    {
        foreach (var u in new[] { 0.27f, 0.73f })
        {
            canvas.FillRoundedRectangle(f.X(u - 0.04f), f.Y(top), f.W(0.08f), f.H(0.9f - top), f.W(0.01f), SpritePainter.LinearGradient(f.P(u - 0.04f, 0), Color.Lerp(look.Metal, Color.White, 0.25f), f.P(u + 0.04f, 0), look.Metal.Shaded(0.75f)));
            foreach (var v in new[] { top + 0.05f, 0.84f })
            {
                canvas.FillCircle(f.P(u, v), f.W(0.012f), look.Metal.Shaded(0.5f));
            }
        }
    }

    private static void LockPlate(SpritePainter canvas, ArtFrame f, ChestLook look)
    {
        canvas.FillRoundedRectangle(f.X(0.42f), f.Y(0.42f), f.W(0.16f), f.H(0.2f), f.W(0.03f), SpritePainter.LinearGradient(f.P(0, 0.42f), Color.Lerp(look.Metal, Color.White, 0.3f), f.P(0, 0.62f), look.Metal.Shaded(0.7f)));
        canvas.FillCircle(f.P(0.5f, 0.5f), f.W(0.022f), UIPalette.Deep);
        canvas.FillPolygon(f.Points((0.49f, 0.5f), (0.51f, 0.5f), (0.515f, 0.57f), (0.485f, 0.57f)), UIPalette.Deep);
    }

    // The lid's rounded top as a polygon: a half-ellipse from left to right over the base line.
    private static Vector2[] Arch(ArtFrame f, float left, float right, float baseV, float topV)
    {
        const int Steps = 14;
        var points = new Vector2[Steps + 1];
        var centreU = (left + right) / 2f;
        var halfU = (right - left) / 2f;
        for (var i = 0; i <= Steps; i++)
        {
            var angle = MathF.PI * i / Steps;
            points[i] = f.P(centreU - (MathF.Cos(angle) * halfU), baseV - (MathF.Sin(angle) * (baseV - topV)));
        }

        return points;
    }

    private static Vector2[] Ellipse(Vector2 centre, float rx, float ry)
    {
        const int Steps = 24;
        var points = new Vector2[Steps];
        for (var i = 0; i < Steps; i++)
        {
            var angle = MathF.Tau * i / Steps;
            points[i] = centre + new Vector2(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);
        }

        return points;
    }
}
