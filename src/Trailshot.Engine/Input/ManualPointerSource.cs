using System.Numerics;

namespace Trailshot.Engine.Input;

/// <summary>A pointer moved, pressed and released by code (tests, the autoplayer).</summary>
public sealed class ManualPointerSource : IPointerSource
{
    private int _unseen;

    public Vector2 Position { get; set; }

    public bool IsDown { get; set; }

    /// <summary>A press and its release both between this frame and the next, as a touchpad tap comes.</summary>
    public void ClickBetweenFrames() => _unseen += 2;

    public int TakeUnseenChanges()
    {
        var unseen = _unseen;
        _unseen = 0;
        return unseen;
    }
}
