using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace KorvoPackage.Math;

/// <summary>
/// Development-only lines in world space. They are never part of the game's picture: whoever wants
/// to see them (a debug overlay, a test) listens to <see cref="LineDrawn"/>; with no listener they cost nothing.
/// </summary>
public static class DebugLines
{
    static DebugLines() => StaticState.Register(() => LineDrawn = null);

    public static event Action<Vector3, Vector3, Color>? LineDrawn;

    public static void DrawLine(Vector3 from, Vector3 to, Color color) => LineDrawn?.Invoke(from, to, color);
}
