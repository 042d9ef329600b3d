using System.Numerics;

namespace Trailshot.Engine.Input;

/// <summary>A pointer moved, pressed and released by code (tests, the autoplayer).</summary>
public sealed class ManualPointerSource : IPointerSource
{
    private int _unseen;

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
}
