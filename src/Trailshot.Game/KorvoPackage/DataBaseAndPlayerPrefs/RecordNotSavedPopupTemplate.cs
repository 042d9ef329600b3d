using Helpers.UI;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>
/// The notice that the record cannot be written: the game plays on, and the player knows that what
/// this run wins will not be there next time. One button closes it.
/// </summary>
public static class RecordNotSavedPopupTemplate
{
    public const string Title = "Progress not saved";
    public const string Message = "The data folder is full or read-only. You can play on, but the progress of this run cannot be saved.";
    public const string Caption = "OK";
    public const string ButtonName = "RecordNotSavedButton";

    /// <summary>Over the loading screen (a save can fail during start-up), under the no-internet blocker.</summary>
    public const int SortingOrder = 950;

    public static Template<UIConfirmationPopup> Create() => new("RecordNotSavedPopup", Build);

    private static UIConfirmationPopup Build(SceneObject root)
    {
        var (entrance, message, button) = NoticePopupLayout.Build(root, SortingOrder, Title, Message, ButtonName, Caption);

        // Made afresh each time it is shown, so it plays its entrance once, as it comes up.
        entrance.isPrefab = true;
        entrance.Enabled = true;

        var dialog = root.AddComponent<UIConfirmationPopup>();
        dialog.txtToDisplay = message;
        // The popup is built inactive, so the lookup must include inactive children.
        dialog.txtForConfirmButton = button.GetComponentInChildren<UILabel>(includeInactive: true);
        dialog.btnConfirm = button;
        return dialog;
    }
}
