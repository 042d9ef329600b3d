using System.Numerics;
using KorvoPackage.Popups;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Purchase;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.PlayerInfo.ChooseName;

/// <summary>The name popup: a text field, the banned-name notice under it, continue and exit.</summary>
public static class ChoosePlayerNamePopupTemplate
{
    /// <summary>The longest name; the header shows this many characters beside the user icon.</summary>
    public const int CharacterLimit = 16;

    /// <summary>As the header's name view holds it: any popup of the queue.</summary>
    public static Template<PopupItem> Create(BannedWordList bannedWords) => new("Popup_ChoosePlayerName", root =>
    {
        var (panel, animated, _) = PurchasePopupTemplates.Frame(root, new Vector2(900f, 700f));
        var popup = root.AddComponent<Popup_ChoosePlayerName>();
        popup.popUpAnimated = animated;
        popup.bannedWordList = bannedWords;
        GearUIKit.Text(panel, "Title", "CHOOSE YOUR NAME", GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, -50f), new Vector2(800f, 90f));
        popup.exitButton = GearUIKit.CloseButton(panel, "ExitName", GearUIKit.TopRight, new Vector2(-20f, -20f));
        popup.nameInputField = UIWidgets.TextInput(panel, "NameInput", "Your name", UIWidgetStyle.Default, CharacterLimit).At(GearUIKit.Centre, new Vector2(0f, 60f), new Vector2(720f, 110f));
        var notice = GearUIKit.Text(panel, "BannedName", "That name is not allowed", GearUIStyle.Body, GearUIStyle.Bad, TextAlignment.MiddleCenter).At(GearUIKit.Centre, new Vector2(0f, -50f), new Vector2(720f, 60f));
        notice.SceneObject.SetActive(false);
        popup.bannedNameTextParent = notice.SceneObject;
        popup.continueButton = GearUIKit.Button(panel, "ContinueName", "CONTINUE", GearUIKit.BottomCentre, new Vector2(0f, 50f), new Vector2(460f, 110f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
        return (PopupItem)popup;
    });
}
