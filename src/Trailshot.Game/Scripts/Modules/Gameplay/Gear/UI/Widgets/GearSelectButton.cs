/*
 * Switches one button between two states, with the sprites, button and labels all optional.
 * InitializeSelectable stores the caller's action and makes a press run it; InitializeSelected
 * shows the other look and makes the button inert. Either can be called again at any time, as each
 * sets the text, sprite, listeners and enabled flag afresh.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>Makes a piece of gear the current one, or says that it already is.</summary>
public class GearSelectButton : Component
{
    public const string SelectText = "Select";
    public const string SelectedText = "Selected";

    public Sprite? selectableSprite;
    public Sprite? selectedSprite;
    public UIButton? button;
    public UILabel? buttonText;
    public UIImage? buttonImage;
    public Action? buttonAction;

    public void InitializeSelected()
    {
        Show(SelectedText, selectedSprite);
        if (button != null)
        {
            button!.OnClick.RemoveAllListeners();
            button.Enabled = false;
        }

        // A switched-off button keeps the tint it last had; the selected look is its own.
        if (buttonImage != null)
        {
            buttonImage!.StateTint = Color.White;
        }
    }

    public void InitializeSelectable(Action? buttonAction)
    {
        this.buttonAction = buttonAction;
        Show(SelectText, selectableSprite);
        if (button != null)
        {
            button!.Enabled = true;
            // Clearing first keeps a repeated call from running the action twice per press; it
            // also drops listeners added by others.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(Selected);
        }
    }

    /// <summary>
    /// Reads the field at press time, so the latest action runs, and null does nothing.
    /// </summary>
    private void Selected() => buttonAction?.Invoke();

    private void Show(string text, Sprite? sprite)
    {
        if (buttonText != null)
        {
            buttonText!.Text = text;
        }

        if (buttonImage != null)
        {
            buttonImage!.Sprite = sprite;
        }
    }
}
