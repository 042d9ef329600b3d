using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// Marks the button on this object as the back or close button of the screen or popup it belongs to.
/// The back key (Esc on the desktop, as the phone's back) presses the topmost such button that a click
/// could reach; see <see cref="UIEventSystem.PressBack"/>.
/// </summary>
public sealed class UIBackButton : Component
{
    /// <summary>Marks <paramref name="button"/> and gives it back, for use inside a builder.</summary>
    public static UIButton Mark(UIButton button)
    {
        if (button.GetComponent<UIBackButton>() is null)
        {
            button.SceneObject.AddComponent<UIBackButton>();
        }

        return button;
    }
}
