/*
 * Builds the views of a timed offer from code and attaches them to its data. Attach picks popup
 * and shop card types by the look's name and adds a badge common to all looks. Each template holds
 * a builder that creates the objects and fills the component's public fields; texts that depend on
 * the offer, such as time left and rewards, stay empty until the view is initialized. Positions
 * are offsets from the named anchor, so a negative y from the top goes down.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.HUD;
using Scripts.Modules.Offers.ShopView;
using Scripts.Modules.Purchase;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.Popups;

/// <summary>A timed offer's three views, drawn by code: the popup, the home-tab badge and the shop card.</summary>
public static class OfferViewTemplates
{
    public const float BadgeWidth = 160f;
    public const float BadgeHeight = 200f;
    public const float ShopCardWidth = 860f;
    public const float ShopCardHeight = 540f;
    /// <summary>
    /// Four lines of 58 come to 232 and fit the card's reward column of 300, where four of the
    /// default 104 would need 416.
    /// </summary>
    public const float ShopLineHeight = 58f;

    private static readonly Vector2 PopupSize = new(920f, 1120f);

    /// <summary>Gives the offer its views by the look the asset names; false for a look that does not exist.</summary>
    public static bool Attach(CommonOfferData data, string view, string title)
    {
        // The names must match exactly, including case.
        switch (view)
        {
            case "StarterSale":
                data.popup = Popup<StarterSalePopup>(title);
                data.shopView = ShopCard<StarterSaleShopView>(title);
                break;
            case "RewardOffer":
                data.popup = Popup<RewardOfferPopup>(title);
                data.shopView = ShopCard<RewardOfferShopView>(title);
                break;
            case "Common":
                data.popup = Popup<CommonOfferPopup>(title);
                data.shopView = ShopCard<CommonOfferShopView>(title);
                break;
            default:
                // Returns before any field is set, so an unknown look leaves the offer's data as
                // it was.
                return false;
        }

        data.commonOfferHud = Badge(title);
        return true;
    }

    /// <summary>
    /// The template is typed by the base class, so the same data field can hold any of the popup
    /// types, while the object built carries a T and its own SpawnRewards.
    /// </summary>
    public static Template<CommonOfferPopup> Popup<T>(string title)
        where T : CommonOfferPopup, new() => new(typeof(T).Name, root =>
    {
        var (panel, _, shade) = PurchasePopupTemplates.Frame(root, PopupSize, OfferViewParts.PopupSortingOrder);
        var popup = root.AddComponent<T>();
        // Makes the shade around the panel a button, so a press outside the panel can close the
        // popup.
        popup.backgroundCloseButton = shade.SceneObject.AddComponent<UIButton>();
        popup.closeButton = GearUIKit.CloseButton(panel, "Close", GearUIKit.TopRight, new Vector2(-20f, -20f));
        OfferViewParts.Title(panel, title, -60f);
        popup.timeLeftText = TimeLeft(panel, -150f);
        // The column starts 230 below the panel's top. Six lines of 104 take 624 plus the gaps
        // between them, which still ends above the buy button, whose top edge lies at 1120 - 50 -
        // 120 = 950.
        popup.rewardContainers = OfferViewParts.Column(panel, "Rewards", GearUIKit.TopCentre, new Vector2(0f, -230f), new Vector2(780f, 780f));
        // These are templates only; the lines themselves are made by SpawnRewards when the popup
        // gets its offer.
        popup.normalRewardView = OfferViewParts.RewardLine(780f, special: false);
        popup.specialRewardView = OfferViewParts.RewardLine(780f, special: true);
        popup.buyButton = GearUIKit.Button(panel, "Buy", OfferButtons.Buy, GearUIKit.BottomCentre, new Vector2(0f, 50f), new Vector2(480f, 120f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        return (CommonOfferPopup)popup;
    });

    public static Template<CommonOfferHUD> Badge(string title) => new("CommonOfferHUD", root =>
    {
        var badge = root.AddComponent<CommonOfferHUD>();
        // The button is only stored in the badge here; no action is bound to it yet.
        BadgeFrame(root, title, out badge.offerButton);
        badge.timeLeftText = GearUIKit.Text(root.Transform, "TimeLeft", string.Empty, GearUIStyle.Small, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 8f), new Vector2(BadgeWidth - 16f, 44f));
        badge.timeLeftText.Overflow = TextOverflow.ShrinkThenEllipsis;
        return badge;
    });

    /// <summary>The badge's body: a raised box that is its button, with the title across its top.</summary>
    public static void BadgeFrame(SceneObject root, string title, out UIButton? button, Trailshot.Engine.Rendering.Sprite? icon = null)
    {
        var rect = root.GetComponent<UIRect>() ?? root.AddComponent<UIRect>();
        // The root fills whatever slot it is placed in, while the box inside keeps its fixed size
        // at the centre.
        rect.Stretch();
        var box = GearUIKit.Button(root.Transform, "Badge", string.Empty, GearUIKit.Centre, Vector2.Zero, new Vector2(BadgeWidth, BadgeHeight), GearUIStyle.PanelRaised, GearUIStyle.Text);
        var label = GearUIKit.Text(box.Transform, "Title", title, GearUIStyle.Small, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -14f), new Vector2(BadgeWidth - 16f, 76f));
        // A long title first wraps within its 76 units of height, then shrinks, and is cut with an
        // ellipsis last.
        label.Wrap = true;
        label.Overflow = TextOverflow.ShrinkThenEllipsis;
        var picture = GearUIKit.Picture(box.Transform, "Icon", GearUIKit.Centre, new Vector2(0f, -20f), new Vector2(48f, 48f));
        // Callers that pass no icon, as Badge does, get the coin.
        picture.Sprite = icon ?? CurrencyIconArt.Coin(64);
        button = box;
    }

    public static Template<CommonOfferShopView> ShopCard<T>(string title)
        where T : CommonOfferShopView, new() => new(typeof(T).Name, root =>
    {
        var card = root.AddComponent<T>();
        // Must come first, because the parts below are placed inside the content it returns.
        var content = ShopCardFrame(root, card, title);
        card.timeLeftText = TimeLeft(content, -84f);
        card.rewardContainers = OfferViewParts.Column(content, "Rewards", GearUIKit.TopCentre, new Vector2(0f, -150f), new Vector2(760f, 300f));
        card.normalRewardView = OfferViewParts.RewardLine(760f, special: false, ShopLineHeight);
        card.specialRewardView = OfferViewParts.RewardLine(760f, special: true, ShopLineHeight);
        var buy = GearUIKit.Button(content, "Buy", OfferButtons.Buy, GearUIKit.BottomCentre, new Vector2(0f, 24f), new Vector2(360f, 86f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        card.buyButton = buy;
        // The container is the button's own object, so hiding it when the offer ends leaves the
        // rewards and title in view.
        card.buyButtonContainer = buy.SceneObject;
        return (CommonOfferShopView)card;
    });

    /// <summary>A carousel card's size, its fading group and the content the carousel scales, with the title.</summary>
    public static Transform ShopCardFrame(SceneObject root, ShopOfferView card, string title)
    {
        var rect = root.GetComponent<UIRect>() ?? root.AddComponent<UIRect>();
        rect.SizeDelta = new Vector2(ShopCardWidth, ShopCardHeight);
        // The group sits on the root and so fades the whole card. Scaling goes to the content
        // below it, which leaves the root's own size at 860 by 540.
        card.canvasGroup = root.AddComponent<UIGroup>();
        var content = GearUIKit.Box(root.Transform, "Content", GearUIKit.Centre, Vector2.Zero, new Vector2(ShopCardWidth, ShopCardHeight), 40f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.Accent.WithAlpha(0.6f), 4f);
        // The card's box does not catch presses, so a swipe begun on it can reach the carousel
        // behind, while the buy button keeps its own.
        content.PointerTarget = false;
        card.contentTransform = content.Transform;
        OfferViewParts.Title(content.Transform, title, -20f, GearUIStyle.Heading);
        return content.Transform;
    }

    private static UILabel TimeLeft(Transform parent, float y) =>
        GearUIKit.Text(parent, "TimeLeft", string.Empty, GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, y), new Vector2(600f, 70f));
}
