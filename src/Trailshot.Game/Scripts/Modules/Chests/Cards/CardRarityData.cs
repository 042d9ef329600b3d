/*
 * Pairs a rarity with its front and back sprite. CardViewArt builds the pairs, CardViewData finds
 * one by its rarity, and CardView.SetCardRarity puts the sprites on a card, where a null sprite
 * leaves the face already there.
 */
using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.Gear;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Chests.Cards;

/// <summary>The two faces of a reward card of one rarity.</summary>
public class CardRarityData
{
    public GearRarity rarity;

    [JsonIgnore]
    public Sprite? frontSprite;

    [JsonIgnore]
    public Sprite? backSprite;

    public CardRarityData()
    {
    }

    public CardRarityData(GearRarity rarity, Sprite? frontSprite, Sprite? backSprite)
    {
        this.rarity = rarity;
        this.frontSprite = frontSprite;
        this.backSprite = backSprite;
    }

    [JsonIgnore]
    public GearRarity Rarity => rarity;

    [JsonIgnore]
    public Sprite? FrontSprite => frontSprite;

    [JsonIgnore]
    public Sprite? BackSprite => backSprite;
}
