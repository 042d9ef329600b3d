using Raylib_cs;
using Trailshot.Engine.UI;

namespace Trailshot.Desktop.Input;

/// <summary>
/// Typing from the keyboard: printable characters in the order typed, and Backspace, Enter and Escape
/// as control characters. <see cref="Poll"/> runs once per frame, after the window's events were polled.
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

        // Keys from Raylib's queue, not its per-poll state: a press and release that come together
        // (a quick tap, a synthetic key) leave the state as it was, but the queue keeps the press.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Backspace:
                    _pending.Enqueue(ITextInputSource.Backspace);
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    _pending.Enqueue(ITextInputSource.Enter);
                    break;
                case KeyboardKey.Escape:
                    _pending.Enqueue(ITextInputSource.Escape);
                    break;
            }
        }

        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            _pending.Enqueue(ITextInputSource.Backspace);
        }
    }

    public bool TryRead(out char c) => _pending.TryDequeue(out c);
}
