namespace Trailshot.Engine.UI;

/// <summary>
/// Characters the player typed, read once per frame in the input phase (the desktop reads the keyboard).
/// Editing keys arrive as control characters: <see cref="Backspace"/>, <see cref="Enter"/>, <see cref="Escape"/>.
/// </summary>
public interface ITextInputSource
{
    public const char Backspace = '\b';

    public const char Enter = '\n';

    public const char Escape = '\u001b';

    /// <summary>The next character typed since the last read, oldest first; false when there is none.</summary>
    bool TryRead(out char c);
}
