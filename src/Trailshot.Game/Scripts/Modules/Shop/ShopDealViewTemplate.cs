/*
 * Builds a deal card's element tree in code and stores the pieces that change from deal to deal in
 * the fields of the view component it returns. The short overload forwards to the generic one,
 * which adds the requested view type to the card's root and then hangs the parts under it. Reward,
 * bonus and price texts start empty, to be filled through the view. Most measures are shares of
 * the card's width, so a caller with a very different shape, such as the big card, places the
 * parts again through the same fields.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Shop;

/// <summary>A deal card: picture, reward, bonus and best-deal badges, and the buy button with the price.</summary>
public static class ShopDealViewTemplate
{
    /// <summary>Builds a card of <paramref name="size"/> under <paramref name="parent"/>, placed by the caller.</summary>
    public static ShopDealView Build(Transform parent, string name, Vector2 size) => Build<ShopDealView>(parent, name, size);

    /// <summary>The card with the view of its kind of deal.</summary>
    public static T Build<T>(Transform parent, string name, Vector2 size)
        where T : ShopDealView, new()
    {
        var root = UIBuilder.Element(parent, name);
        root.SizeDelta = size;
        var view = root.SceneObject.AddComponent<T>();
        var t = root.Transform;
        var back = GearUIKit.Box(t, "Back", GearUIKit.Centre, Vector2.Zero, size, 26f, GearUIStyle.PanelRaised, GearUIStyle.PanelSunken, GearUIStyle.Accent.WithAlpha(0.5f), 3f);
        back.PointerTarget = false;

        var icon = UIBuilder.Element(t, "Item");
        // The width sets both sides, which keeps the picture square: a 480 by 470 card gets 278.4
        // by 278.4, raised 18.8 above the centre.
        icon.Place(GearUIKit.Centre, new Vector2(0f, size.Y * 0.04f), new Vector2(size.X * 0.58f, size.X * 0.58f));
        view.itemIconRect = icon;
        // The picture has a size of its own and isn't stretched over its holder, so a change of
        // size has to be made to both.
        view.dealImage = GearUIKit.Picture(icon.Transform, "Picture", GearUIKit.Centre, Vector2.Zero, new Vector2(size.X * 0.58f, size.X * 0.58f));

        view.rewardAmountText = GearUIKit.Text(t, "Reward", string.Empty, size.X * 0.15f, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -26f), new Vector2(size.X * 0.84f, size.X * 0.17f));
        // A long title (a chest's name) shrinks inside the card's rim and rounded corners rather than running to its edge.
        view.rewardAmountText.Overflow = TextOverflow.ShrinkThenEllipsis;

        // The offsets push the badge 10 past the card's left edge and 24 above its top. Nothing
        // here hides either badge.
        var extra = GearUIKit.Box(t, "Extra", GearUIKit.TopLeft, new Vector2(-10f, 24f), new Vector2(size.X * 0.46f, 42f), 14f, GearUIStyle.Good);
        extra.PointerTarget = false;
        view.extraPercentageView = extra.SceneObject;
        view.extraPercentageText = GearUIKit.Text(extra.Transform, "Text", string.Empty, 28f, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();
        var best = GearUIKit.Box(t, "BestDeal", GearUIKit.TopRight, new Vector2(10f, 24f), new Vector2(size.X * 0.5f, 42f), 14f, GearUIStyle.Bad);
        best.PointerTarget = false;
        view.bestDealBadge = best.SceneObject;
        GearUIKit.Text(best.Transform, "Text", "BEST", 26f, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();

        var buttonSize = new Vector2(size.X - 30f, 78f);
        var buy = GearUIKit.Button(t, "Buy", string.Empty, GearUIKit.BottomCentre, new Vector2(0f, 16f), buttonSize, GearUIStyle.Good, GearUIStyle.Text);
        view.buyButton = buy;
        view.buyButtonRect = buy.GetComponent<UIRect>();
        // The button comes back without its label, so the label is looked up among the children,
        // inactive ones included; a button without one would fail on the next line.
        var label = buy.GetComponentInChildren<UILabel>(includeInactive: true)!;
        label.FontSize = 36f;
        var rect = label.GetComponent<UIRect>()!;
        // The label is stretched over the button, so these values are insets: 60 narrower and
        // moved 24 right leaves 54 free at the left, where the currency picture goes, and 6 at the
        // right.
        rect.SizeDelta = new Vector2(-60f, 0f);
        rect.AnchoredPosition = new Vector2(24f, 0f);
        view.costAmountText = label;
        var cost = UIBuilder.Panel(buy.Transform, "Currency", Color.White).At(GearUIKit.Left, new Vector2(14f, 0f), new Vector2(44f, 44f));
        cost.Sprite = CurrencyIconArt.Coin(64);
        cost.PointerTarget = false;
        view.costImage = cost;
        return view;
    }
}
