using System.Numerics;

namespace Trailshot.Engine.Input;

/// <summary>Where the pointer is read from each frame: the desktop mouse, or a test driving it by hand.</summary>
public interface IPointerSource
{
    /// <summary>Pointer position in drawing space (pixels from the top-left, y down).</summary>
    Vector2 Position { get; }

    bool IsDown { get; }

    /// <summary>
    /// Changes of the button since the last call that <see cref="IsDown"/> cannot show, because they
    /// came and went between two frames: 2 for a quick click (down and up again), 2 for a release and
    /// a new press. The pointer device reads it once a frame and plays them out one per frame.
    /// </summary>
    int TakeUnseenChanges() => 0;

    /// <summary>
    /// Wheel notches turned since the last call: y above 0 towards the top of a list (the wheel turned
    /// away from the player), x above 0 towards the right. The pointer device reads it once a frame.
    /// </summary>
    Vector2 TakeWheel() => Vector2.Zero;
}
