using System.Numerics;

namespace Trailshot.Engine.UI;

/// <summary>A rectangle in UI units: bottom-left corner and size, y up.</summary>
public readonly record struct UIRectangle(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2f);

    public bool Contains(Vector2 p) => p.X >= Min.X && p.Y >= Min.Y && p.X <= Max.X && p.Y <= Max.Y;
}
