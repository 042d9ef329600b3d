using System.Numerics;
using Raylib_cs;
using Trailshot.Engine.Input;

namespace Trailshot.Desktop.Input;

/// <summary>
/// The mouse, or the first finger when the screen is touched. <see cref="Poll"/> runs after every poll
/// of the window's events. Raylib only keeps the button's state at each poll, so a click whose press
/// and release come together leaves nothing there; where the X server's own button events can be read
/// they are counted, and whatever changes the frame's level cannot show go to the pointer device as
/// unseen ones. The wheel's turns are added up between the frames that read them.
/// </summary>
public sealed class RaylibPointerSource : IPointerSource, IDisposable
{
    private readonly X11ButtonEvents? _buttonEvents = X11ButtonEvents.TryOpen();
    private bool _polledDown;
    private bool _downAtTake;
    private int _changes;
    private Vector2 _wheel;

    public Vector2 Position => Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();

    public bool IsDown => _polledDown;

    public void Poll()
    {
        _wheel += Wheel();
        var down = Raylib.GetTouchPointCount() > 0 || Raylib.IsMouseButtonDown(MouseButton.Left);
        var levelChanged = down != _polledDown;
        _polledDown = down;
        var events = _buttonEvents?.TakeLeftButtonChanges() ?? 0;
        if (_buttonEvents is not null && IsOverWindow())
        {
            _changes += Math.Max(events, levelChanged ? 1 : 0);
        }
        else if (levelChanged)
        {
            _changes++;
        }
    }

    public int TakeUnseenChanges()
    {
        // Unseen changes come in pairs (down and up again); an odd one left over belongs to the level.
        var unseen = Math.Max(0, _changes - (_polledDown != _downAtTake ? 1 : 0)) & ~1;
        _changes = 0;
        _downAtTake = _polledDown;
        return unseen;
    }

    public Vector2 TakeWheel()
    {
        var wheel = _wheel;
        _wheel = Vector2.Zero;
        return wheel;
    }

    public void Dispose() => _buttonEvents?.Dispose();

    // Raylib counts a sideways turn as positive towards the left; with Shift held a turn of the
    // ordinary wheel scrolls sideways, as it does in other desktop programs.
    private static Vector2 Wheel()
    {
        var turn = Raylib.GetMouseWheelMoveV();
        var sideways = -turn.X;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift))
        {
            return new Vector2(sideways - turn.Y, 0f);
        }

        return new Vector2(sideways, turn.Y);
    }

    // The X server's events are the whole screen's: only those over the focused window are ours.
    private static bool IsOverWindow()
    {
        var p = Raylib.GetMousePosition();
        return Raylib.IsWindowFocused() && p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();
    }
}
