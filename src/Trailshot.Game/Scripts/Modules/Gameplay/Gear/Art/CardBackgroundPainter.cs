using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>
/// Paints the backgrounds behind gear: cards, frames, level boxes and name strips, each in a rarity's
/// colour over the dark panel. A selected card is framed in the accent colour instead.
/// </summary>
public static class CardBackgroundPainter
{
    /// <summary>A list card: a rarity border round a field that darkens from the rarity's tint at the top.</summary>
    public static Sprite Card(string name, Color rarity, bool selected, int width, int height)
    {
        var canvas = new SpritePainter(width, height);
        var radius = width * 0.08f;
        var border = Math.Max(2f, width * (selected ? 0.035f : 0.02f));
        if (selected)
        {
            canvas.FillRoundedRectangle(0, 0, width, height, radius, GearArtStyle.Accent);
        }
        else
        {
            canvas.FillRoundedRectangle(0, 0, width, height, radius, rarity);
        }

        var top = Color.Lerp(GearArtStyle.Panel, rarity, 0.45f);
        canvas.FillRoundedRectangle(border, border, width - (2 * border), height - (2 * border), radius - border, SpritePainter.LinearGradient(new(0, 0), top, new(0, height), GearArtStyle.Panel));
        canvas.FillRoundedRectangle(border, border, width - (2 * border), height * 0.35f, radius - border, SpritePainter.LinearGradient(new(0, 0), Color.White.WithAlpha(0.12f), new(0, height * 0.35f), Color.White.WithAlpha(0f)));
        return canvas.ToSprite(name);
    }

    /// <summary>The glow behind a selected card or a popup: the rarity's colour fading out from the middle.</summary>
    public static Sprite Glow(string name, Color rarity, int width, int height)
    {
        var canvas = new SpritePainter(width, height);
        var centre = new Vector2(width / 2f, height / 2f);
        canvas.FillRoundedRectangle(0, 0, width, height, width * 0.1f, SpritePainter.RadialGradient(centre, MathF.Min(width, height) / 2f, rarity.WithAlpha(0.7f), rarity.WithAlpha(0f)));
        return canvas.ToSprite(name);
    }

    /// <summary>A small square card: the rarity's colour lit from the top left.</summary>
    public static Sprite SmallCard(string name, Color rarity, int size)
    {
        var canvas = new SpritePainter(size, size);
        canvas.FillRoundedRectangle(0, 0, size, size, size * 0.1f, SpritePainter.LinearGradient(new(0, 0), Color.Lerp(rarity, Color.White, 0.15f), new(size, size), Color.Lerp(GearArtStyle.Panel, rarity, 0.35f)));
        return canvas.ToSprite(name);
    }

    /// <summary>The box behind a level number: solid rarity, lighter in its upper half.</summary>
    public static Sprite LevelBox(string name, Color rarity, int size)
    {
        var canvas = new SpritePainter(size, size);
        canvas.FillRoundedRectangle(0, 0, size, size, size * 0.22f, rarity.Shaded(0.8f));
        canvas.FillRoundedRectangle(size * 0.08f, size * 0.08f, size * 0.84f, size * 0.42f, size * 0.16f, Color.Lerp(rarity, Color.White, 0.25f));
        return canvas.ToSprite(name);
    }

    /// <summary>The strip behind a card's name: the rarity's colour running into the panel.</summary>
    public static Sprite NameStrip(string name, Color rarity, int width, int height)
    {
        var canvas = new SpritePainter(width, height);
        canvas.FillRoundedRectangle(0, 0, width, height, height * 0.3f, SpritePainter.LinearGradient(new(0, 0), rarity.Shaded(0.85f), new(width, 0), Color.Lerp(GearArtStyle.Panel, rarity, 0.5f)));
        return canvas.ToSprite(name);
    }
}
