/*
 * Builds the card's three views in code and wraps each in a Template. Attach, called by
 * MonthlyCardLoader, puts them on the card, from where the popup is instantiated by the manager.
 * Each builder adds the view component to the root, creates the elements and stores them in the
 * component's public fields; the component's own Initialize later binds the buttons and fills in
 * the rewards. Heading and Perk are shared layout helpers.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Offers.Popups;
using Scripts.Modules.Purchase;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MonthlyCard;

/// <summary>The monthly card's popup, badge and shop card, drawn by code.</summary>
public static class MonthlyCardViewTemplates
{
    public const string Title = "MONTHLY CARD";
    public const string NoAdsInfo = "While the card is active, rewarded advertisements give their reward at once, without being shown.";
    public const string FasterChestInfo = "While the card is active, every chest unlocks faster.";
    public const string SimultaneousChestInfo = "While the card is active, two chests can unlock at the same time.";

    private static readonly Vector2 PopupSize = new(940f, 1560f);

    /// <summary>
    /// Call it once the card's values are set: the chest percentage is passed to the popup template
    /// here, and a later change to the card would not reach the caption.
    /// </summary>
    public static void Attach(MonthlyCardData card)
    {
        card.popup = Popup(card.ChestSpeedUpPercentage);
        card.offerHUD = Badge();
        card.shopView = ShopCard();
    }

    public static Template<MonthlyCardPopup> Popup(float chestSpeedUpPercentage) => new("MonthlyCardPopup", root =>
    {
        var (panel, _, shade) = PurchasePopupTemplates.Frame(root, PopupSize, OfferViewParts.PopupSortingOrder);
        var popup = root.AddComponent<MonthlyCardPopup>();
        // The shade gets a button of its own, which the popup binds to ClosePopup, so a tap on it
        // does the same as the close button.
        popup.closeBackgroundButton = shade.SceneObject.AddComponent<UIButton>();
        popup.closeButton = GearUIKit.CloseButton(panel, "Close", GearUIKit.TopRight, new Vector2(-20f, -20f));
        OfferViewParts.Title(panel, Title, -60f);
        // One line template serves both reward lists; its width of 800 matches their columns.
        popup.offerRewardViewTemplate = OfferViewParts.RewardLine(800f, special: false);
        Heading(panel, "EVERY DAY", -150f);
        popup.dailyRewardsContainer = OfferViewParts.Column(panel, "DailyRewards", GearUIKit.TopCentre, new Vector2(0f, -210f), new Vector2(800f, 340f));

        var perks = UIBuilder.Element(panel, "Perks").Place(GearUIKit.TopCentre, new Vector2(0f, -560f), new Vector2(800f, 300f));
        (popup.noAdsInfoButton, popup.noAdsInfoView, popup.noAdsCanvas) = Perk(perks.Transform, "NoAds", "NO ADS", NoAdsInfo, 0);
        // At most one decimal is shown: 25 gives "CHESTS 25% FASTER" and 12.5 keeps its half. At 0
        // the caption leaves the number out.
        var faster = chestSpeedUpPercentage > 0f ? $"CHESTS {chestSpeedUpPercentage:0.#}% FASTER" : "FASTER CHESTS";
        (popup.chestOpenFasterInfoButton, popup.chestOpenFasterInfoView, popup.chestOpenFasterCanvas) = Perk(perks.Transform, "FasterChest", faster, FasterChestInfo, 1);
        (popup.unlockChestSimultaneousChestInfoButton, popup.unlockChestSimultaneousChestInfoView, popup.unlockChestSimultaneousCanvas) =
            Perk(perks.Transform, "SimultaneousChest", "2 CHESTS AT ONCE", SimultaneousChestInfo, 2);

        // Heading and list share one parent, so the popup hides the whole section with a single
        // SetActive once the card is active.
        var instant = UIBuilder.Element(panel, "InstantRewardsSection").Place(GearUIKit.TopCentre, new Vector2(0f, -880f), new Vector2(800f, 420f));
        popup.instantRewardsContentContainer = instant.SceneObject;
        Heading(instant.Transform, "AT ONCE", 0f);
        popup.instantRewardsContainer = OfferViewParts.Column(instant.Transform, "InstantRewards", GearUIKit.TopCentre, new Vector2(0f, -60f), new Vector2(800f, 340f));

        var buy = GearUIKit.Button(panel, "Buy", "BUY", GearUIKit.BottomCentre, new Vector2(0f, 50f), new Vector2(480f, 120f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        popup.buyButton = buy;
        // The button is its own container, so hiding it needs no extra element.
        popup.buyButtonContainer = buy.SceneObject;

        // Holds the claim button and the remaining time, which appear together. Its top lies 300
        // above the panel's bottom, or 1260 below the top of a panel 1560 high, while the instant
        // rewards reach down to 1300; the two overlap, so the popup must show only one of them at
        // a time.
        var claimArea = UIBuilder.Element(panel, "ClaimArea").Place(GearUIKit.BottomCentre, new Vector2(0f, 40f), new Vector2(800f, 260f));
        popup.claimButtonContainer = claimArea.SceneObject;
        var claim = GearUIKit.Button(claimArea.Transform, "Claim", "CLAIM", GearUIKit.BottomCentre, new Vector2(0f, 10f), new Vector2(480f, 120f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        popup.claimDailyRewardsButton = claim;
        // A white box tinted green, so the closed claim can be tinted plain grey.
        popup.claimButtonImage = claim.GetComponent<UIImage>();
        popup.claimButtonImage!.Sprite = GearUIArt.Box(480f, 120f, 28f, Color.White, new Color(210, 210, 210));
        // Must be set before the popup's Initialize, which takes this colour as the claim button's
        // normal one.
        popup.claimButtonImage.Color = GearUIStyle.Good;
        // Replaces the component's default grey with the shared style's disabled colour.
        popup.grayMaterial = GearUIStyle.Disabled;
        popup.durationText = GearUIKit.Text(claimArea.Transform, "Duration", string.Empty, GearUIStyle.Body, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -20f), new Vector2(700f, 60f));
        // Hidden at first; UpdatePopupView shows it if the card is active.
        claimArea.SceneObject.SetActive(false);
        return popup;
    });

    public static Template<MonthlyCardOfferHUD> Badge() => new("MonthlyCardOfferHUD", root =>
    {
        var badge = root.AddComponent<MonthlyCardOfferHUD>();
        // Assigns offerButton through the out argument; the badge's Initialize then binds it to
        // OpenPopup.
        OfferViewTemplates.BadgeFrame(root, "MONTHLY CARD", out badge.offerButton, CurrencyIconArt.Gem(64));
        var days = GearUIKit.Box(root.Transform, "DaysLeft", GearUIKit.BottomCentre, new Vector2(0f, 8f), new Vector2(140f, 46f), 20f, GearUIStyle.Accent, GearUIStyle.AccentDark);
        // The day tag lies over the badge, so it must not take the taps meant for the button.
        days.PointerTarget = false;
        // The box is the container, so the tag's background disappears along with its text when
        // the card is inactive.
        badge.daysLeftContainer = days.SceneObject;
        badge.daysLeftText = GearUIKit.Text(days.Transform, "Text", string.Empty, GearUIStyle.Small, GearUIStyle.PanelSunken, TextAlignment.MiddleCenter).Stretched();
        return badge;
    });

    /// <summary>
    /// Lays the two reward lists side by side. Columns 380 wide, centred at -200 and 200, cover
    /// -390 to -10 and 10 to 390, which leaves a gap of 20 between them.
    /// </summary>
    public static Template<MonthlyCardShopView> ShopCard() => new("MonthlyCardShopView", root =>
    {
        var card = root.AddComponent<MonthlyCardShopView>();
        var content = OfferViewTemplates.ShopCardFrame(root, card, Title);
        // The line width equals the column width; change both together.
        card.offerRewardViewTemplate = OfferViewParts.RewardLine(380f, special: false, OfferViewTemplates.ShopLineHeight + 20f);
        Heading(content, "EVERY DAY", -100f, -200f);
        Heading(content, "AT ONCE", -100f, 200f);
        card.dailyRewardsContainer = OfferViewParts.Column(content, "DailyRewards", GearUIKit.TopCentre, new Vector2(-200f, -160f), new Vector2(380f, 240f));
        card.instantRewardsContainer = OfferViewParts.Column(content, "InstantRewards", GearUIKit.TopCentre, new Vector2(200f, -160f), new Vector2(380f, 240f));
        card.buyButton = GearUIKit.Button(content, "Buy", "BUY", GearUIKit.BottomCentre, new Vector2(0f, 24f), new Vector2(360f, 86f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        return card;
    });

    /// <summary>
    /// Without x the heading is centred, as in the popup; the shop card passes -200 and 200 to sit
    /// above its columns.
    /// </summary>
    private static void Heading(Transform parent, string text, float y, float x = 0f) =>
        GearUIKit.Text(parent, "Heading", text, GearUIStyle.Body, GearUIStyle.TextDim, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(x, y), new Vector2(360f, 50f));

    // A perk's row with its info button, and its explanation on a canvas of its own so it can be raised above the rest.
    private static (UIButton Button, SceneObject View, Canvas Canvas) Perk(Transform parent, string name, string caption, string info, int row)
    {
        // Rows are 100 apart and 86 high, leaving gaps of 14: row 2 starts at -200 and ends at
        // -286, just inside the 300 of the perks area. A fourth row would not fit.
        var y = -row * 100f;
        var line = GearUIKit.Box(parent, name, GearUIKit.TopCentre, new Vector2(0f, y), new Vector2(800f, 86f), 20f, GearUIStyle.PanelSunken);
        line.PointerTarget = false;
        GearUIKit.Text(line.Transform, "Caption", caption, GearUIStyle.Body, GearUIStyle.Text).At(GearUIKit.Left, new Vector2(30f, 0f), new Vector2(620f, 70f));
        var button = GearUIKit.Button(line.Transform, "Info", "?", GearUIKit.Right, new Vector2(-16f, 0f), new Vector2(70f, 70f), GearUIStyle.Accent, GearUIStyle.PanelSunken, GearUIStyle.Heading);
        // A child of the row, so it moves with it; only its canvas order sets it apart, and the
        // popup's ShowInfo raises that.
        var view = new SceneObject(name + "Info", line.Transform);
        var canvas = ScreenCanvas.Create(view, MonthlyCardPopup.InfoSortingOrderHidden);
        var bubble = GearUIKit.Box(view.Transform, "Bubble", GearUIKit.BottomCentre, new Vector2(0f, 90f), new Vector2(760f, 170f), 24f, GearUIStyle.Text);
        // Lets taps pass through the bubble to whatever lies beneath it.
        bubble.PointerTarget = false;
        var text = GearUIKit.Text(bubble.Transform, "Text", info, GearUIStyle.Small, GearUIStyle.PanelSunken, TextAlignment.MiddleCenter).Stretched(20f);
        text.Wrap = true;
        // Starts hidden, since the popup's Initialize does not hide the explanations itself.
        view.SetActive(false);
        return (button, view, canvas);
    }
}
