/*
 * Answers ray, overlap and sweep queries against a ball by reducing each to a point, segment or
 * capsule test in RayShapes and SegmentMath. World centre and radius are derived from the
 * transform on every read, so nothing needs refreshing after it moves.
 */
using System.Numerics;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Physics;

/// <summary>A ball around a local centre; the radius grows with the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>
    /// The absolute value lets a negative Radius work: -0.5 under scale (1, 3, 2) gives 1.5.
    /// </summary>
    public float WorldRadius => MathF.Abs(Radius) * MaxAbs(Transform.LossyScale);

    internal override bool Enter(in Ray ray, out float distance, out Vector3 normal)
    {
        var c = WorldCenter;
        var r = WorldRadius;
        normal = Vector3.Zero;
        // A ray starting strictly inside counts as a miss, though RayShapes.Sphere would report
        // entry at 0.
        if (Vector3.DistanceSquared(ray.Origin, c) < r * r || !RayShapes.Sphere(ray.Origin, ray.Direction, c, r, out distance))
        {
            distance = 0f;
            return false;
        }

        normal = DirectionOr(c, ray.GetPoint(distance), -ray.Direction);
        return true;
    }

    internal override bool Touches(Vector3 a, Vector3 b, float radius)
    {
        var reach = radius + WorldRadius;
        return SegmentMath.DistanceSquared(a, b, WorldCenter) <= reach * reach;
    }

    internal override bool Sweep(in CapsuleSweep sweep, out float distance, out Vector3 point, out Vector3 normal)
    {
        var c = WorldCenter;
        var r = WorldRadius;
        point = normal = Vector3.Zero;
        // The sweep meets the ball when the ball's centre, moving the other way, meets the grown capsule.
        if (!RayShapes.Capsule(c, -sweep.Direction, sweep.A, sweep.B, sweep.Radius + r, out distance) || distance > sweep.MaxDistance)
        {
            return false;
        }

        // Shifts the segment to the moment of contact, so the normal points from the ball towards
        // the capsule's axis.
        var offset = sweep.Offset(distance);
        var nearest = SegmentMath.ClosestPoint(sweep.A + offset, sweep.B + offset, c);
        normal = DirectionOr(c, nearest, sweep.Against);
        point = c + (normal * r);
        return true;
    }
}
