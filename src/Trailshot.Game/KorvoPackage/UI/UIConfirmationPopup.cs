/*
 * Fills in the dialog's texts and wires each button to a handler that runs the caller's callback
 * and then destroys the popup's object; until InitializeConfirmationPopup is called, neither
 * button has a handler from here.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Helpers.UI;

/// <summary>A confirm-or-cancel dialog that removes itself once answered.</summary>
public sealed class UIConfirmationPopup : Component
{
    public UILabel? txtToDisplay;
    public UILabel? txtForConfirmButton;
    public UILabel? txtForCancelButton;
    public UIButton? btnConfirm;
    public UIButton? btnCancel;

    // Kept so a second set-up replaces our wiring without dropping listeners others put on the buttons.
    private Action? _onConfirmClicked;
    private Action? _onCancelClicked;

    public void InitializeConfirmationPopup(Action? callbackOnConfirm, Action? callbackOnCancel, string textToDisplay, string textForConfirmButton, string textForCancelButton)
    {
        SetText(txtToDisplay, textToDisplay);
        SetText(txtForConfirmButton, textForConfirmButton);
        SetText(txtForCancelButton, textForCancelButton);

        // Each call creates new lambdas, so the returned handler must be stored: passing that same
        // delegate back in is what lets the next set-up remove it, and otherwise one click would
        // answer twice.
        _onConfirmClicked = Rewire(btnConfirm, _onConfirmClicked, () => Answer(callbackOnConfirm));
        _onCancelClicked = Rewire(btnCancel, _onCancelClicked, () => Answer(callbackOnCancel));
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label)
        {
            label!.Text = text;
        }
    }

    private static Action Rewire(UIButton? button, Action? previous, Action handler)
    {
        if (button)
        {
            if (previous is not null)
            {
                button!.OnClick.RemoveListener(previous);
            }

            button!.OnClick.AddListener(handler);
        }

        return handler;
    }

    private void Answer(Action? callback)
    {
        // The callback runs before the popup is destroyed, so it can still use the dialog; a null
        // callback just closes it.
        callback?.Invoke();
        Runtime.Destroy(SceneObject);
    }
}
