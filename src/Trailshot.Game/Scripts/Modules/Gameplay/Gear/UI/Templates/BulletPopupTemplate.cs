/*
 * Builds the ammunition popup and stores its parts in the fields of a BulletPopup. Create gives it
 * a canvas and a shade of its own, then calls Build, which can also put the panel under any other
 * parent, with or without a visible close button. Build lays out the heading, the icon with its
 * marker, the stock and stat rows, the select button and the deal cards. Texts start empty.
 */
using System.Numerics;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The ammunition popup: a canvas of its own over the screen, with the type's details, its select button and three deal cards.</summary>
public static class BulletPopupTemplate
{
    /// <summary>
    /// Applies only through Create; a panel made by calling Build directly gets no canvas here and
    /// belongs to the one it is placed in.
    /// </summary>
    public const int SortingOrder = 45;
    public const int DealViews = 3;

    /// <summary>
    /// Sizes both the panel and the background sprites drawn by Back, so the two stay matched. The
    /// positions of the contents are fixed and do not follow it.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1000f, 1440f);

    public static Template<BulletPopup> Create() => new("BulletPopup", root =>
    {
        ScreenCanvas.Create(root, SortingOrder);
        // Added before the panel, so the shade lies behind it.
        GearUIKit.Shade(root.Transform);
        return Build(root.Transform, root, showCloseButton: true);
    });

    /// <summary>Builds the popup's panel under <paramref name="parent"/>, with the component on <paramref name="host"/>.</summary>
    public static BulletPopup Build(Transform parent, SceneObject host, bool showCloseButton)
    {
        var popup = host.AddComponent<BulletPopup>();
        popup.grayMaterial = GunListCardTemplate.Gray;
        // The three backgrounds differ only in the top colour passed to Back.
        popup.commonBackgroundSprite = Back(GearUIStyle.PanelRaised);
        popup.rareBackgroundSprite = Back(new Color(36, 58, 84));
        popup.epicBackgroundSprite = Back(new Color(66, 40, 78));
        var panel = UIBuilder.Panel(parent, "Panel", Color.White).At(GearUIKit.Centre, Vector2.Zero, PanelSize);
        // The panel's own image serves as the rarity image, so a sprite set on it becomes the
        // background of the whole popup.
        popup.rarityImage = panel;
        var t = panel.Transform;

        popup.closeButton = GearUIKit.CloseButton(t, "Close", GearUIKit.TopRight, new Vector2(-24f, -24f));
        // The button is built even when it is not wanted and merely switched off, so closeButton
        // is filled in either case.
        popup.closeButton.SceneObject.SetActive(showCloseButton);
        popup.titleText = GearUIKit.Text(t, "Title", string.Empty, GearUIStyle.Title, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -40f), new Vector2(700f, 84f));
        popup.subTitleText = GearUIKit.Text(t, "Rarity", string.Empty, 36f, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -124f), new Vector2(500f, 48f));
        // Shares its place with the subtitle and starts hidden, so the two texts do not overlap.
        popup.rarityText = GearUIKit.Text(t, "RarityText", string.Empty, 30f, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -124f), new Vector2(500f, 48f)).Hidden();

        // The marker is 330 wide and the icon's back 300, set 15 further in, so a rim of 15 shows
        // on each side. The marker is made first to lie behind it.
        var marker = UIBuilder.Panel(t, "Selected", Color.White).At(GearUIKit.TopLeft, new Vector2(40f, -190f), new Vector2(330f, 330f));
        marker.PointerTarget = false;
        popup.selectedParent = marker;
        var iconBack = GearUIKit.Box(t, "IconBack", GearUIKit.TopLeft, new Vector2(55f, -205f), new Vector2(300f, 300f), 30f, GearUIStyle.PanelSunken);
        iconBack.PointerTarget = false;
        popup.bulletIcon = GearUIKit.Picture(iconBack.Transform, "Icon", GearUIKit.Centre, Vector2.Zero, new Vector2(260f, 260f));

        GearUIKit.Text(t, "StockCaption", "STOCK", 30f, GearUIStyle.TextDim).At(GearUIKit.TopLeft, new Vector2(420f, -200f), new Vector2(200f, 44f));
        popup.stockAmountText = GearUIKit.Text(t, "Stock", string.Empty, 64f, GearUIStyle.Text)
            .At(GearUIKit.TopLeft, new Vector2(420f, -244f), new Vector2(300f, 76f));
        popup.bulletAmmoView = AmmoAmountTemplate.Build(t, "Magazine", 56f).At(GearUIKit.TopLeft, new Vector2(420f, -344f), new Vector2(AmmoAmountTemplate.Slots * 30f, 56f));
        // Rows 62 apart and 50 high leave gaps of 12 between them.
        popup.scoreBonusView = Pips(t, "ScoreBonus", "Score Bonus", 560f);
        popup.damageView = Pips(t, "Damage", "Damage", 622f);
        popup.penetrationView = Pips(t, "Penetration", "Penetration", 684f);

        var select = GearUIKit.Button(t, "Select", "SELECT", GearUIKit.TopCentre, new Vector2(0f, -770f), new Vector2(520f, 100f), GearUIStyle.Accent, GearUIStyle.Panel, GearUIStyle.Heading);
        popup.selectButton = select;
        // The button's image is stored separately from the button, as is the gray material above.
        popup.selectButtonImage = select.GetComponent<UIImage>();

        var deals = UIBuilder.Element(t, "Deals");
        deals.Place(GearUIKit.BottomCentre, new Vector2(0f, 40f), new Vector2(920f, 480f));
        popup.dealsContainer = deals.SceneObject;
        GearUIKit.Text(deals.Transform, "Caption", "GET MORE", 34f, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, Vector2.Zero, new Vector2(400f, 50f));
        var card = new Vector2(280f, 400f);
        for (var i = 0; i < DealViews; i++)
        {
            // Cards 280 wide with gaps of 30 land at -310, 0 and 310, 900 across in a container of
            // 920. The 1 is the index of the middle card, so the row is centred only while
            // DealViews is 3.
            var x = (i - 1) * (card.X + 30f);
            var deal = ShopDealViewTemplate.Build(deals.Transform, $"Deal {i + 1}", card).At(GearUIKit.BottomCentre, new Vector2(x, 0f), card);
            deal.useXOnRewardAmountText = true;
            // Added from left to right, so an index in deals matches the card's place in the row.
            popup.deals.Add(deal);
        }

        return popup;
    }

    private static Sprite Back(Color top) => GearUIArt.Box(PanelSize.X, PanelSize.Y, 44f, top, GearUIStyle.Panel, GearUIStyle.Accent.WithAlpha(0.6f), 4f);

    /// <summary>
    /// Negates the distance from the top as the positions above do, and keeps the three stat rows
    /// equal in size.
    /// </summary>
    private static Widgets.AmmoStatBar Pips(Transform parent, string name, string caption, float top) =>
        AmmoStatBarTemplate.Build(parent, name, caption, 880f, 50f).At(GearUIKit.TopCentre, new Vector2(0f, -top), new Vector2(880f, 50f));
}
