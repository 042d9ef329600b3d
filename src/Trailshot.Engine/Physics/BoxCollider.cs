/*
 * Answers ray, overlap and sweep queries against a rotated box by moving each query into the box's
 * own space, where the box is axis-aligned and centred on the origin. Each query builds a fresh
 * frame from the transform, lets the shared shape helpers do the measuring, then rotates normals
 * and contact points back to world space. The sweep expects a start clear of the box, so callers
 * test for overlap first.
 */
using System.Numerics;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Physics;

/// <summary>A box around a local centre, turned with its object and sized by <see cref="Size"/> times the lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>
    /// The absolute value keeps mirrored scales from giving negative extents: size 2 at scale -3
    /// gives a half extent of 3.
    /// </summary>
    public Vector3 WorldHalfExtents => Vector3.Abs(Size * Transform.LossyScale) / 2f;

    internal override bool Enter(in Ray ray, out float distance, out Vector3 normal)
    {
        var frame = new BoxFrame(this);
        normal = Vector3.Zero;
        if (!RayShapes.Box(frame.ToLocal(ray.Origin), frame.ToLocalDirection(ray.Direction), frame.Half, out distance, out var axis) || axis < 0)
        {
            // Axis -1 is a ray that starts inside.
            distance = 0f;
            return false;
        }

        var local = Vector3.Zero;
        // The entered face looks against the ray along that axis: a ray travelling towards +X
        // enters through the -X face, so its normal is -X.
        local[axis] = frame.ToLocalDirection(ray.Direction)[axis] > 0f ? -1f : 1f;
        normal = frame.ToWorldDirection(local);
        return true;
    }

    internal override bool Touches(Vector3 a, Vector3 b, float radius)
    {
        var frame = new BoxFrame(this);
        return BoxGeometry.Touches(frame.ToLocal(a), frame.ToLocal(b), frame.Half, radius);
    }

    internal override bool Sweep(in CapsuleSweep sweep, out float distance, out Vector3 point, out Vector3 normal)
    {
        var frame = new BoxFrame(this);
        point = normal = Vector3.Zero;
        distance = 0f;
        var a = frame.ToLocal(sweep.A);
        var b = frame.ToLocal(sweep.B);
        // The frame only shifts and rotates, so distances found in local space hold in world space
        // unchanged. The cull below keeps the capsule still and moves the box's centre the
        // opposite way, hence the negated direction.
        var direction = frame.ToLocalDirection(sweep.Direction);
        // The bounding ball rules out most boxes before the twelve edge tests.
        if (!RayShapes.Capsule(Vector3.Zero, -direction, a, b, sweep.Radius + frame.Half.Length(), out var near) || near > sweep.MaxDistance)
        {
            return false;
        }

        if (!BoxGeometry.Sweep(a, b, sweep.Radius, direction, frame.Half, out distance) || distance > sweep.MaxDistance)
        {
            return false;
        }

        var offset = direction * distance;
        BoxGeometry.ClosestPoints(a + offset, b + offset, frame.Half, out var onSweep, out var onBox);
        // The normal runs from the box to the capsule's segment. With a zero radius the two points
        // coincide at contact and give no direction, so the touched face supplies it.
        var localNormal = Vector3.DistanceSquared(onSweep, onBox) > 1e-12f
            ? Vector3.Normalize(onSweep - onBox)
            : BoxGeometry.FaceNormal(onBox, frame.Half);
        point = frame.ToWorld(onBox);
        normal = frame.ToWorldDirection(localNormal);
        return true;
    }

    /// <summary>The box's centre, rotation and half extents, taken once per query.</summary>
    private readonly struct BoxFrame(BoxCollider box)
    {
        private readonly Vector3 _center = box.WorldCenter;
        private readonly Quaternion _rotation = box.Transform.Rotation;

        public Vector3 Half { get; } = box.WorldHalfExtents;

        /// <summary>
        /// The conjugate undoes the rotation only while the quaternion has unit length.
        /// </summary>
        public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - _center, Quaternion.Conjugate(_rotation));

        public Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(_rotation));

        public Vector3 ToWorld(Vector3 local) => _center + Vector3.Transform(local, _rotation);

        public Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, _rotation);
    }
}
