using System.Numerics;
using KorvoPackage.Physics;

namespace KorvoPackage.HelperScripts;

// Where a body in free fall meets the ground. The engine has no rigid bodies, so the body is given
// by its position and velocity.
public static partial class HelperFunctionsUtility
{
    /// <summary>
    /// Where a body at <paramref name="position"/> moving at <paramref name="velocity"/> under gravity
    /// meets the plane y = <paramref name="groundY"/>; straight below it when it never will.
    /// </summary>
    public static Vector3 CalculateImpactPointOnGround(Vector3 position, Vector3 velocity, float groundY)
    {
        var t = TimeToGround(position, velocity, groundY);
        if (t is not { } time)
        {
            return position with { Y = groundY };
        }

        var gravity = ProjectileHelperCalculations.PhysicsGravity;
        var p = position + (velocity * time) + (gravity * (0.5f * time * time));
        return p with { Y = groundY };
    }

    /// <summary>
    /// Where the body lands again after bouncing at <paramref name="firstBounceImpactPoint"/>: the
    /// vertical speed at the first impact is turned up and scaled by <paramref name="restitution"/>,
    /// the horizontal speed is kept.
    /// </summary>
    public static Vector3 CalculateSecondImpactPoint(Vector3 position, Vector3 velocity, Vector3 firstBounceImpactPoint, float groundY, float restitution)
    {
        var gravity = ProjectileHelperCalculations.PhysicsGravity;
        var t = TimeToGround(position, velocity, groundY) ?? 0f;
        var atImpact = velocity + (gravity * t);
        var upSpeed = -atImpact.Y * restitution;
        var flight = gravity.Y < 0f && upSpeed > 0f ? -2f * upSpeed / gravity.Y : 0f;
        var landing = firstBounceImpactPoint + (new Vector3(atImpact.X, 0f, atImpact.Z) * flight);
        return landing with { Y = groundY };
    }

    // The later root of y(t) = groundY, or none when the body never gets there from now on.
    private static float? TimeToGround(Vector3 position, Vector3 velocity, float groundY)
    {
        var a = 0.5f * ProjectileHelperCalculations.PhysicsGravity.Y;
        var b = velocity.Y;
        var c = position.Y - groundY;
        float t;
        if (MathF.Abs(a) < 1e-9f)
        {
            if (MathF.Abs(b) < 1e-9f)
            {
                return null;
            }

            t = -c / b;
        }
        else
        {
            var discriminant = (b * b) - (4f * a * c);
            if (discriminant < 0f)
            {
                return null;
            }

            var root = MathF.Sqrt(discriminant);
            t = MathF.Max((-b - root) / (2f * a), (-b + root) / (2f * a));
        }

        return t >= 0f ? t : null;
    }
}
