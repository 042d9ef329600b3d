using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.MainMenu.UI;
using Scripts.Modules.Offers.ShopView;
using Scripts.Modules.PlayerInfo;
using KorvoPackage.CurrencyTravelEffectManager;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Shop.UI;

/// <summary>
/// The shop tab: a top bar with the shop's own cash and gem counters over one scrolling column of the
/// offers carousel and the four sections, gems, chests, ammunition and cash.
/// </summary>
public static class ShopScreenTemplate
{
    /// <summary>The daily free cash reward: assets/Shop/ShopAdDeal.json.</summary>
    public const string AdDealAsset = "Shop/ShopAdDeal";

    public const float TopBarHeight = MainMenuHeaderTemplate.Height;

    /// <summary>
    /// The jump to a section places the section's top at the middle of the list's view, raised by this: half
    /// the view's height on the phone layout, so the section's title sits right under the top bar.
    /// </summary>
    public static readonly float TopScreenOffset = (GearUIKit.DesignSize.Y - TopBarHeight - BottomTabsTemplate.Height) / 2f;

    public const float OffersHeight = 560f;

    public static readonly string[] SectionTitles = ["GEMS", "CHESTS", "AMMUNITION", "CASH"];

    /// <param name="adDeal">The daily free cash reward; without one the cash section has no free card.</param>
    public static Template<ShopScreen> Create(ShopDeal? adDeal) => new("ShopScreen", root => Build(root, adDeal));

    private static ShopScreen Build(SceneObject root, ShopDeal? adDeal)
    {
        // Over the whole tab area and the header's place, which this tab hides.
        var rect = root.AddComponent<UIRect>().Stretch();
        rect.SizeDelta = new Vector2(0f, MainMenuHeaderTemplate.Height);
        rect.AnchoredPosition = new Vector2(0f, MainMenuHeaderTemplate.Height / 2f);
        UIBuilder.Panel(root.Transform, "Backdrop", GearUIStyle.Backdrop).Stretched();
        var screen = root.AddComponent<ShopScreen>();
        screen.topScreenOffset = TopScreenOffset;

        var scroll = GearTemplateParts.Scroll(root.Transform, "Deals", TopBarHeight, 10f);
        scroll.Content!.GetComponent<UIVerticalLayout>()!.ControlChildWidth = true;
        screen.scrollRect = scroll;
        var content = scroll.Content.Transform;

        var offers = UIBuilder.Element(content, "ShopOffers").LayoutSize(preferredHeight: OffersHeight);
        screen.shopOffersContainerView = ShopOffersContainerTemplate.Build(offers.SceneObject);

        screen.gemDealsContainer = Section<ShopDealContainerView>(content, "GemDeals", SectionTitles[0], ShopDealCardTemplates.Deal());
        screen.chestDealsContainer = Section<ShopDealContainerView>(content, "ChestDeals", SectionTitles[1], ShopDealCardTemplates.Chest());
        screen.ammoDealsContainer = Section<ShopDealContainerView>(content, "AmmoDeals", SectionTitles[2], ShopDealCardTemplates.Ammo());
        var cash = Section<ShopDealCashContainerView>(content, "CashDeals", SectionTitles[3], ShopDealCardTemplates.Deal());
        cash.shopDealAdViewTemplate = ShopDealCardTemplates.FreeCash();
        cash.shopAdDeal = adDeal;
        cash.shopBigDealViewTemplate = ShopDealCardTemplates.Big();
        cash.bigDealContainer = UIBuilder.Element(cash.Transform, "BigDeal").LayoutSize(preferredHeight: ShopDealCardTemplates.BigCardSize.Y + 20f).Transform;
        screen.cashDealsContainer = cash;

        TopBar(root.Transform, screen);
        return screen;
    }

    // The title at the left, the counters at the right; drawn over the list so cards scroll under it.
    private static void TopBar(Transform root, ShopScreen screen)
    {
        var bar = GearUIKit.Box(root, "TopBar", GearUIKit.TopCentre, Vector2.Zero, new Vector2(1080f, TopBarHeight), 0f, GearUIStyle.PanelRaised, GearUIStyle.Panel);
        var t = bar.Transform;
        GearUIKit.Text(t, "Title", "SHOP", GearUIStyle.Title, GearUIStyle.Accent).At(GearUIKit.Left, new Vector2(40f, 0f), new Vector2(300f, 100f));
        screen.cashCurrencyView = MainMenuHeaderTemplate.Currency<PlayerCashCurrencyView>(t, "ShopCash", new Vector2(-306f, 0f), CurrencyIconArt.Coin(96));
        screen.gemsCurrencyView = MainMenuHeaderTemplate.Currency<PlayerGemCurrencyView>(t, "ShopGems", new Vector2(-24f, 0f), CurrencyIconArt.Gem(96));
    }

    private static T Section<T>(Transform content, string name, string title, Template<ShopDealView> card)
        where T : ShopDealContainerView, new()
    {
        var layout = UIBuilder.VerticalLayout(content, name, 0f, new UIPadding(30f, 30f, 20f, 30f));
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        var section = layout.SceneObject.AddComponent<T>();
        GearUIKit.Text(layout.Transform, "Title", title, GearUIStyle.Heading, GearUIStyle.Accent).LayoutSize(preferredHeight: 80f);
        var grid = GearTemplateParts.Grid(layout.Transform, "Cards", ShopDealCardTemplates.CardSize);
        section.viewsContainer = grid.Transform;
        section.shopDealViewTemplate = card;
        return section;
    }
}
