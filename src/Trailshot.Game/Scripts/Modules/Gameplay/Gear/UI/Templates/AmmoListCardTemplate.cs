/*
 * Builds the object tree of one ammunition card and stores its labels, pictures, bars and buttons
 * in the fields of an AmmoListCard. Create wraps Build in a template, which AmmoListTemplate hands
 * to the list. Texts start empty, and the positions are fixed numbers within the card's size.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Offers.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>An ammunition card of the ammunition list, portrait, two to a row; the whole card opens its popup.</summary>
public static class AmmoListCardTemplate
{
    /// <summary>
    /// AmmoListTemplate also uses this as the cell size of its grid, so a change here reaches both.
    /// The positions inside the card do not scale with it.
    /// </summary>
    public static readonly Vector2 Size = new(500f, 620f);

    /// <summary>The offer whose run sends the Inferno card to the shop.</summary>
    public const OfferType InfernoOffer = OfferType.REWARD_OFFER;

    public static Template<AmmoListCard> Create() => new("AmmoListCard", Build);

    private static AmmoListCard Build(SceneObject root)
    {
        var rect = root.AddComponent<UIRect>();
        rect.SizeDelta = Size;
        var card = root.AddComponent<AmmoListCard>();
        card.infernoAmmoOfferType = InfernoOffer;
        var t = root.Transform;

        (card.selectedParent, card.selectedBackgroundImage, card.backgroundImage) = GearUIKit.CardBack(t);

        card.bulletNameText = GearUIKit.Text(t, "Name", string.Empty, 42f, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -26f), new Vector2(440f, 56f));
        card.bulletImage = GearUIKit.Picture(t, "Icon", GearUIKit.TopCentre, new Vector2(0f, -90f), new Vector2(190f, 190f));
        // The three rows start 52 apart and are 40 high, which leaves gaps of 12.
        card.scoreBonusStatBar = Pips(t, "ScoreBonus", "Score Bonus", 300f);
        card.damageStatBar = Pips(t, "Damage", "Damage", 352f);
        card.penetrationStatBar = Pips(t, "Penetration", "Penetration", 404f);
        card.ammoAmountView = AmmoAmountTemplate.Build(t, "Magazine", 44f, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, -464f), new Vector2(440f, 44f));
        card.stockText = GearUIKit.Text(t, "Stock", string.Empty, 36f, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 28f), new Vector2(440f, 56f));
        // The stock line below runs from 28 to 84 above the bottom edge, so this text at 90 clears
        // it and both can be shown together.
        card.lockedText = GearUIKit.Text(t, "Locked", string.Empty, 30f, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 90f), new Vector2(440f, 40f));

        // An invisible panel stretched over the card carries the button. It is added before the
        // deal button, which so comes later among the siblings and can take presses of its own.
        var press = UIBuilder.Panel(t, "CardButton", Color.Clear).Stretched();
        card.cardButton = press.SceneObject.AddComponent<UIButton>();
        card.goToDealButton = GearUIKit.Button(t, "GoToDeal", "DEAL \u25B6", GearUIKit.TopRight, new Vector2(-16f, -16f), new Vector2(150f, 64f), GearUIStyle.Bad, GearUIStyle.Text, 28f);
        // Starts hidden, so a card shows no deal button unless it is switched on.
        card.goToDealButton.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// Takes the distance from the card's top as a positive number and negates it, as positions
    /// below the top edge have a negative y.
    /// </summary>
    private static Widgets.AmmoStatBar Pips(Transform parent, string name, string caption, float top) =>
        AmmoStatBarTemplate.Build(parent, name, caption, 440f, 40f).At(GearUIKit.TopCentre, new Vector2(0f, -top), new Vector2(440f, 40f));
}
