using System.Numerics;
using Scripts.Modules.Gameplay.Gear.Art;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Chests.Cards;

/// <summary>
/// Paints the two faces of a reward card in the gear cards' style: the front a rarity border round a
/// field that darkens downwards, the back the rarity's colour with a crosshair mark in the middle.
/// </summary>
public static class CardFacePainter
{
    public const int Width = 300;
    public const int Height = 420;

    public static Sprite Front(string name, Color rarity)
    {
        var canvas = new SpritePainter(Width, Height);
        var radius = Width * 0.08f;
        var border = Width * 0.035f;
        canvas.FillRoundedRectangle(0, 0, Width, Height, radius, rarity);
        var top = Color.Lerp(GearArtStyle.Panel, rarity, 0.5f);
        canvas.FillRoundedRectangle(border, border, Width - (2 * border), Height - (2 * border), radius - border, SpritePainter.LinearGradient(new(0, 0), top, new(0, Height), GearArtStyle.Deep));
        canvas.FillRoundedRectangle(border, border, Width - (2 * border), Height * 0.3f, radius - border, SpritePainter.LinearGradient(new(0, 0), Color.White.WithAlpha(0.14f), new(0, Height * 0.3f), Color.White.WithAlpha(0f)));
        return canvas.ToSprite(name);
    }

    public static Sprite Back(string name, Color rarity)
    {
        var canvas = new SpritePainter(Width, Height);
        var radius = Width * 0.08f;
        var border = Width * 0.035f;
        canvas.FillRoundedRectangle(0, 0, Width, Height, radius, rarity.Shaded(0.7f));
        canvas.FillRoundedRectangle(border, border, Width - (2 * border), Height - (2 * border), radius - border, SpritePainter.LinearGradient(new(0, 0), Color.Lerp(rarity, Color.White, 0.2f), new(Width, Height), rarity.Shaded(0.55f)));

        // The crosshair: a ring and four ticks, in a light tint of the rarity.
        var centre = new Vector2(Width / 2f, Height / 2f);
        var mark = Color.Lerp(rarity, Color.White, 0.65f).WithAlpha(0.85f);
        var ring = Width * 0.26f;
        var thickness = Width * 0.035f;
        canvas.FillCircle(centre, ring, mark);
        canvas.FillCircle(centre, ring - thickness, Color.Lerp(rarity, Color.White, 0.2f).Shaded(0.85f));
        canvas.FillCircle(centre, thickness * 0.9f, mark);
        var reach = ring * 1.35f;
        var gap = ring * 0.45f;
        canvas.DrawLine(centre - new Vector2(reach, 0f), centre - new Vector2(gap, 0f), thickness, mark);
        canvas.DrawLine(centre + new Vector2(gap, 0f), centre + new Vector2(reach, 0f), thickness, mark);
        canvas.DrawLine(centre - new Vector2(0f, reach), centre - new Vector2(0f, gap), thickness, mark);
        canvas.DrawLine(centre + new Vector2(0f, gap), centre + new Vector2(0f, reach), thickness, mark);
        return canvas.ToSprite(name);
    }
}
