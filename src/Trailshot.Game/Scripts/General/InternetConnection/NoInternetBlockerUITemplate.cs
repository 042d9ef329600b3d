using Scripts.General.UI;
using Trailshot.Engine.Core;

namespace Scripts.General.InternetConnection;

/// <summary>Builds the no-internet popup: a full-screen blocking canvas with a message and a "Check again" button.</summary>
public static class NoInternetBlockerUITemplate
{
    public const string Title = "No internet connection";
    public const string Message = "Trailshot needs a connection to start. Turn on Wi-Fi or mobile data, then check again.";
    public const string CheckAgainCaption = "Check again";
    public const string CheckAgainButtonName = "CheckAgainButton";

    /// <summary>Over everything, the loading screen included.</summary>
    public const int SortingOrder = 1000;

    public static Template<NoInternetBlockerUI> Create() => new("NoInternetBlocker", Build);

    private static NoInternetBlockerUI Build(SceneObject root)
    {
        var (entrance, _, button) = NoticePopupLayout.Build(root, SortingOrder, Title, Message, CheckAgainButtonName, CheckAgainCaption);
        var ui = root.AddComponent<NoInternetBlockerUI>();

        // The popup plays its entrance when the blocker UI comes up, not from its own hooks as well.
        ui.popUpAnimated = entrance;
        ui.checkAgainButton = button;
        return ui;
    }
}
