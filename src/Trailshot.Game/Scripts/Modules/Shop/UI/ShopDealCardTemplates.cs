/*
 * Makes the templates of the shop's cards, each a name with a function that builds the card onto a
 * given root object. Deal, Ammo, Chest and Big go through Card, which has ShopDealViewTemplate
 * build the common parts, and then adjust the result through the view's fields. FreeCash assembles
 * its card by itself, directly on the root. ShopScreenTemplate hands the first three to the
 * sections as their grid cards and gives the cash section the big and free ones as well.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Shop.UI;

/// <summary>The shop's cards: the deal card of each kind, the large card and the daily free cash card.</summary>
public static class ShopDealCardTemplates
{
    /// <summary>A card in a section's grid, two to a row.</summary>
    public static readonly Vector2 CardSize = new(480f, 470f);

    /// <summary>The large card across the bottom of the cash section.</summary>
    public static readonly Vector2 BigCardSize = new(1020f, 360f);

    public const string CollectedText = "COME BACK LATER";

    public static Template<ShopDealView> Deal() => new("ShopDealView", root => Card<ShopDealView>(root));

    public static Template<ShopDealView> Ammo() => new("ShopDealAmmoView", root =>
    {
        // No price on this card, so its caption takes the whole button.
        var view = Card<ShopDealAmmoView>(root);
        // ShopDealViewTemplate insets the caption to make room for the currency picture; zero
        // offset and zero size difference on the stretched label undo that.
        var caption = view.costAmountText!.GetComponent<UIRect>()!;
        caption.AnchoredPosition = Vector2.Zero;
        caption.SizeDelta = Vector2.Zero;
        return view;
    });

    public static Template<ShopDealView> Chest() => new("ShopDealChestView", root =>
    {
        var view = Card<ShopDealChestView>(root);
        // The button covers 16 to 94 above the card's bottom edge, so a line starting at 100 sits
        // just over it.
        view.chestTourText = GearUIKit.Text(view.Transform, "Tour", string.Empty, 26f, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 100f), new Vector2(CardSize.X - 24f, 36f));
        view.chestTourText.Overflow = TextOverflow.ShrinkThenEllipsis;
        return view;
    });

    /// <summary>A wide card: the picture at the left, the amount and the buy button at the right.</summary>
    public static Template<ShopDealView> Big() => new("ShopBigDealView", root =>
    {
        // At 1020 by 360 the shares of the width no longer fit: the picture would be 591.6 high on
        // a card of 360. That is why each part is given fixed measures below.
        var view = Card<ShopDealView>(root, BigCardSize);
        view.itemIconRect!.Place(GearUIKit.Left, new Vector2(40f, 0f), new Vector2(300f, 300f));
        // Placing the holder doesn't resize the picture inside it, so the picture gets the same
        // 300 by 300.
        view.dealImage!.GetComponent<UIRect>()!.SizeDelta = new Vector2(300f, 300f);
        view.rewardAmountText!.FontSize = 84f;
        view.rewardAmountText.GetComponent<UIRect>()!.Place(GearUIKit.Right, new Vector2(-40f, 60f), new Vector2(560f, 110f));
        view.buyButtonRect!.Place(GearUIKit.Right, new Vector2(-80f, -70f), new Vector2(480f, 100f));
        var extra = view.extraPercentageView!.GetComponent<UIRect>()!;
        extra.Place(GearUIKit.TopLeft, new Vector2(-10f, 24f), new Vector2(180f, 48f));
        view.bestDealBadge!.GetComponent<UIRect>()!.Place(GearUIKit.TopRight, new Vector2(10f, 24f), new Vector2(180f, 48f));
        return view;
    });

    /// <summary>The daily free cash: a watch-to-collect button, and a note while it waits for the next day.</summary>
    public static Template<ShopDealAdView> FreeCash() => new("ShopDealAdView", root =>
    {
        var size = CardSize;
        var rect = root.AddComponent<UIRect>();
        rect.SizeDelta = size;
        var view = root.AddComponent<ShopDealAdView>();
        view.canvasGroup = root.AddComponent<UIGroup>();
        var t = root.Transform;
        GearUIKit.Box(t, "Back", GearUIKit.Centre, Vector2.Zero, size, 26f, GearUIStyle.PanelRaised, GearUIStyle.PanelSunken, GearUIStyle.Good.WithAlpha(0.6f), 3f).PointerTarget = false;
        view.dealImage = GearUIKit.Picture(t, "Picture", GearUIKit.Centre, new Vector2(0f, size.Y * 0.04f), new Vector2(size.X * 0.58f, size.X * 0.58f));
        view.rewardAmountText = GearUIKit.Text(t, "Reward", string.Empty, size.X * 0.15f, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -26f), new Vector2(size.X - 20f, size.X * 0.17f));
        var buy = GearUIKit.Button(t, "WatchAd", string.Empty, GearUIKit.BottomCentre, new Vector2(0f, 16f), new Vector2(size.X - 30f, 78f), GearUIStyle.Good, GearUIStyle.Text);
        view.buyButton = buy;
        view.buyButtonRect = buy.GetComponent<UIRect>();
        view.buyButtonImage = buy.GetComponent<UIImage>();
        view.costAmountText = buy.GetComponentInChildren<UILabel>(includeInactive: true);
        // The note covers 30 to 90 above the bottom edge, inside the button's 16 to 94, so the two
        // have to alternate. Both are created here, and the view receives the note's scene object
        // to switch it.
        var collected = GearUIKit.Text(t, "Collected", CollectedText, 28f, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 30f), new Vector2(size.X - 30f, 60f));
        collected.Overflow = TextOverflow.ShrinkThenEllipsis;
        view.collectedParent = collected.SceneObject;
        return view;
    });

    /// <summary>
    /// The sized holder is the root, and the view sits on a child named Card, so the returned
    /// view's transform is the child's. Without a size the grid's CardSize applies.
    /// </summary>
    private static T Card<T>(SceneObject root, Vector2? size = null)
        where T : ShopDealView, new()
    {
        var s = size ?? CardSize;
        var holder = root.AddComponent<UIRect>();
        holder.SizeDelta = s;
        var card = ShopDealViewTemplate.Build<T>(root.Transform, "Card", s);
        // The card's root follows its holder from here on, but the parts measured from the size
        // when built keep their measures.
        card.GetComponent<UIRect>()!.Stretch();
        return card;
    }
}
