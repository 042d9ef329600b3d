/*
 * Builds the main menu's header and stores its strip and four views in the MainMenuSceneManager
 * passed in. Build puts the name and trophy views on the strip itself, while Currency makes a box
 * with its own view for cash and another for gems. The texts hold only placeholders here, and the
 * manager's Initialize later asks each view to update. Build therefore has to run before the
 * manager's Start.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.Modules.Gameplay.Gear.Art;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.PlayerInfo;
using Scripts.Modules.PlayerInfo.ChooseName;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MainMenu.UI;

/// <summary>The header strip across the top: the user icon and name, the trophies, cash and gems with their plus buttons.</summary>
public static class MainMenuHeaderTemplate
{
    public const float Height = 170f;

    public static void Build(Transform canvas, MainMenuSceneManager menu, BannedWordList bannedWords)
    {
        var strip = UIBuilder.Panel(canvas, "TopDisplayContainer", Color.White);
        strip.GetComponent<UIRect>()!.Place(GearUIKit.TopCentre, Vector2.Zero, new Vector2(1080f, Height));
        strip.Sprite = GearUIArt.Box(1080f, Height, 0f, GearUIStyle.PanelRaised, GearUIStyle.Panel);
        var t = strip.Transform;
        // The manager switches this one object on and off, and everything built below hangs under
        // it, so the whole header hides together.
        menu.topDisplayContainer = strip.SceneObject;

        var name = strip.SceneObject.AddComponent<PlayerNameView>();
        name.btnUserIcon = GearUIKit.Button(t, "UserIcon", string.Empty, GearUIKit.Left, new Vector2(24f, 0f), new Vector2(120f, 120f), GearUIStyle.Panel, GearUIStyle.Text);
        GearUIKit.Picture(name.btnUserIcon.Transform, "Avatar", GearUIKit.Centre, Vector2.Zero, new Vector2(104f, 104f)).Sprite = HunterPortraitPainter.PaintHead("header avatar", 104);
        // Painted at 104 to match the picture's 104 × 104 units; change the two together.
        name.playerNameText = GearUIKit.Text(t, "PlayerName", string.Empty, GearUIStyle.Body, GearUIStyle.Text).At(GearUIKit.Left, new Vector2(160f, 26f), new Vector2(300f, 60f));
        // A long name shrinks and then ends in "…" rather than running under the cash box.
        name.playerNameText.Wrap = false;
        name.playerNameText.Overflow = TextOverflow.ShrinkThenEllipsis;
        // Popups go under the canvas rather than the strip, so they are neither laid out within
        // the header nor hidden with it.
        name.popupParent = canvas;
        name.choosePlayerNamePrefab = ChoosePlayerNamePopupTemplate.Create(bannedWords);
        menu.playerNameView = name;

        var trophies = strip.SceneObject.AddComponent<PlayerTrophyView>();
        GearUIKit.Picture(t, "TrophyIcon", GearUIKit.Left, new Vector2(160f, -34f), new Vector2(52f, 52f)).Sprite = EndGameArt.Trophy();
        trophies.trophyAmountText = GearUIKit.Text(t, "Trophies", "0", GearUIStyle.Body, GearUIStyle.Accent).At(GearUIKit.Left, new Vector2(222f, -34f), new Vector2(200f, 56f));
        menu.playerTrophyView = trophies;

        // The two offsets lie 282 apart and each box is 240 wide, which leaves 42 units between
        // them for the icon and plus button that are pushed outwards.
        menu.playerCashCurrencyView = Currency<PlayerCashCurrencyView>(t, "Cash", new Vector2(-306f, 0f), CurrencyIconArt.Coin(96));
        menu.playerGemCurrencyView = Currency<PlayerGemCurrencyView>(t, "Gems", new Vector2(-24f, 0f), CurrencyIconArt.Gem(96));
    }

    /// <summary>An amount in a sunken box with its icon at the left and the plus button at the right; the shop has its own pair.</summary>
    internal static T Currency<T>(Transform strip, string name, Vector2 position, Sprite icon)
        where T : PlayerCurrencyView, new()
    {
        var box = GearUIKit.Box(strip, name, GearUIKit.Right, position, new Vector2(240f, 84f), 30f, GearUIStyle.PanelSunken);
        // The type argument picks which currency view goes on the box; the layout is the same for
        // each, and the fields set below come from PlayerCurrencyView.
        var view = box.SceneObject.AddComponent<T>();
        var image = GearUIKit.Picture(box.Transform, name + "Icon", GearUIKit.Left, new Vector2(-18f, 0f), new Vector2(72f, 72f));
        image.Sprite = icon;
        // The view needs its icon's place as well as its amount: for cash, the manager's
        // GetTopPosOfCurrency hands out the view's CurrencyImageTransform as the landing point.
        view.currencyImageRectTransform = image.GetComponent<UIRect>();
        view.currencyAmountText = GearUIKit.Text(box.Transform, name + "Amount", "0", GearUIStyle.Body, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.Centre, new Vector2(-6f, 0f), new Vector2(140f, 70f));
        view.plusButton = GearUIKit.Button(box.Transform, name + "Plus", "+", GearUIKit.Right, new Vector2(12f, 0f), new Vector2(64f, 64f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        return view;
    }
}
