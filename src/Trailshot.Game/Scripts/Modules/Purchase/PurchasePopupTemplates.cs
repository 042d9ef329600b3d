/*
 * Builds the three purchase popups in code and hands their templates to the manager that shows
 * them. Each builder receives a root object and works in the same order: Frame lays down canvas,
 * shade and panel, the popup component is added to the root, and its public fields are pointed at
 * the widgets made inside the panel. Those field assignments are the link between layout and
 * behaviour, so a widget that is replaced here has to be assigned again. Title, Icon and Frame are
 * shared, which keeps the popups alike.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using KorvoPackage.Popups;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Purchase;

/// <summary>The purchase popups, each a canvas of its own above every screen.</summary>
public static class PurchasePopupTemplates
{
    /// <summary>
    /// The default for Frame; the three popups here pass no other value, so they share this order.
    /// </summary>
    public const int SortingOrder = 80;

    /// <summary>
    /// Used when Frame gets no size, as in the three builders here.
    /// </summary>
    private static readonly Vector2 PanelSize = new(900f, 900f);

    /// <summary>The purchase popup service on <paramref name="host"/>, with all three popups.</summary>
    public static PurchasePopUpManager AddManager(SceneObject host)
    {
        // All three templates need setting: without one, the manager's matching Show method
        // returns and opens nothing, and for the gem pack it does so without logging.
        var purchases = host.AddComponent<PurchasePopUpManager>();
        purchases.confirmPurchasePopUpTemplate = ConfirmPurchase();
        purchases.purchasePopUpTemplate = NotEnoughGems();
        purchases.gemsToCashConversionPurchasePopupTemplate = NotEnoughCash();
        return purchases;
    }

    public static Template<ConfirmPurchasePopUp> ConfirmPurchase() => new("ConfirmPurchasePopUp", root =>
    {
        // Comes first because the panel it returns is the parent of the widgets that follow.
        var (panel, animated, shade) = Frame(root);
        var popup = root.AddComponent<ConfirmPurchasePopUp>();
        popup.popUpAnimated = animated;
        // The shade gets a button of its own, so a press outside the panel can also reach the
        // popup as an exit. The other two popups discard the shade.
        popup.backgroundExitButton = shade.SceneObject.AddComponent<UIButton>();
        popup.titleText = Title(panel);
        popup.exitButton = GearUIKit.CloseButton(panel, "Exit", GearUIKit.TopRight, new Vector2(-20f, -20f));
        popup.shopDealView = ShopDealViewTemplate.Build(panel, "Deal", new Vector2(340f, 440f)).At(GearUIKit.Centre, new Vector2(0f, 20f), new Vector2(340f, 440f));
        var confirm = GearUIKit.Button(panel, "Confirm", "CONFIRM", GearUIKit.BottomCentre, new Vector2(0f, 40f), new Vector2(460f, 100f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        popup.confirmPurchaseButton = confirm;
        // This is the label that reads CONFIRM, so a cost written through this field replaces that
        // word.
        popup.confirmPurchaseCostText = confirm.GetComponentInChildren<UILabel>(includeInactive: true);
        popup.confirmPurchaseCostIcon = Icon(confirm.Transform, CurrencyIconArt.Coin(64));
        // Has the same place and size as Confirm, so only one of the two should be active at a
        // time.
        var gem = GearUIKit.Button(panel, "BuyWithGems", string.Empty, GearUIKit.BottomCentre, new Vector2(0f, 40f), new Vector2(460f, 100f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        popup.gemCostBuyButton = gem;
        popup.gemCostBuyRect = gem.GetComponent<UIRect>();
        popup.buyButtonGemCostText = gem.GetComponentInChildren<UILabel>(includeInactive: true);
        Icon(gem.Transform, CurrencyIconArt.Gem(64));
        // The popup starts with Confirm showing. The gem button is hidden only after its label,
        // rect and icon are in place.
        gem.SceneObject.SetActive(false);
        return popup;
    });

    public static Template<PurchasePopUp> NotEnoughGems() => new("PurchasePopUp", root =>
    {
        var (panel, animated, _) = Frame(root);
        var popup = root.AddComponent<PurchasePopUp>();
        popup.popUpAnimated = animated;
        popup.titleText = Title(panel);
        popup.exitButton = GearUIKit.CloseButton(panel, "Exit", GearUIKit.TopRight, new Vector2(-20f, -20f));
        // The deal view is the only content besides title and exit; this popup is given no buy
        // button of its own.
        popup.shopDealView = ShopDealViewTemplate.Build(panel, "Deal", new Vector2(360f, 500f)).At(GearUIKit.Centre, new Vector2(0f, -40f), new Vector2(360f, 500f));
        return popup;
    });

    public static Template<GemsToCashConversionPurchasePopup> NotEnoughCash() => new("GemsToCashConversionPurchasePopup", root =>
    {
        var (panel, animated, _) = Frame(root);
        var popup = root.AddComponent<GemsToCashConversionPurchasePopup>();
        popup.popUpAnimated = animated;
        popup.titleText = Title(panel);
        popup.exitButton = GearUIKit.CloseButton(panel, "Exit", GearUIKit.TopRight, new Vector2(-20f, -20f));
        GearUIKit.Text(panel, "Offer", "Trade gems for the cash you need", 36f, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -170f), new Vector2(800f, 60f));
        var get = GearUIKit.Box(panel, "Get", GearUIKit.Centre, new Vector2(0f, 40f), new Vector2(520f, 180f), 30f, GearUIStyle.PanelSunken);
        // The box only displays the amount, so it is kept out of pointer handling.
        get.PointerTarget = false;
        Icon(get.Transform, CurrencyIconArt.Coin(96), 110f, 40f);
        popup.amountToGetText = GearUIKit.Text(get.Transform, "Amount", "0", 84f, GearUIStyle.Accent, TextAlignment.MiddleLeft)
            .At(GearUIKit.Left, new Vector2(180f, 0f), new Vector2(320f, 120f));
        var buy = GearUIKit.Button(panel, "Buy", string.Empty, GearUIKit.BottomCentre, new Vector2(0f, 60f), new Vector2(460f, 110f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        popup.buyButton = buy;
        // The button is made with an empty caption, and that same label becomes the price text.
        popup.priceText = buy.GetComponentInChildren<UILabel>(includeInactive: true);
        Icon(buy.Transform, CurrencyIconArt.Gem(64));
        return popup;
    });

    // A shade that takes every press, and a panel that the popup's entrance grows from nothing.
    /// <summary>A popup's canvas, the shade behind it and its framed panel, with the entry animation over both.</summary>
    public static (Transform Panel, PopUpAnimated Animated, UIImage Shade) Frame(SceneObject root, Vector2? size = null, int sortingOrder = SortingOrder)
    {
        // The shade is made before the panel, since both are children of the root and the shade
        // has to lie behind.
        ScreenCanvas.Create(root, sortingOrder);
        var shade = GearUIKit.Shade(root.Transform);
        var panel = GearUIKit.Box(root.Transform, "Panel", GearUIKit.Centre, Vector2.Zero, size ?? PanelSize, 40f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.Accent.WithAlpha(0.6f), 4f);
        var animated = root.AddComponent<PopUpAnimated>();
        animated.blockingPanel = shade;
        animated.infoPanel = panel.Transform;
        return (panel.Transform, animated, shade);
    }

    /// <summary>
    /// Starts empty; the manager passes the wording, such as its NotEnoughCashTitle, to the popup's
    /// Initialize.
    /// </summary>
    private static UILabel Title(Transform panel) =>
        GearUIKit.Text(panel, "Title", string.Empty, GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -50f), new Vector2(700f, 90f));

    /// <summary>
    /// The default size and offset serve the icons on buttons; the larger cash box passes 110 and
    /// 40 instead.
    /// </summary>
    private static UIImage Icon(Transform parent, Sprite sprite, float size = 56f, float left = 24f)
    {
        var icon = UIBuilder.Panel(parent, "Icon", Color.White).At(GearUIKit.Left, new Vector2(left, 0f), new Vector2(size, size));
        icon.Sprite = sprite;
        // Keeps the icon from taking a press meant for the button under it.
        icon.PointerTarget = false;
        return icon;
    }
}
