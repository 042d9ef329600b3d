using Trailshot.Engine.UI;

namespace Scripts.General.UI;

/// <summary>Buttons of views that point them at a new action each time they are drawn; a template may leave one out.</summary>
public static class ButtonExtensions
{
    /// <summary>The button calls only <paramref name="action"/> from now on.</summary>
    public static void ReplaceListeners(this UIButton? button, Action action)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
