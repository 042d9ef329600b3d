namespace Trailshot.Game.Tests.KorvoPackage.Animations;

/// <summary>Compares reals within a tolerance, for sequences of animated values.</summary>
public sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

    public int GetHashCode(float obj) => 0;
}
