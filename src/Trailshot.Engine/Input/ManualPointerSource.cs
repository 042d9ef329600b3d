using System.Numerics;

namespace Trailshot.Engine.Input;

/// <summary>A pointer moved, pressed and released by code (tests, the autoplayer).</summary>
public sealed class ManualPointerSource : IPointerSource
{
    private int _unseen;
    private Vector2 _wheel;

    public Vector2 Position { get; set; }

    public bool IsDown { get; set; }

    /// <summary>
    /// The button goes the other way and back again before the next frame: a press and its release
    /// (a touchpad tap), or while held a release and a new press.
    /// </summary>
    public void ClickBetweenFrames() => _unseen += 2;

    public int TakeUnseenChanges()
    {
        var unseen = _unseen;
        _unseen = 0;
        return unseen;
    }

    /// <summary>Turns the wheel before the next frame (see <see cref="IPointerSource.TakeWheel"/> for the directions).</summary>
    public void TurnWheel(Vector2 notches) => _wheel += notches;

    public Vector2 TakeWheel()
    {
        var wheel = _wheel;
        _wheel = Vector2.Zero;
        return wheel;
    }
}
