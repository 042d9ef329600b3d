using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trailshot.Engine.Input.Actions;

/// <summary>The value of an action's control: a press level (in X) or a 2D vector, read as the caller asks.</summary>
internal readonly record struct InputValue(Vector2 Raw, bool IsVector)
{
    /// <summary>How far a press must go to count as pressed; the pointer is 0 or 1, so any press does.</summary>
    public const float PressPoint = 0.5f;

    public bool IsAtRest => Raw == Vector2.Zero;

    public bool IsPressed => (IsVector ? Raw.Length() : MathF.Abs(Raw.X)) >= PressPoint;

    public static InputValue Rest(bool isVector) => new(Vector2.Zero, isVector);

    public T Read<T>(string actionName)
        where T : struct
    {
        if (typeof(T) == typeof(float) && !IsVector)
        {
            var x = Raw.X;
            return Unsafe.As<float, T>(ref x);
        }

        if (typeof(T) == typeof(bool) && !IsVector)
        {
            var pressed = IsPressed;
            return Unsafe.As<bool, T>(ref pressed);
        }

        if (typeof(T) == typeof(Vector2) && IsVector)
        {
            var v = Raw;
            return Unsafe.As<Vector2, T>(ref v);
        }

        throw new InvalidOperationException($"Action '{actionName}' gives a {(IsVector ? nameof(Vector2) : "float")} and cannot be read as {typeof(T).Name}.");
    }
}
