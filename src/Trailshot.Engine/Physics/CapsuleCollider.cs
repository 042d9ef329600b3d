/*
 * Treats the capsule as a world-space segment with a radius, derived anew from the transform for
 * every query. Rays are tested against that shape directly, while overlaps and sweeps against
 * another capsule reduce to the distance between two segments compared with the sum of both radii.
 * The sweep expects a start clear of the shape, so callers test for overlap first.
 */
using System.Numerics;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Physics;

/// <summary>
/// A capsule around a local centre: <see cref="Height"/> end to end (caps included) along
/// <see cref="Direction"/>. The height scales with that axis of the lossy scale, the radius with
/// the larger of the other two; a height below two radii leaves a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public CapsuleAxis Direction { get; set; } = CapsuleAxis.Y;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            var across = Direction switch
            {
                CapsuleAxis.X => MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)),
                CapsuleAxis.Y => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)),
                _ => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)),
            };
            return MathF.Abs(Radius) * across;
        }
    }

    /// <summary>The centres of the two end balls in world space.</summary>
    public (Vector3 A, Vector3 B) WorldSegment
    {
        get
        {
            var axis = Vector3.Zero;
            // The axis value doubles as a vector component index here and in the height below, so
            // it must stay within 0 to 2.
            axis[(int)Direction] = 1f;
            var height = MathF.Abs(Height * Transform.LossyScale[(int)Direction]);
            // Height includes the caps, so the radius comes off each half: height 2 and radius 0.5
            // at scale 1 put the ball centres 0.5 either side of the centre. Clamping at zero
            // merges them into one ball.
            var half = MathF.Max((height / 2f) - WorldRadius, 0f);
            var center = WorldCenter;
            var along = Transform.TransformDirection(axis) * half;
            return (center - along, center + along);
        }
    }

    internal override bool Enter(in Ray ray, out float distance, out Vector3 normal)
    {
        var (a, b) = WorldSegment;
        var r = WorldRadius;
        normal = Vector3.Zero;
        // An origin inside is refused before the ray test runs, which is why the distance is set
        // again on failure.
        if (SegmentMath.DistanceSquared(a, b, ray.Origin) < r * r || !RayShapes.Capsule(ray.Origin, ray.Direction, a, b, r, out distance))
        {
            distance = 0f;
            return false;
        }

        var point = ray.GetPoint(distance);
        // The normal points from the nearest spot on the axis to the hit; with a zero radius the
        // two meet and the reversed ray direction stands in.
        normal = DirectionOr(SegmentMath.ClosestPoint(a, b, point), point, -ray.Direction);
        return true;
    }

    internal override bool Touches(Vector3 a, Vector3 b, float radius)
    {
        var (ca, cb) = WorldSegment;
        // Both radii are added so that bare segments can be compared; exact contact counts as
        // touching.
        var reach = radius + WorldRadius;
        SegmentMath.ClosestPoints(a, b, ca, cb, out var onSweep, out var onCapsule);
        return Vector3.DistanceSquared(onSweep, onCapsule) <= reach * reach;
    }

    internal override bool Sweep(in CapsuleSweep sweep, out float distance, out Vector3 point, out Vector3 normal)
    {
        var (ca, cb) = WorldSegment;
        var r = WorldRadius;
        point = normal = Vector3.Zero;
        if (!SegmentSweep.Cast(sweep.A, sweep.B - sweep.A, sweep.Direction, ca, cb - ca, sweep.Radius + r, out distance) || distance > sweep.MaxDistance)
        {
            return false;
        }

        var offset = sweep.Offset(distance);
        SegmentMath.ClosestPoints(sweep.A + offset, sweep.B + offset, ca, cb, out var onSweep, out var onCapsule);
        normal = DirectionOr(onCapsule, onSweep, sweep.Against);
        // The segment point lies on the axis, so it is pushed out by this capsule's own radius to
        // reach the surface.
        point = onCapsule + (normal * r);
        return true;
    }
}
