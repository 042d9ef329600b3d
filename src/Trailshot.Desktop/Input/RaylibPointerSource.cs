using System.Numerics;
using Raylib_cs;
using Trailshot.Engine.Input;

namespace Trailshot.Desktop.Input;

/// <summary>The mouse, or the first finger when the screen is touched.</summary>
public sealed class RaylibPointerSource : IPointerSource
{
    public Vector2 Position => Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();

    public bool IsDown => Raylib.GetTouchPointCount() > 0 || Raylib.IsMouseButtonDown(MouseButton.Left);
}
