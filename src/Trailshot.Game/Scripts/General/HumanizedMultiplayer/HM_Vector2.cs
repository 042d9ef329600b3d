/*
 * Holds a recorded point as two floats and converts implicitly to and from the numerics Vector2,
 * so either type can be assigned to the other without a cast. Its text form ignores the machine's
 * culture: (0.5, 0.25).
 */
using System.Globalization;
using System.Numerics;

namespace HumanizedMultiplayer;

/// <summary>A 2D point of a recorded game, written as {"x":..,"y":..}.</summary>
public struct HM_Vector2
{
    public float x;
    public float y;

    public HM_Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public HM_Vector2(Vector2 vector)
        : this(vector.X, vector.Y)
    {
    }

    public static implicit operator Vector2(HM_Vector2 value) => value.ToVector2();

    public static implicit operator HM_Vector2(Vector2 value) => new(value);

    public readonly Vector2 ToVector2() => new(x, y);

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", x, y);
}
