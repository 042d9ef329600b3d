/*
 * Builds the whole matchmaking screen in code and wires its parts into the fields of
 * MatchmakingManager and the two side views. Create returns a template whose builder adds the
 * manager first, then hangs everything under one background and assigns each part as it is made;
 * the private helpers build the pieces that occur twice. Texts and pictures that depend on the
 * tour or the players are left blank, because MatchmakingManager.Initialize and the views fill
 * them after instantiation. The positions set here are also the end points of the entry
 * animations.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.UI.Screens;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Matchmaking;

/// <summary>
/// The matchmaking screen: the tour panel at the top, the player and the opponent roulette facing each
/// other across the versus icon, the two bets and the pot between them, the cancel button below.
/// </summary>
public static class MatchmakingScreenTemplate
{
    /// <summary>Over the main menu and its popups, under the loading screen.</summary>
    public const int SortingOrder = 85;

    private static readonly Vector2 SideSize = new(440f, 620f);
    /// <summary>
    /// Used for the player's avatar, the roulette window and both slots, so one picture fills the
    /// window exactly.
    /// </summary>
    private const float SlotSize = 300f;

    /// <summary>
    /// The roulette timing is captured by the builder, so screens made from one template share the
    /// same data object.
    /// </summary>
    public static Template<MatchmakingManager> Create(MatchmakingRoulleteData roulette, MatchmakingData? data = null) => new("MatchmakingScreen", root =>
    {
        ScreenCanvas.Create(root, SortingOrder);
        var screen = root.AddComponent<MatchmakingManager>();
        screen.matchmakingData = data;

        // The background takes every press, so nothing of the menu behind can be pressed.
        var background = UIBuilder.Element(root.Transform, "Background").Stretch().FillsWindow();
        UIBuilder.Panel(background.Transform, "Backdrop", GearUIStyle.Backdrop).Stretched();
        // The group sits on the element that holds all the visible parts, so fading its alpha
        // fades the screen as a whole. Flying coins are also placed under it.
        screen.backgroundCanvasGroup = background.SceneObject.AddComponent<UIGroup>();
        var t = background.Transform;

        var tour = GearUIKit.Box(t, "TourPanel", GearUIKit.TopCentre, new Vector2(0f, -80f), new Vector2(960f, 520f), 40f, GearUIStyle.PanelRaised, GearUIStyle.Panel);
        screen.tourParent = tour.GetComponent<UIRect>();
        screen.animalBackgroundImage = GearUIKit.Picture(tour.Transform, "TourBackground", GearUIKit.TopCentre, new Vector2(0f, -24f), new Vector2(900f, 380f));
        // Lets the tour picture fill its 900 by 380 field whatever the sprite's own proportions
        // are.
        screen.animalBackgroundImage.PreserveAspect = false;
        // An empty holder; Initialize instantiates the tour's animal under it, if the tour has
        // one.
        screen.animalImageSpawn = UIBuilder.Element(tour.Transform, "AnimalSpawn").Place(GearUIKit.TopCentre, new Vector2(0f, -60f), new Vector2(300f, 300f)).Transform;
        screen.tourTitleText = GearUIKit.Text(tour.Transform, "TourTitle", string.Empty, 56f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.BottomCentre, new Vector2(0f, 20f), new Vector2(900f, 80f));

        // Panels 440 wide centred at -250 and 250 reach from -470 to -30 and from 30 to 470. That
        // leaves a gap of 60, so the versus text, 140 wide, overlaps each by 40.
        var player = Side(t, "PlayerSide", -250f);
        var playerView = player.SceneObject.AddComponent<PlayerMatchmakingView>();
        playerView.playerAvatar = GearUIKit.Picture(player.Transform, "Avatar", GearUIKit.TopCentre, new Vector2(0f, -30f), new Vector2(SlotSize, SlotSize));
        (playerView.playerNameText, playerView.trophyAmountText) = NameAndTrophies(player.Transform);
        screen.playerMatchmakingView = playerView;

        var opponent = Side(t, "OpponentSide", 250f);
        var opponentView = opponent.SceneObject.AddComponent<OpponentMatchmakingView>();
        // Has to be set while building, because Initialize starts the roulette on this view
        // straight away.
        opponentView.roulleteData = roulette;
        var window = UIBuilder.Element(opponent.Transform, "Roulette").Place(GearUIKit.TopCentre, new Vector2(0f, -30f), new Vector2(SlotSize, SlotSize));
        // Cuts the slots off at the window's edge, so pictures rolling through do not show over
        // the rest of the panel.
        window.SceneObject.AddComponent<UIRectMask>();
        // On this side playerAvatar is the sunken frame filling the window; the faces go into the
        // two slots made after it.
        opponentView.playerAvatar = UIBuilder.Panel(window.Transform, "Frame", GearUIStyle.PanelSunken);
        opponentView.playerAvatar.GetComponent<UIRect>()!.Stretch();
        (opponentView.slotImage1, opponentView.slotImage1Rect) = Slot(window.Transform, "Slot1");
        (opponentView.slotImage2, opponentView.slotImage2Rect) = Slot(window.Transform, "Slot2");
        (opponentView.playerNameText, opponentView.trophyAmountText) = NameAndTrophies(opponent.Transform);
        screen.opponentMatchmakingView = opponentView;

        var vs = GearUIKit.Text(t, "Versus", "VS", 80f, GearUIStyle.Accent, TextAlignment.MiddleCenter).At(GearUIKit.Centre, new Vector2(0f, 60f), new Vector2(140f, 120f));
        screen.vsIcon = vs.GetComponent<UIRect>();

        (screen.playerMoneyBettedParent, screen.playerFeeText, var playerCoin) = Bet(t, "PlayerBet", -250f);
        (screen.opponentMoneyBettedParent, screen.opponentFeeText, var opponentCoin) = Bet(t, "OpponentBet", 250f);
        // Both bets feed one list, so the fee sequence sends a coin from each side in every round.
        screen.playerFeeCoinImages = [playerCoin, opponentCoin];

        // Centred 180 units below the bets, which sit at -340, so the coins travel down and
        // inwards.
        var pot = GearUIKit.Box(t, "Pot", GearUIKit.Centre, new Vector2(0f, -520f), new Vector2(360f, 110f), 36f, GearUIStyle.PanelSunken, null, GearUIStyle.Accent, 4f);
        screen.parentOfPrize = pot.GetComponent<UIRect>();
        var potCoin = GearUIKit.Picture(pot.Transform, "PotCoin", GearUIKit.Left, new Vector2(20f, 0f), new Vector2(72f, 72f));
        potCoin.Sprite = CurrencyIconArt.Coin(72);
        // The coins aim at this icon, not at the middle of the pot.
        screen.prizeCoinImage = potCoin.GetComponent<UIRect>();
        screen.prizeText = GearUIKit.Text(pot.Transform, "PotAmount", "0", GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.Centre, new Vector2(30f, 0f), new Vector2(220f, 80f));

        // No listener is attached here: Initialize adds the cancel handler, or hides the button
        // when cancelling is not allowed.
        screen.cancelButton = GearUIKit.Button(t, "CancelMatchmaking", "CANCEL", GearUIKit.BottomCentre, new Vector2(0f, 90f), new Vector2(420f, 120f), GearUIStyle.Bad, GearUIStyle.Text, GearUIStyle.Heading);
        screen.coinTemplate = new Template<UIRect>("Coin", coin =>
        {
            var rect = coin.AddComponent<UIRect>();
            // The centre anchor is required by SpawnCoinToPrize, which sets positions relative to
            // the layer's centre. Another anchor would shift every flight.
            rect.Place(GearUIKit.Centre, Vector2.Zero, new Vector2(64f, 64f));
            var image = coin.AddComponent<UIImage>();
            image.Sprite = CurrencyIconArt.Coin(64);
            // Otherwise coins in flight could catch presses meant for what lies beneath them.
            image.PointerTarget = false;
            return rect;
        });
        return screen;
    });

    private static UIRect Side(Transform parent, string name, float x) =>
        GearUIKit.Box(parent, name, GearUIKit.Centre, new Vector2(x, 60f), SideSize, 36f, GearUIStyle.PanelRaised, GearUIStyle.Panel).GetComponent<UIRect>()!;

    /// <summary>
    /// Both labels start empty and are handed to the side's view. The icon covers -88 to -32 and
    /// the number's field -20 to 120, which leaves 12 units between them.
    /// </summary>
    private static (UILabel Name, UILabel Trophies) NameAndTrophies(Transform side)
    {
        var name = GearUIKit.Text(side, "Name", string.Empty, GearUIStyle.Body, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.BottomCentre, new Vector2(0f, 150f), new Vector2(420f, 60f));
        GearUIKit.Picture(side, "TrophyIcon", GearUIKit.BottomCentre, new Vector2(-60f, 50f), new Vector2(56f, 56f)).Sprite = EndGameArt.Trophy();
        var trophies = GearUIKit.Text(side, "Trophies", string.Empty, GearUIStyle.Body, GearUIStyle.Accent).At(GearUIKit.BottomCentre, new Vector2(50f, 50f), new Vector2(140f, 56f));
        return (name, trophies);
    }

    /// <summary>
    /// Returns the image and its rect separately, so the view can swap the picture and move the
    /// slot without looking the rect up again.
    /// </summary>
    private static (UIImage Image, UIRect Rect) Slot(Transform window, string name)
    {
        var image = GearUIKit.Picture(window, name, GearUIKit.Centre, Vector2.Zero, new Vector2(SlotSize, SlotSize));
        return (image, image.GetComponent<UIRect>()!);
    }

    /// <summary>
    /// The parent is returned so that Initialize can hide the whole bet when the tour has no fee,
    /// and the coin because its centre is where flying coins start.
    /// </summary>
    private static (UIRect Parent, UILabel Fee, UIRect Coin) Bet(Transform parent, string name, float x)
    {
        var box = GearUIKit.Box(parent, name, GearUIKit.Centre, new Vector2(x, -340f), new Vector2(300f, 96f), 30f, GearUIStyle.PanelSunken);
        var coin = GearUIKit.Picture(box.Transform, name + "Coin", GearUIKit.Left, new Vector2(16f, 0f), new Vector2(64f, 64f));
        coin.Sprite = CurrencyIconArt.Coin(64);
        // Moved 30 to the right to clear the coin: in a box 300 wide the coin ends at -70, just
        // where this field begins.
        var fee = GearUIKit.Text(box.Transform, name + "Fee", string.Empty, GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.Centre, new Vector2(30f, 0f), new Vector2(200f, 80f));
        return (box.GetComponent<UIRect>()!, fee, coin.GetComponent<UIRect>()!);
    }
}
