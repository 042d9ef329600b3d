/*
 * Builds the chest popup's objects and hands their labels, pictures and buttons to a ChestPopUp
 * component. Create wraps the whole build in a template, which ChestSlotsTemplate gives to its
 * slots manager. The build frames a panel, adds the title, chest picture, card rows and unlock
 * time from the top down, then lays three button sets over the same area at the bottom. Buy and
 * the unlocking set are hidden as they are built, so the popup starts out showing the start
 * button. Texts that depend on the chest are left empty here.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.Modules.Chests.ChestSlots;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Purchase;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.UI;

/// <summary>
/// The chest popup: the chest on its rarity's background, where it was won, its card rows, and at the
/// bottom one of three button sets: start the unlock, speed it up (advertisement or gems), or buy.
/// </summary>
public static class ChestPopUpTemplate
{
    /// <summary>Over the main menu's tab screens, under the purchase popups that may open from it.</summary>
    public const int SortingOrder = 48;

    /// <summary>
    /// The offsets below are fitted to this size. The two columns of card rows reach 440 from the
    /// middle, inside the half width of 480, and the unlock time ends 930 down, above the unlocking
    /// buttons, which begin 1020 down.
    /// </summary>
    public static readonly Vector2 PanelSize = new(960f, 1360f);

    /// <summary>
    /// The builder must return the popup component it added to the root, with its fields already
    /// filled.
    /// </summary>
    public static Template<ChestPopUp> Create() => new("ChestPopUp", root =>
    {
        var (panel, animated, shade) = PurchasePopupTemplates.Frame(root, PanelSize, SortingOrder);
        var popup = root.AddComponent<ChestPopUp>();
        popup.popUpAnimated = animated;
        // A colourless button stretched over the shade, so it takes presses there without changing
        // how the shade looks.
        popup.backgroundButton = UIBuilder.Button(shade.Transform, "BackgroundButton", string.Empty, Color.Clear, Color.Clear).Stretched();
        popup.exitButton = GearUIKit.CloseButton(panel, "Exit", GearUIKit.TopRight, new Vector2(-24f, -24f));
        popup.chestText = GearUIKit.Text(panel, "ChestName", string.Empty, GearUIStyle.Title, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, -40f), new Vector2(700f, 84f));
        popup.tourName = GearUIKit.Text(panel, "TourName", string.Empty, 36f, GearUIStyle.Accent, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, -124f), new Vector2(600f, 48f));

        popup.chestBackgroundImage = GearUIKit.Picture(panel, "ChestBackground", GearUIKit.TopCentre, new Vector2(0f, -190f), new Vector2(880f, 440f));
        // The background has to fill its whole 880 by 440 box, so a sprite of other proportions is
        // stretched rather than fitted with gaps at its sides.
        popup.chestBackgroundImage.PreserveAspect = false;
        popup.chestImage = GearUIKit.Picture(panel, "ChestImage", GearUIKit.TopCentre, new Vector2(0f, -220f), new Vector2(460f, 380f));

        (popup.randomCardAmount, popup.randomCardAmountText) = CardRow(panel, "RandomCards", new Vector2(-225f, -660f), GearUIStyle.Text);
        (popup.commonCardAmount, popup.commonCardAmountText) = CardRow(panel, "CommonCards", new Vector2(225f, -660f), GearUIStyle.TextDim);
        (popup.rareCardAmount, popup.rareCardAmountText) = CardRow(panel, "RareCards", new Vector2(-225f, -748f), new Color(110, 170, 240));
        (popup.epicCardAmount, popup.epicCardAmountText) = CardRow(panel, "EpicCards", new Vector2(225f, -748f), new Color(200, 130, 230));

        // The clock is the time's child, so hiding the time in buy mode hides both.
        popup.totalTimeToUnlockText = GearUIKit.Text(panel, "TotalTime", string.Empty, GearUIStyle.Heading, GearUIStyle.Text).At(GearUIKit.TopCentre, new Vector2(40f, -860f), new Vector2(300f, 70f));
        GearUIKit.Picture(popup.totalTimeToUnlockText.Transform, "Clock", GearUIKit.Left, new Vector2(-76f, 0f), new Vector2(56f, 56f)).Sprite = ChestUIArt.Clock(GearUIStyle.Accent);

        // This button and the buy button have the same place and size, and the unlocking set
        // covers that area too, so just one of the three may be active at a time.
        popup.unlockButton = GearUIKit.Button(panel, "StartUnlock", "START UNLOCK", GearUIKit.BottomCentre, new Vector2(0f, 60f), new Vector2(560f, 130f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);

        var buy = GearUIKit.Button(panel, "Buy", "BUY", GearUIKit.BottomCentre, new Vector2(0f, 60f), new Vector2(560f, 130f), GearUIStyle.Accent, GearUIStyle.Panel, GearUIStyle.Heading);
        // Looked up before the price label is added below, so the search cannot return the price
        // instead of the caption.
        var buyCaption = buy.GetComponentInChildren<UILabel>(includeInactive: true)!;
        buyCaption.Alignment = TextAlignment.MiddleLeft;
        buyCaption.SceneObject.GetComponent<UIRect>()!.Stretch();
        // On a stretched rect the size is relative to the parent: -80 leaves the caption 480 of
        // the button's 560. It is set after the stretch because it has this meaning only with
        // stretched anchors.
        buyCaption.SceneObject.GetComponent<UIRect>()!.SizeDelta = new Vector2(-80f, 0f);
        // The price at the right, its currency's picture just before it.
        popup.buyCostIcon = GearUIKit.Picture(buy.Transform, "BuyCostIcon", GearUIKit.Right, new Vector2(-250f, 0f), new Vector2(64f, 64f));
        popup.buyCostIcon.Sprite = CurrencyIconArt.Gem(64);
        // The price takes the strip from 40 to 240 in from the right edge; the picture starts at
        // 250, which leaves a gap of 10. Widening the price means moving the picture by as much.
        popup.buyCostText = GearUIKit.Text(buy.Transform, "BuyCost", string.Empty, GearUIStyle.Heading, GearUIStyle.Panel, TextAlignment.MiddleLeft).At(GearUIKit.Right, new Vector2(-40f, 0f), new Vector2(200f, 100f));
        popup.buyButton = buy.Hidden();

        // One parent for the time left and both speed-up buttons, so a single switch shows or
        // hides them together. Two buttons of 400 with margins of 20 leave 40 between them in the
        // width of 880.
        var unlocking = UIBuilder.Element(panel, "UnlockingButtons").Place(GearUIKit.BottomCentre, new Vector2(0f, 40f), new Vector2(880f, 300f));
        popup.unlockingButtonsContainer = unlocking.SceneObject;
        var u = unlocking.Transform;
        popup.timeLeftText = GearUIKit.Text(u, "TimeLeft", string.Empty, GearUIStyle.Heading, GearUIStyle.Accent, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, -10f), new Vector2(860f, 80f));
        popup.speedUpAdButton = GearUIKit.Button(u, "SpeedUpAd", "SPEED UP", GearUIKit.BottomLeft, new Vector2(20f, 20f), new Vector2(400f, 130f), GearUIStyle.PanelRaised, GearUIStyle.Text, GearUIStyle.Heading);
        // The icon added next covers 24 to 96 from the left edge, so the centred caption moves
        // from 200 to 240 across the button.
        Shift(popup.speedUpAdButton, 40f);
        GearUIKit.Picture(popup.speedUpAdButton.Transform, "AdIcon", GearUIKit.Left, new Vector2(24f, 0f), new Vector2(72f, 72f)).Sprite = ChestUIArt.Play(GearUIStyle.Accent, GearUIStyle.Panel);
        popup.quickUnlockButton = GearUIKit.Button(u, "QuickUnlock", string.Empty, GearUIKit.BottomRight, new Vector2(-20f, 20f), new Vector2(400f, 130f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        GearUIKit.Picture(popup.quickUnlockButton.Transform, "Gem", GearUIKit.Left, new Vector2(40f, 0f), new Vector2(72f, 72f)).Sprite = CurrencyIconArt.Gem(72);
        // The cost is a label of its own, set 40 right of the middle because the gem stands at the
        // left; the button's own caption stays empty.
        popup.unlockCostText = GearUIKit.Text(popup.quickUnlockButton.Transform, "UnlockCost", string.Empty, GearUIStyle.Title, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.Centre, new Vector2(40f, 0f), new Vector2(260f, 110f));
        unlocking.SceneObject.SetActive(false);
        return popup;
    });

    /// <summary>
    /// Returns the row's object as well as its label, so the popup can hide a whole row and not
    /// just blank its text. Rows 430 wide, placed 225 either side of the middle, leave 20 between
    /// the columns.
    /// </summary>
    private static (SceneObject Row, UILabel Text) CardRow(Transform panel, string name, Vector2 position, Color color)
    {
        var row = GearUIKit.Box(panel, name, GearUIKit.TopCentre, position, new Vector2(430f, 76f), 22f, GearUIStyle.PanelSunken);
        row.PointerTarget = false;
        var text = GearUIKit.Text(row.Transform, "Text", string.Empty, 36f, color, TextAlignment.MiddleCenter).Stretched();
        text.Overflow = TextOverflow.ShrinkThenEllipsis;
        return (row.SceneObject, text);
    }

    // Moves a button's caption right, clear of the icon at its left.
    private static void Shift(UIButton button, float x)
    {
        // The offset is added to the label's present position, so a second call on the same button
        // would move the caption again.
        var rect = button.GetComponentInChildren<UILabel>(includeInactive: true)!.SceneObject.GetComponent<UIRect>()!;
        rect.AnchoredPosition += new Vector2(x, 0f);
    }
}
