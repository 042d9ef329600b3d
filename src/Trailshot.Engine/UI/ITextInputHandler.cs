namespace Trailshot.Engine.UI;

/// <summary>A control that takes typing while it has the focus (see <see cref="UIEventSystem.Focus"/>).</summary>
public interface ITextInputHandler
{
    /// <summary>One typed character, or an editing key (see <see cref="ITextInputSource"/>).</summary>
    void OnTextInput(char c);

    /// <summary>The focus moved elsewhere: the pointer went down away from the control, or another control took it.</summary>
    void OnFocusLost();
}
