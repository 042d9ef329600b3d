using System.Numerics;
using KorvoPackage.Popups;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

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
        UIBuilder.Canvas(root, SortingOrder);
        var ui = root.AddComponent<NoInternetBlockerUI>();

        // The popup plays its entrance when the blocker UI comes up, not from its own hooks as well.
        var animated = root.AddComponent<PopUpAnimated>();
        animated.Enabled = false;
        ui.popUpAnimated = animated;

        animated.blockingPanel = UIBuilder.Panel(root.Transform, "Backdrop", UIPalette.Deep).Stretched();

        var panel = UIBuilder.Panel(root.Transform, "Panel", UIPalette.Panel).At(new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 640f));
        animated.infoPanel = panel.Transform;
        UIBuilder.Panel(panel.Transform, "Stripe", UIPalette.Accent).At(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(900f, 10f));
        UIBuilder.Label(panel.Transform, "Title", Title, 62f, UIPalette.Accent).At(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(820f, 90f));
        UIBuilder.Label(panel.Transform, "Message", Message, 42f, UIPalette.Text).At(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(780f, 220f));

        var button = UIBuilder.Button(panel.Transform, CheckAgainButtonName, CheckAgainCaption, UIPalette.Accent, UIPalette.OnAccent, 48f)
            .At(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(520f, 120f));
        ui.checkAgainButton = button;
        return ui;
    }
}
