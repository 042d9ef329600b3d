using Raylib_cs;
using Trailshot.Engine.UI;

namespace Trailshot.Desktop.Input;

/// <summary>
/// Typing from the keyboard: printable characters in the order typed, and Backspace, Enter and Escape
/// as control characters. <see cref="Poll"/> runs once per frame, before the frame's step reads it.
/// </summary>
public sealed class RaylibTextInputSource : ITextInputSource
{
    private readonly Queue<char> _pending = new();

    public void Poll()
    {
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            // Characters outside the basic plane are not in the font; skip them rather than split them.
            if (codepoint is > 0 and <= char.MaxValue && !char.IsControl((char)codepoint))
            {
                _pending.Enqueue((char)codepoint);
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            _pending.Enqueue(ITextInputSource.Backspace);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            _pending.Enqueue(ITextInputSource.Enter);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            _pending.Enqueue(ITextInputSource.Escape);
        }
    }

    public bool TryRead(out char c) => _pending.TryDequeue(out c);
}
