/*
 * Supplies the recipe for a modal dialog as a template, so a spawner receives a finished dialog
 * component rather than loose widgets. Build lays out the canvas, dimmer, box, message and
 * buttons, then stores references to them in the component it returns. The message starts out
 * blank and no click handlers are attached here, so both are left to whoever spawns the dialog.
 */
using System.Numerics;
using Helpers.UI;
using RuntimeDebug;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Debug;

/// <summary>The developers' yes-or-no dialog: a message over a dimmed screen, confirm on the right, cancel on the left.</summary>
public static class DebugConfirmationPopupTemplate
{
    /// <summary>
    /// Higher than the tuning panel's 25,000, so the dialog sorts in front of an open panel.
    /// </summary>
    public const int SortingOrder = 26_000;

    public static Template<UIConfirmationPopup> Create() => new("DebugConfirmationPopup", Build);

    private static UIConfirmationPopup Build(SceneObject root)
    {
        UIBuilder.Canvas(root, SortingOrder);
        var style = TuningRowTemplates.Style;
        UIBuilder.Panel(root.Transform, "Dim", new Color(0, 0, 0, 170)).Stretched();
        var box = UIBuilder.Panel(root.Transform, "Box", style.Surface).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 420f));
        var message = UIBuilder.Label(box.Transform, "Message", string.Empty, 36f, style.Text).At(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(780f, 220f));
        // The two 340-wide buttons and their 40 insets leave 100 of the box's 860 between them;
        // widening either one eats into that gap.
        var cancel = UIBuilder.Button(box.Transform, "CancelButton", "Cancel", style.Surface.Shaded(1.4f), style.Text, 32f)
            .At(new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(340f, 90f));
        var confirm = UIBuilder.Button(box.Transform, "ConfirmButton", "Confirm", style.Accent, new Color(16, 20, 26), 32f)
            .At(new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(340f, 90f));

        var dialog = root.AddComponent<UIConfirmationPopup>();
        dialog.txtToDisplay = message;
        // The caption is a label beneath the button, and the search includes inactive objects so
        // that a hidden caption is still found.
        dialog.txtForConfirmButton = confirm.GetComponentInChildren<UILabel>(includeInactive: true);
        dialog.txtForCancelButton = cancel.GetComponentInChildren<UILabel>(includeInactive: true);
        dialog.btnConfirm = confirm;
        dialog.btnCancel = cancel;
        return dialog;
    }
}
