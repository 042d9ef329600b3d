using Scripts.Modules.Gameplay.Gear;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Chests.Cards;

/// <summary>The reward cards' faces: one pair per rarity, and the hunter cards' own pair.</summary>
public class CardViewData
{
    public List<CardRarityData> cardRarityList = [];
    public Sprite? hunterCardBack;
    public Sprite? hunterCardFront;

    public Sprite? HunterCardBack => hunterCardBack;

    public Sprite? HunterCardFront => hunterCardFront;

    /// <summary>The first pair of this rarity, or null.</summary>
    public CardRarityData? GetCardRarity(GearRarity rarity) => cardRarityList.FirstOrDefault(c => c is not null && c.rarity == rarity);
}
