using System.Numerics;
using KorvoPackage.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.General.UI;

/// <summary>
/// The look of the game's notices (no connection, progress not saved): a dark backdrop over what is
/// behind, a panel with an accent stripe, a title, a message and one button. The panel is brought in
/// by the popup entrance, which the caller sets off.
/// </summary>
public static class NoticePopupLayout
{
    public static readonly Vector2 PanelSize = new(900f, 640f);

    /// <summary>Builds the notice on <paramref name="root"/>; gives its entrance (disabled), its message and its button.</summary>
    public static (PopUpAnimated Entrance, UILabel Message, UIButton Button) Build(SceneObject root, int sortingOrder, string title, string message, string buttonName, string caption)
    {
        ScreenCanvas.Create(root, sortingOrder);
        var entrance = root.AddComponent<PopUpAnimated>();
        entrance.Enabled = false;
        entrance.blockingPanel = UIBuilder.Panel(root.Transform, "Backdrop", UIPalette.Deep).Stretched().FillsWindow();

        var panel = UIBuilder.Panel(root.Transform, "Panel", UIPalette.Panel).At(new Vector2(0.5f), Vector2.Zero, PanelSize);
        entrance.infoPanel = panel.Transform;
        UIBuilder.Panel(panel.Transform, "Stripe", UIPalette.Accent).At(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(PanelSize.X, 10f));
        UIBuilder.Label(panel.Transform, "Title", title, 62f, UIPalette.Accent).At(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(820f, 90f));
        var text = UIBuilder.Label(panel.Transform, "Message", message, 42f, UIPalette.Text).At(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(780f, 220f));

        var button = UIBuilder.Button(panel.Transform, buttonName, caption, UIPalette.Accent, UIPalette.OnAccent, 48f)
            .At(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(520f, 120f));
        return (entrance, text, button);
    }
}
