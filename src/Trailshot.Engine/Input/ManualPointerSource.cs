using System.Numerics;

namespace Trailshot.Engine.Input;

/// <summary>A pointer moved, pressed and released by code (tests, the autoplayer).</summary>
public sealed class ManualPointerSource : IPointerSource
{
    public Vector2 Position { get; set; }

    public bool IsDown { get; set; }
}
