using System.Numerics;

namespace KorvoPackage.Physics;

/// <summary>
/// Launch velocities for an arc that rises <c>height</c> above its start and comes down on a target.
/// A height below the target's rise has no such arc and gives non-finite values.
/// </summary>
public static class ProjectileHelperCalculations
{
    /// <summary>The world's gravity; the engine has no gravity setting of its own, so the standard pull stands in.</summary>
    internal static readonly Vector3 PhysicsGravity = new(0f, -9.81f, 0f);

    public static LaunchData CalculateLaunchData(float height, Vector3 startPos, Vector3 endPos)
    {
        var g = PhysicsGravity.Length();
        var d = endPos - startPos;
        var t = FlightTime(height, g, d.Y);
        return new LaunchData(new Vector3(d.X / t, 0f, d.Z / t) + (Vector3.UnitY * MathF.Sqrt(2f * g * height)), t);
    }

    /// <param name="gravity">Vertical gravity, negative downwards.</param>
    public static LaunchData CalculateLaunchData(float height, float gravity, Vector3 startPos, Vector3 endPos)
    {
        var d = endPos - startPos;
        var t = MathF.Sqrt(-2f * height / gravity) + MathF.Sqrt(2f * (d.Y - height) / gravity);
        return new LaunchData(new Vector3(d.X / t, 0f, d.Z / t) + (Vector3.UnitY * MathF.Sqrt(-2f * gravity * height)), t);
    }

    /// <summary>Aims where a target moving at constant velocity will be; the flight time is taken from its present height.</summary>
    public static LaunchData CalculateLaunchDataForMovingTarget(float height, Vector3 startPos, Vector3 endPos, Vector3 objectVelocity, out Vector3 futureEndPosition)
    {
        var g = PhysicsGravity.Length();
        var t = FlightTime(height, g, endPos.Y - startPos.Y);
        futureEndPosition = endPos + (objectVelocity * t);
        var horizontal = new Vector3((futureEndPosition.X - startPos.X) / t, 0f, (futureEndPosition.Z - startPos.Z) / t);
        return new LaunchData(horizontal + (Vector3.UnitY * MathF.Sqrt(2f * g * height)), t);
    }

    // Up to the top of the arc, then down to the target's height.
    private static float FlightTime(float height, float g, float rise) =>
        MathF.Sqrt(2f * height / g) + MathF.Sqrt(2f * (rise - height) / -g);
}
