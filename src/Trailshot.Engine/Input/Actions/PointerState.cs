using System.Numerics;

namespace Trailshot.Engine.Input.Actions;

/// <summary>The pointer as sampled for this frame, handed to every enabled action.</summary>
internal readonly record struct PointerState(bool IsDown, Vector2 ScreenPosition)
{
    public InputValue Read(PointerControl control) => control switch
    {
        PointerControl.Press => new InputValue(new Vector2(IsDown ? 1f : 0f, 0f), IsVector: false),
        _ => new InputValue(ScreenPosition, IsVector: true),
    };
}
