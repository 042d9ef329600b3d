/*
 * Builds the chest opening screen's object tree in code and hands its parts to OpenChestManager,
 * which drives them. Create wraps Build in a template; Build adds the canvas, fade group and
 * backdrop to the root, then fills one frame, where elements added later lie over earlier ones.
 * View makes the base that the item and gear reveals share, and Perk makes the bonus box for both
 * the screen and the summary. No button gets a listener here. The reveal views and the summary are
 * returned hidden, while OpenChestManager.Initialize sets the starting state of the other parts.
 */
using System.Numerics;
using Scripts.General.UI;
using Scripts.Modules.Chests.Cards;
using Scripts.Modules.Gameplay.Gear.Art;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Views;

/// <summary>
/// The chest opening screen over everything the menu shows: the chest low in the middle, the revealed
/// card above it with its texts underneath, the division's bonus top left, skip top right, and the
/// summary of every reward. Everything that flies is laid out in one frame, centre-anchored.
/// </summary>
public static class OpenChestManagerTemplate
{
    /// <summary>Above the menu and its popups, below the tutorial and the loading screen.</summary>
    public const int SortingOrder = 100;

    /// <summary>
    /// Becomes the screen's fadeDuration, which times both the fade in and the fade out.
    /// </summary>
    public const float FadeSeconds = 0.3f;
    /// <summary>
    /// Also the wait before the texts pop in, since OpenChestRewardView uses the same field for
    /// both, so a longer flight delays them by as much.
    /// </summary>
    public const float CardFlightSeconds = 0.45f;

    /// <summary>
    /// Offset of the chest's centre from the frame's centre, with negative Y below it. At 520 high
    /// the chest spans -730 to -210, and OpenChestManager.ChestDropY (-600) must stay below -470
    /// for the chest to end lower than it started.
    /// </summary>
    public static readonly Vector2 ChestPosition = new(0f, -470f);
    public static readonly Vector2 ChestSize = new(520f, 520f);
    public static readonly Vector2 CardPosition = new(0f, 430f);
    public const float CardWidth = 380f;
    /// <summary>
    /// Four of these plus three gaps of 24 make 4 × 210 + 3 × 24 = 912, inside the grid's width of
    /// 1000. Check that sum when changing the width, the columns or the spacing.
    /// </summary>
    public const float SummaryCardWidth = 210f;

    private static readonly Vector2 Centre = GearUIKit.Centre;

    public static Template<OpenChestManager> Create() => new("OpenChestScreen", Build);

    private static OpenChestManager Build(SceneObject root)
    {
        ScreenCanvas.Create(root, SortingOrder);
        var screen = root.AddComponent<OpenChestManager>();
        screen.fadeDuration = FadeSeconds;
        // The group sits on the root so that one alpha fades the backdrop and the frame together.
        screen.canvasGroup = root.AddComponent<UIGroup>();
        // Hangs from the root rather than the frame, so it can fill the window whatever area the
        // frame takes.
        var backdrop = UIBuilder.Panel(root.Transform, "Backdrop", Color.White).Stretched().FillsWindow();
        backdrop.Sprite = GearUIArt.Box(540f, 960f, 0f, GearUIStyle.PanelRaised, GearUIStyle.Backdrop);
        var frame = GearUIKit.ScreenFrame(root.Transform).Transform;

        // Centred 60 above the chest's centre, at (0, -410), and added first so that the chest and
        // its effect are drawn over it.
        var light = UIBuilder.Panel(frame, "BackLight", Color.White).At(Centre, ChestPosition + new Vector2(0f, 60f), new Vector2(1000f, 1000f));
        light.Sprite = CardBackgroundPainter.Glow("Chest back light", GearUIStyle.Accent, 400, 400);
        light.PointerTarget = false;
        screen.backLight = light.SceneObject;
        // Shares the chest's centre but is 1.6 times its size, 832 against 520, so it shows around
        // the chest, which is added after it. OpenChestManager keeps it off until the chest is
        // opened.
        screen.chestVFXImage = GearUIKit.Picture(frame, "ChestVFX", Centre, ChestPosition, ChestSize * 1.6f);
        screen.chestImage = GearUIKit.Picture(frame, "Chest", Centre, ChestPosition, ChestSize);

        // Held as a scene object because the manager pulses its transform and then switches it off
        // on opening, when the collect text takes over.
        screen.tapToOpenText = GearUIKit.Text(frame, "TapToOpen", "TAP TO OPEN", GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(Centre, new Vector2(0f, -820f), new Vector2(900f, 100f)).SceneObject;
        screen.collectYourItemsText = GearUIKit.Text(frame, "CollectYourItems", "TAP TO COLLECT YOUR ITEMS", GearUIStyle.Body, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(Centre, new Vector2(0f, -850f), new Vector2(900f, 70f)).SceneObject;

        // Its centre lands at (250, -270), near the chest's upper right corner at (260, -210).
        var left = GearUIKit.Box(frame, "CardsLeft", Centre, ChestPosition + new Vector2(250f, 200f), new Vector2(120f, 120f), 60f, GearUIStyle.Bad, GearUIStyle.Bad.Shaded(0.75f));
        left.PointerTarget = false;
        // The "0" is overwritten before the badge is first shown. The count includes the card
        // being revealed: three rewards read 3, 2, 1.
        screen.amountOfCardsLeftText = GearUIKit.Text(left.Transform, "Count", "0", GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();
        screen.amountOfCardsLeftParent = left.SceneObject;

        // The whole screen takes the taps; the skip button and the summary sit above it.
        var tap = UIBuilder.Button(frame, "OpenChest", string.Empty, Color.Clear, Color.Clear).Stretched();
        // One button serves both stages: OpenChestManager first listens for the opening tap, then
        // swaps that listener for the one that reveals the next reward.
        screen.openChestButton = tap;

        screen.itemRewardView = ItemView(frame);
        screen.gearRewardView = GearView(frame);
        screen.divisionPerkView = Perk(frame, new Vector2(40f, -40f));
        screen.skipButton = GearUIKit.Button(frame, "Skip", "SKIP", GearUIKit.TopRight, new Vector2(-40f, -40f), new Vector2(240f, 100f), GearUIStyle.PanelRaised, GearUIStyle.Text, GearUIStyle.Heading);
        screen.summaryView = Summary(frame);
        return screen;
    }

    /// <summary>
    /// Returns the view still switched on, with its info element in info. The caller adds the card
    /// to the view itself and the texts to info, because info is scaled to zero until the card has
    /// arrived and would hide a card placed under it.
    /// </summary>
    private static T View<T>(Transform frame, string name, out Transform info)
        where T : OpenChestRewardView, new()
    {
        // Must cover the frame exactly: UIPoints falls back on the parent's layout when a view has
        // just been switched on and has none of its own.
        var root = UIBuilder.Element(frame, name).Stretch();
        var view = root.SceneObject.AddComponent<T>();
        view.timeForCardToGoToPosition = CardFlightSeconds;
        // A direct, centre-anchored child of the view, so UIPoints can read its position as
        // placed, before any layout pass. Only its centre matters to the flight.
        view.cardFinalPosition = UIBuilder.Element(root.Transform, "CardTarget").Place(Centre, CardPosition, new Vector2(10f, 10f));
        info = UIBuilder.Element(root.Transform, "Info").Place(Centre, new Vector2(0f, -20f), new Vector2(1000f, 400f)).Transform;
        view.nonCardInfoTransform = info;
        return view;
    }

    private static OpenChestItemRewardView ItemView(Transform frame)
    {
        var view = View<OpenChestItemRewardView>(frame, "ItemReward", out var info);
        view.particleSize = 24f;
        view.itemCard = CardTemplate.Item(view.Transform, "Card", CardWidth);
        view.itemTitleText = GearUIKit.Text(info, "Title", string.Empty, GearUIStyle.Title, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(Centre, new Vector2(0f, 90f), new Vector2(900f, 90f));
        view.itemImage = GearUIKit.Picture(info, "Icon", Centre, new Vector2(-200f, -30f), new Vector2(100f, 100f));
        view.itemAmountText = GearUIKit.Text(info, "Amount", "0", GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleLeft)
            .At(Centre, new Vector2(60f, -30f), new Vector2(420f, 100f));
        // Points at the icon's own rect, so moving the icon moves this target with it.
        view.chestItemFinalPosition = view.itemImage.GetComponent<UIRect>();
        return view.Hidden();
    }

    private static OpenChestGearRewardView GearView(Transform frame)
    {
        var view = View<OpenChestGearRewardView>(frame, "GearReward", out var info);
        view.particleSize = 28f;
        view.expSprite = GearUIArt.Disc(new Color(96, 168, 232));
        view.gearCard = CardTemplate.Gear(view.Transform, "Card", CardWidth);
        view.gearTitleText = GearUIKit.Text(info, "Title", string.Empty, GearUIStyle.Title, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(Centre, new Vector2(0f, 140f), new Vector2(900f, 90f));
        // Long names shrink to fit the 900 wide line before they are cut short.
        view.gearTitleText.Overflow = TextOverflow.ShrinkThenEllipsis;
        view.rarityText = GearUIKit.Text(info, "Rarity", string.Empty, GearUIStyle.Body, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(Centre, new Vector2(0f, 75f), new Vector2(600f, 60f));
        view.gearLevelText = GearUIKit.Text(info, "Level", string.Empty, GearUIStyle.Body, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(Centre, new Vector2(0f, 15f), new Vector2(600f, 60f));
        var (bar, _) = ExpBarTemplate.Build(info, "Cards", 700f, 64f);
        view.expBar = bar.At(Centre, new Vector2(0f, -60f), new Vector2(700f, 64f));
        // Spans -90 to 10 in height, over the bar's -92 to -28, so showing both at once would draw
        // one across the other.
        view.ammoAmountText = GearUIKit.Text(info, "AmmoAmount", string.Empty, GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(Centre, new Vector2(0f, -40f), new Vector2(600f, 100f));
        view.newGunText = GearUIKit.Text(info, "NewGun", "NEW GUN!", GearUIStyle.Heading, GearUIStyle.Good, TextAlignment.MiddleCenter)
            .At(Centre, new Vector2(0f, -140f), new Vector2(600f, 70f)).SceneObject;
        view.gunImage = GearUIKit.Picture(info, "Gun", Centre, new Vector2(0f, -225f), new Vector2(460f, 110f));
        return view.Hidden();
    }

    private static DivisionPerkView Perk(Transform parent, Vector2 position)
    {
        var box = GearUIKit.Box(parent, "DivisionPerk", GearUIKit.TopLeft, position, new Vector2(300f, 130f), 24f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.Accent.WithAlpha(0.6f), 3f);
        // The screen's box lies above the full-screen tap button, so as a pointer target it could
        // take taps meant for opening or revealing.
        box.PointerTarget = false;
        var perk = box.SceneObject.AddComponent<DivisionPerkView>();
        GearUIKit.Text(box.Transform, "Caption", "CHEST CARDS", GearUIStyle.Small, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -12f), new Vector2(280f, 44f));
        perk.perkPercentageText = GearUIKit.Text(box.Transform, "Percentage", string.Empty, GearUIStyle.Heading, GearUIStyle.Good, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 12f), new Vector2(280f, 64f));
        return perk;
    }

    private static OpenChestSummaryView Summary(Transform frame)
    {
        var panel = UIBuilder.Panel(frame, "Summary", Color.White).Stretched();
        panel.Sprite = GearUIArt.Box(540f, 960f, 0f, GearUIStyle.PanelRaised.WithAlpha(0.97f), GearUIStyle.Backdrop.WithAlpha(0.97f));
        var summary = panel.SceneObject.AddComponent<OpenChestSummaryView>();
        GearUIKit.Text(panel.Transform, "Title", "YOUR REWARDS", GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -220f), new Vector2(900f, 100f));
        // The summary needs its own box because GoToSummary switches the screen's one off.
        summary.divisionPerkView = Perk(panel.Transform, new Vector2(40f, -40f));

        var grid = UIBuilder.Element(panel.Transform, "Cards").Place(Centre, new Vector2(0f, 60f), new Vector2(1000f, 1000f)).SceneObject.AddComponent<CardGrid>();
        grid.Columns = 4;
        // The height follows the card's aspect and the width matches the one given to the card
        // templates below, so cell and card keep the same shape.
        grid.CellSize = new Vector2(SummaryCardWidth, SummaryCardWidth * CardTemplate.Aspect);
        grid.Spacing = new Vector2(24f, 30f);
        // Only cards may go under the grid, as the summary destroys all its children each time it
        // is initialized.
        summary.cardsParent = grid.Transform;
        summary.itemCardTemplate = CardTemplate.ItemTemplate(SummaryCardWidth);
        summary.gearCardTemplate = CardTemplate.GearTemplate(SummaryCardWidth);
        summary.continueButton = GearUIKit.Button(panel.Transform, "Continue", "CONTINUE", GearUIKit.BottomCentre, new Vector2(0f, 160f), new Vector2(520f, 130f), GearUIStyle.Accent, GearUIStyle.Panel, GearUIStyle.Heading);
        return summary.Hidden();
    }
}
