/*
 * Builds the carousel's object tree in code and wires it to the two components that run it. Build
 * makes the scroll view, the drag band, the content row and three fixed markers, then adds one
 * card per tour in catalogue order. Card creates a card's controls and stores them in the fields
 * of a TourView, with the amounts blank and the state panels hidden; TourView.Initialize later
 * fills the texts and picks the look. The positions set here must agree with SelectTourView, which
 * computes scroll offsets from the same spacing.
 */
using System.Numerics;
using Helpers.UI;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.Modules.Debug;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.Tours.SceneVisuals;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Tours.UI;

/// <summary>The home tab's carousel: one card per tour of the catalogue, side by side in a horizontal scroll view.</summary>
public static class TourCarouselTemplate
{
    /// <summary>
    /// As wide as SelectTourView.CardSpacing, so two cards at full size would touch. The gap comes
    /// from scaling: a card at the side is drawn at 0.8, which makes it 576 wide.
    /// </summary>
    public static readonly Vector2 CardSize = new(720f, 1060f);
    private static readonly Color Locked = new(120, 126, 122);

    public static SelectTourView Build(Transform home, AllTours? tours)
    {
        var root = UIBuilder.Element(home, "SelectTourView").Stretch();
        root.SceneObject.AddComponent<UIRectMask>();
        var view = root.SceneObject.AddComponent<SelectTourView>();
        var scroll = root.SceneObject.AddComponent<UIScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;

        // The snap keeps a card in the middle; the content itself may go anywhere.
        scroll.Movement = ScrollMovement.Unrestricted;
        scroll.Viewport = root;
        // Behind the cards, across the window at their height: a drag or a turn of the wheel in the gap
        // between two cards moves the carousel too.
        var band = UIBuilder.Panel(root.Transform, "DragArea", Color.Clear).GetComponent<UIRect>()!;
        // Anchored to both sides with a width delta of 0, the band follows the window's width.
        // Both vertical anchors sit at the middle, so its height is exactly the card height.
        band.AnchorMin = new Vector2(0f, 0.5f);
        band.AnchorMax = new Vector2(1f, 0.5f);
        band.SizeDelta = new Vector2(0f, CardSize.Y);
        // Without a catalogue the row is simply empty; the view is still built and returned.
        var list = tours?.allTours ?? [];
        // Half a window of room at both ends, so the scroll view's bounds let the first and last cards reach the middle.
        var width = (System.Math.Max(0, list.Count - 1) * SelectTourView.CardSpacing) + 1080f;
        // Three tours give 2 * 720 + 1080 = 2520. The Max keeps an empty list at 1080, where a
        // count of -1 would shrink it to 360.
        var content = UIBuilder.Element(root.Transform, "Content").Place(GearUIKit.Centre, Vector2.Zero, new Vector2(width, CardSize.Y));
        scroll.Content = content;
        view.scrollRect = scroll;
        // The scroll view and the snap move this same element: dragging goes through the scroll
        // view, while SelectTourView writes its anchored position directly.
        view.content = content;
        // The markers are children of the root, not of the content, so they stay put while the
        // cards move. Their distance of 540 from the middle is the range over which a card changes
        // look: at 270 from the centre it is halfway, and beyond 540 it has the full side look.
        view.leftEndOfScrollView = Marker(root.Transform, "LeftEnd", -540f);
        view.centerOfScrollView = Marker(root.Transform, "Centre", 0f);
        view.rightEndOfScrollView = Marker(root.Transform, "RightEnd", 540f);
        for (var i = 0; i < list.Count; i++)
        {
            // Spreads the cards evenly around the content's middle: three tours stand at -720, 0
            // and 720. SelectTourView.ContentXFor gives the exact opposite (720, 0, -720), so the
            // sum is 0 and the chosen card is centred. Change both formulas together.
            var x = (SelectTourView.CardSpacing * i) - ((list.Count - 1) * (SelectTourView.CardSpacing / 2f));
            view.allTours.Add(Card(content.Transform, list[i], x));
        }

        return view;
    }

    /// <summary>
    /// Has no size, because only its x position is read.
    /// </summary>
    private static UIRect Marker(Transform parent, string name, float x) => UIBuilder.Element(parent, name).Place(GearUIKit.Centre, new Vector2(x, 0f), Vector2.Zero);

    private static TourView Card(Transform content, Tour tour, float x)
    {
        // The card's back takes the pointer, so a drag that starts anywhere on the card scrolls the carousel.
        var back = GearUIKit.Box(content, tour.tourName, GearUIKit.Centre, new Vector2(x, 0f), CardSize, 40f, GearUIStyle.PanelRaised, GearUIStyle.Panel);
        var card = back.SceneObject.AddComponent<TourView>();
        card.tour = tour;
        // Lets the carousel fade the whole card through one alpha value.
        card.canvasGroup = back.SceneObject.AddComponent<UIGroup>();
        var t = back.Transform;

        // Larger than the card by 16 in each direction, so 8 stick out on every side, the same as
        // the border's thickness. It takes no pointer input, since it covers the whole card and
        // would otherwise catch presses meant for the card.
        var highlight = GearUIKit.Box(t, "Highlight", GearUIKit.Centre, Vector2.Zero, CardSize + new Vector2(16f, 16f), 44f, Color.Clear, null, GearUIStyle.Accent, 8f);
        highlight.PointerTarget = false;
        highlight.SceneObject.SetActive(false);
        card.objectsToActivateIfHighlighted = [highlight.SceneObject];

        var picture = GearUIKit.Picture(t, "Background", GearUIKit.TopCentre, new Vector2(0f, -30f), new Vector2(660f, 400f));
        picture.PreserveAspect = false;
        picture.Sprite = tour.tourBackgroundSprite;
        // Left empty here; TourView places the tour's animal under it when the card is
        // initialised.
        card.animalSpawn = UIBuilder.Element(t, "AnimalSpawn").Place(GearUIKit.TopCentre, new Vector2(0f, -90f), TourPictures.AnimalSize).Transform;
        card.tourTitleText = GearUIKit.Text(t, "Title", tour.tourName, 64f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, -450f), new Vector2(660f, 80f));

        // Fee and prize side by side, the trophies won and lost below them.
        GearUIKit.Text(t, "FeeCaption", "ENTRY", 30f, GearUIStyle.TextDim, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(-170f, -540f), new Vector2(300f, 40f));
        GearUIKit.Text(t, "PrizeCaption", "PRIZE", 30f, GearUIStyle.TextDim, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(170f, -540f), new Vector2(300f, 40f));
        GearUIKit.Picture(t, "FeeCoin", GearUIKit.TopCentre, new Vector2(-250f, -590f), new Vector2(56f, 56f)).Sprite = CurrencyIconArt.Coin(56);
        card.feeText = GearUIKit.Text(t, "Fee", string.Empty, GearUIStyle.Heading, GearUIStyle.Text).At(GearUIKit.TopCentre, new Vector2(-130f, -590f), new Vector2(180f, 60f));
        // Stretched over the whole card, so its children can use the same offsets as the card's
        // own. Grouping the coin and the amount lets a coming-soon card hide both with one object.
        var prizeGroup = UIBuilder.Element(t, "PrizeGroup").Stretch();
        GearUIKit.Picture(prizeGroup.Transform, "PrizeCoin", GearUIKit.TopCentre, new Vector2(90f, -590f), new Vector2(56f, 56f)).Sprite = CurrencyIconArt.Coin(56);
        card.prizeText = GearUIKit.Text(prizeGroup.Transform, "Prize", string.Empty, GearUIStyle.Heading, GearUIStyle.Good).At(GearUIKit.TopCentre, new Vector2(210f, -590f), new Vector2(180f, 60f));
        GearUIKit.Picture(t, "WinTrophy", GearUIKit.TopCentre, new Vector2(-250f, -680f), new Vector2(50f, 50f)).Sprite = EndGameArt.Trophy();
        card.winTrophiesText = GearUIKit.Text(t, "WinTrophies", string.Empty, GearUIStyle.Body, GearUIStyle.Good).At(GearUIKit.TopCentre, new Vector2(-150f, -680f), new Vector2(140f, 50f));
        card.loseTrophiesText = GearUIKit.Text(t, "LoseTrophies", string.Empty, GearUIStyle.Body, GearUIStyle.Bad).At(GearUIKit.TopCentre, new Vector2(0f, -680f), new Vector2(140f, 50f));

        var slider = UIWidgets.Slider(t, "TrophiesSlider", UIWidgetStyle.Default).At(GearUIKit.TopCentre, new Vector2(0f, -780f), new Vector2(600f, 44f));
        // The slider is used as a progress bar, so the player must not be able to change its
        // value.
        slider.Interactable = false;
        slider.HandleRect!.SceneObject.SetActive(false);

        // Only shows the trophies: a drag on it belongs to the carousel.
        slider.GetComponent<UIImage>()!.PointerTarget = false;
        card.trophiesSlider = slider;
        card.trophiesFillBar = slider.FillRect!.SceneObject;
        // A child of the slider, so the text disappears with the bar on a coming-soon card.
        card.trophiesBarText = GearUIKit.Text(slider.Transform, "TrophiesBar", string.Empty, 30f, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();

        var play = GearUIKit.Button(t, "PlayButton", "PLAY", GearUIKit.BottomCentre, new Vector2(0f, 50f), new Vector2(460f, 130f), GearUIStyle.Good, GearUIStyle.Text, 56f);
        // No click handler is attached here; TourView adds it only when the card turns out to be
        // playable.
        card.playButton = play;

        // The locked look: a padlock panel in the button's place with the trophies still missing.
        var lockedPanel = GearUIKit.Box(t, "LockedPanel", GearUIKit.BottomCentre, new Vector2(0f, 40f), new Vector2(620f, 160f), 30f, GearUIStyle.PanelSunken);
        card.trophiesToUnlockText = GearUIKit.Text(lockedPanel.Transform, "TrophiesToUnlock", string.Empty, GearUIStyle.Heading, GearUIStyle.Accent, TextAlignment.MiddleCenter).Stretched();
        lockedPanel.SceneObject.SetActive(false);
        // The same label serves both looks, so the locked look writes the prize into the text that
        // CommonLook has already filled.
        card.lockedPrizeText = card.prizeText;
        card.objectsToActivateIfLocked = [lockedPanel.SceneObject];
        card.objectsToDeactivateIfLocked = [play.SceneObject];
        // In other builds the button is not created and debugPlayButton stays null, which TourView
        // tolerates.
        if (DebugTools.IsDebugBuild(back.SceneObject.Runtime))
        {
            // Plays the tour and records the human's turns whatever the match would decide; developers only.
            var debugPlay = GearUIKit.Button(t, "DebugPlayButton", "REC", GearUIKit.BottomCentre, new Vector2(290f, 70f), new Vector2(100f, 90f), GearUIStyle.Accent, GearUIStyle.Text, 28f);
            debugPlay.SceneObject.AddComponent<UIDestroyObjectIfNotInDebugMode>();
            card.debugPlayButton = debugPlay;
            // Replaces the list set above, so it has to name the play button again; otherwise that
            // button would stay visible on a locked card.
            card.objectsToDeactivateIfLocked = [play.SceneObject, debugPlay.SceneObject];
        }

        card.textsToChangeColorIfLocked = [(Locked, card.tourTitleText), (Locked, card.feeText)];

        // Takes the same place and size as the locked panel. They do not collide, because
        // TourView.Initialize applies just one look.
        var soon = GearUIKit.Box(t, "ComingSoon", GearUIKit.BottomCentre, new Vector2(0f, 40f), new Vector2(620f, 160f), 30f, GearUIStyle.PanelSunken);
        GearUIKit.Text(soon.Transform, "ComingSoonText", "COMING SOON", GearUIStyle.Heading, GearUIStyle.TextDim, TextAlignment.MiddleCenter).Stretched();
        soon.SceneObject.SetActive(false);
        card.comingSoonParent = soon.SceneObject;
        // The fee stays visible on a coming-soon card and is only greyed, through the list below.
        card.objectsToDeactivateIfComingSoon = [prizeGroup.SceneObject, slider.SceneObject];
        card.textsToGreyOut = [card.tourTitleText, card.feeText];
        return card;
    }
}
