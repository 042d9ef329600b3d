using System.Numerics;

namespace Trailshot.Engine.Input;

/// <summary>Where the pointer is read from each frame: the desktop mouse, or a test driving it by hand.</summary>
public interface IPointerSource
{
    /// <summary>Pointer position in drawing space (pixels from the top-left, y down).</summary>
    Vector2 Position { get; }

    bool IsDown { get; }
}
