/*
 * Describes the pre-hunt popup and its animal slot as templates, each pairing a name with the
 * method that builds the tree on a supplied root. Build creates the canvas, a shade, a panel
 * inside a fitting holder, and finally a clear button over everything, then stores the parts on
 * the popup. The popup is given the slot template and an empty list to put slots in, so no animal
 * is created here. BuildSlot makes one row with a picture and three text lines. Both share the
 * slot size, which ties the list's height to the rows.
 */
using System.Numerics;
using KorvoPackage.Popups;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.TutorialModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using TutorialPackage.Scripts.Raycast;

namespace Scripts.Modules.Gameplay.UI.Hud;

/// <summary>The pre-hunt popup on its own canvas above the display, and its animal slot.</summary>
public static class PreHuntPopUpTemplate
{
    public const int SortingOrder = 40;

    private static readonly Vector2 PanelSize = new(900f, 1140f);
    private static readonly Vector2 SlotSize = new(820f, 250f);

    public static Template<PreHuntPopUp> Create() => new("PreHuntPopUp", Build);

    public static Template<PreHuntAnimalSlot> Slot() => new("PreHuntAnimalSlot", BuildSlot);

    private static PreHuntPopUp Build(SceneObject root)
    {
        ScreenCanvas.Create(root, SortingOrder).Raycaster = new TagFilteredRaycaster();
        var popup = root.AddComponent<PreHuntPopUp>();
        popup.canvasGroup = root.AddComponent<UIGroup>();
        // The popup receives the template rather than a built slot, so it can make one slot per
        // animal under animalSlotParent.
        popup.preHuntAnimalSlotPrefab = Slot();
        popup.fadeDuration = 0.3f;

        var shade = GearUIKit.Shade(root.Transform);
        // The shade only darkens; taps are meant for the screen button, which is created later and
        // covers the same area.
        shade.PointerTarget = false;
        // The entrance scales the panel; its holder scales it whole into a short or wide window.
        var holder = UIBuilder.Element(root.Transform, "PanelFit").Place(GearUIKit.Centre, Vector2.Zero, PanelSize);
        holder.SceneObject.AddComponent<UIScaleToFit>();
        var panel = GearUIKit.Box(holder.Transform, "Panel", GearUIKit.Centre, Vector2.Zero, PanelSize, 44f, GearUIStyle.Panel, GearUIStyle.PanelSunken, GearUIStyle.AccentDark, 4f);
        panel.PointerTarget = false;

        GearUIKit.Text(panel.Transform, "Title", "TODAY'S HUNT", GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -40f), new Vector2(PanelSize.X, 80f));
        GearUIKit.Text(panel.Transform, "Subtitle", "These animals are on the trail", GearUIStyle.Small, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -120f), new Vector2(PanelSize.X, 50f));

        var list = UIBuilder.VerticalLayout(panel.Transform, "Animals", 24f);
        // Room for exactly three slots and the two gaps of 24 between them: 3 × 250 + 48 = 798. It
        // runs from 196 to 994 below the panel's top, clear of the hint that starts at 1040, so a
        // fourth slot would run into the hint.
        list.At(GearUIKit.TopCentre, new Vector2(0f, -196f), new Vector2(SlotSize.X, (3f * SlotSize.Y) + 48f));
        popup.animalSlotParent = list.Transform;

        GearUIKit.Text(panel.Transform, "Hint", "TAP TO START THE HUNT", GearUIStyle.Body, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 40f), new Vector2(PanelSize.X, 60f));

        var animated = root.AddComponent<PopUpAnimated>();
        // The animation gets the shade and the panel separately, so the panel can scale in while
        // the shade keeps covering the screen.
        animated.blockingPanel = shade;
        animated.infoPanel = panel.Transform;
        animated.isPrefab = true;
        popup.popUpAnimated = animated;

        // The whole screen is the button: a tap anywhere starts the hunt. It is on the tutorial layer,
        // as the tutorial match's hunt starts with it while the tutorial runs.
        var button = UIBuilder.Button(root.Transform, "ScreenButton", string.Empty, Color.Clear, Color.Clear);
        // Created last among the root's children and stretched over them, so it lies above the
        // panel and receives the tap wherever it lands.
        button.GetComponent<UIRect>()!.Stretch();
        button.SceneObject.Layer = TutorialOverlayTemplate.TutorialLayer;
        popup.screenButton = button;
        return popup;
    }

    private static PreHuntAnimalSlot BuildSlot(SceneObject root)
    {
        var rect = root.AddComponent<UIRect>();
        rect.SizeDelta = SlotSize;
        // The size set on the rectangle does not by itself tell the vertical layout how tall a row
        // wants to be; the preferred height does, and it must equal the slot height used for the
        // list.
        root.AddComponent<UILayoutElement>().PreferredHeight = SlotSize.Y;
        var slot = root.AddComponent<PreHuntAnimalSlot>();

        var back = UIBuilder.Panel(root.Transform, "Background", Color.White).Stretched();
        back.Sprite = GearUIArt.Box(SlotSize.X, SlotSize.Y, 30f, GearUIStyle.PanelRaised, GearUIStyle.Panel);
        back.PointerTarget = false;

        var frame = GearUIKit.Box(root.Transform, "PictureFrame", GearUIKit.Left, new Vector2(20f, 0f), new Vector2(210f, 210f), 26f, new Color(196, 214, 186), new Color(150, 176, 140));
        frame.PointerTarget = false;
        slot.animalImage = GearUIKit.Picture(frame.Transform, "Picture", GearUIKit.Centre, Vector2.Zero, new Vector2(196f, 196f));

        const float textLeft = 260f;
        // The frame ends at 230, the text starts at 260 and stops 24 short of the right edge: 820
        // - 260 - 24 = 536. The three lines below share this column.
        var width = SlotSize.X - textLeft - 24f;
        slot.animalNameText = GearUIKit.Text(root.Transform, "Name", string.Empty, GearUIStyle.Heading, GearUIStyle.Text)
            .At(GearUIKit.TopLeft, new Vector2(textLeft, -28f), new Vector2(width, 64f));
        slot.animalHealthText = GearUIKit.Text(root.Transform, "Health", string.Empty, GearUIStyle.Body, GearUIStyle.Bad.Shaded(1.2f))
            .At(GearUIKit.TopLeft, new Vector2(textLeft, -104f), new Vector2(width, 52f));
        slot.animalPointsText = GearUIKit.Text(root.Transform, "Points", string.Empty, GearUIStyle.Body, GearUIStyle.Accent)
            .At(GearUIKit.TopLeft, new Vector2(textLeft, -166f), new Vector2(width, 52f));
        return slot;
    }
}
