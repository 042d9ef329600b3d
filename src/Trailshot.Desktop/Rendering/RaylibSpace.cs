using System.Numerics;
using RColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;
using ScreenRect = Trailshot.Engine.Rendering.ScreenRect;

namespace Trailshot.Desktop.Rendering;

/// <summary>
/// Conversions from engine values to Raylib's. The engine is left-handed (+Z forward) and Raylib
/// right-handed, so positions and directions swap the sign of Z; X and Y are the same.
/// </summary>
public static class RaylibSpace
{
    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static RColor ToRaylib(Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    public static Rectangle ToRaylib(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>Whole pixels covered by a rectangle, for scissor and viewport calls.</summary>
    public static (int X, int Y, int Width, int Height) ToPixels(ScreenRect r)
    {
        var x = (int)MathF.Round(r.X);
        var y = (int)MathF.Round(r.Y);
        var right = (int)MathF.Round(r.Right);
        var bottom = (int)MathF.Round(r.Bottom);
        return (x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
