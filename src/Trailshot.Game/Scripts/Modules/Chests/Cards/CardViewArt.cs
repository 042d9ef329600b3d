using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Chests.Cards;

/// <summary>
/// The card faces the start-up hands to the locator: one pair per rarity in the gear catalogue's rarity
/// colours (cash and gems, of no rarity, in gold), and the hunter cards in a hunter green. Painted on
/// first sight, so the start-up paints nothing.
/// </summary>
public static class CardViewArt
{
    public static readonly Color NoRarity = Color.FromHex("#D9A63A");
    public static readonly Color Hunter = Color.FromHex("#5E8C4A");

    private static readonly SpriteCache Cache = new();

    static CardViewArt() => StaticState.Register(Cache.Clear);

    public static CardViewData Create(AllGearData? gear)
    {
        var data = new CardViewData();
        data.cardRarityList.Add(Pair(GearRarity.None, NoRarity));
        foreach (var rarity in new[] { GearRarity.Common, GearRarity.Rare, GearRarity.Epic })
        {
            data.cardRarityList.Add(Pair(rarity, gear?.GetGearRarityColor(rarity) ?? Color.White));
        }

        data.hunterCardFront = Face("Hunter", Hunter, front: true);
        data.hunterCardBack = Face("Hunter", Hunter, front: false);
        return data;
    }

    private static CardRarityData Pair(GearRarity rarity, Color color) =>
        new(rarity, Face(rarity.ToString(), color, front: true), Face(rarity.ToString(), color, front: false));

    // Keyed by the colour too, so a rarity colour changed while tuning gets fresh faces.
    private static Sprite Face(string use, Color color, bool front)
    {
        var side = front ? "front" : "back";
        var name = $"Card {use} {side}";
        return Cache.GetOrPaint($"Cards/{use}/{side}/{color.ToHex()}", () => Sprite.Deferred(name, CardFacePainter.Width, CardFacePainter.Height, () => front ? CardFacePainter.Front(name, color) : CardFacePainter.Back(name, color)));
    }
}
