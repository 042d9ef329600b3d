using System.Numerics;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Physics;

/// <summary>
/// Endless level ground at its object's world height: solid below, open above. Its object's rotation
/// and scale do not matter. Being solid, anything below it counts as touching it.
/// </summary>
public sealed class GroundCollider : Collider
{
    public float WorldHeight => Transform.Position.Y;

    internal override bool Enter(in Ray ray, out float distance, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        var height = WorldHeight;
        if (ray.Origin.Y <= height || !RayShapes.Ground(ray.Origin, ray.Direction, height, out distance))
        {
            distance = 0f;
            return false;
        }

        return true;
    }

    internal override bool Touches(Vector3 a, Vector3 b, float radius) => MathF.Min(a.Y, b.Y) - radius <= WorldHeight;

    internal override bool Sweep(in CapsuleSweep sweep, out float distance, out Vector3 point, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        point = Vector3.Zero;
        distance = 0f;
        var height = WorldHeight;
        var lowest = sweep.A.Y < sweep.B.Y ? sweep.A : sweep.B.Y < sweep.A.Y ? sweep.B : sweep.Origin;
        if (!RayShapes.Ground(lowest - new Vector3(0, sweep.Radius, 0), sweep.Direction, height, out distance) || distance > sweep.MaxDistance)
        {
            return false;
        }

        point = lowest + sweep.Offset(distance);
        point.Y = height;
        return true;
    }
}
