/*
 * Listens for the button's clicks only while enabled and hands them to the shared player, whose
 * throttle may drop a tap.
 */
using Gameplay;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace KorvoPackage.Juice.HapticFeedback;

/// <summary>Put next to a button: every click taps the haptics.</summary>
public sealed class ButtonHapticFeedback : Component
{
    private UIButton? button;

    public void PlayHapticFedback()
    {
        if (HapticFeedbackPlayer.instance != null)
        {
            HapticFeedbackPlayer.instance.PlayHapticFeedback(0);
        }
    }

    protected override void OnEnable()
    {
        button = GetComponent<UIButton>();
        button?.OnClick.AddListener(PlayHapticFedback);
    }

    /// <summary>
    /// Uses the button cached by OnEnable, so the listener leaves the same button it was added to.
    /// </summary>
    protected override void OnDisable() => button?.OnClick.RemoveListener(PlayHapticFedback);
}
