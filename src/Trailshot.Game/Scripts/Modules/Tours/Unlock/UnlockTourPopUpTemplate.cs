/*
 * Builds the tour unlock popup in code and wires its parts into the UnlockTourPopUp component on
 * the root. Both name labels start empty and the picture has no sprite, because the component's
 * Initialize fills them from the tour being unlocked. The confirm button gets no listener here
 * either: Initialize adds it and ShowTourCard removes it.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Purchase;
using Scripts.Modules.Tours.SceneVisuals;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Tours.Unlock;

/// <summary>The tour unlock popup: the new tour's landscape and animal under its name, and a button to go and see it.</summary>
public static class UnlockTourPopUpTemplate
{
    /// <summary>Above offers and other automatic popups of the main menu: a new tour is news.</summary>
    public const int Priority = 10;

    public static Template<UnlockTourPopUp> Create() => new("UnlockTourPopUp", root =>
    {
        var (panel, animated, _) = PurchasePopupTemplates.Frame(root, new Vector2(900f, 1100f));
        var popup = root.AddComponent<UnlockTourPopUp>();
        popup.priority = Priority;
        popup.popUpAnimated = animated;
        // On the root rather than the panel, since ShowTourCard fades this group to 0 before the
        // popup is destroyed.
        popup.canvasGroup = root.AddComponent<UIGroup>();
        GearUIKit.Text(panel, "Heading", "NEW HUNTING GROUND", GearUIStyle.Heading, GearUIStyle.Accent, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, -50f), new Vector2(820f, 70f));
        popup.tourTitleText = GearUIKit.Text(panel, "TourTitle", string.Empty, 72f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, -130f), new Vector2(820f, 90f));
        popup.backgroundImage = GearUIKit.Picture(panel, "Background", GearUIKit.TopCentre, new Vector2(0f, -240f), new Vector2(800f, 480f));
        // The landscape fills the 800 by 480 box whatever the sprite's proportions.
        popup.backgroundImage.PreserveAspect = false;
        // Initialize instantiates the tour's animal under this transform, whose offset of -330 is
        // 90 below the landscape's -240.
        popup.animalImageSpawn = UIBuilder.Element(panel, "AnimalSpawn").Place(GearUIKit.TopCentre, new Vector2(0f, -330f), TourPictures.AnimalSize).Transform;
        // Receives the same tour name as the title, and reads as one sentence with the caption
        // placed 55 lower.
        var unlocked = GearUIKit.Text(panel, "Unlocked", string.Empty, GearUIStyle.Body, GearUIStyle.Good, TextAlignment.MiddleCenter).At(GearUIKit.BottomCentre, new Vector2(0f, 230f), new Vector2(820f, 60f));
        popup.unlockedTourText = unlocked;
        GearUIKit.Text(panel, "UnlockedCaption", "is open to you", GearUIStyle.Body, GearUIStyle.TextDim, TextAlignment.MiddleCenter).At(GearUIKit.BottomCentre, new Vector2(0f, 175f), new Vector2(820f, 50f));
        popup.confirmButton = GearUIKit.Button(panel, "ConfirmUnlock", "GO HUNT", GearUIKit.BottomCentre, new Vector2(0f, 40f), new Vector2(460f, 110f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        return popup;
    });
}
