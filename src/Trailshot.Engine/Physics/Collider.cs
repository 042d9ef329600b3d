using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Physics;

/// <summary>
/// A solid shape on a scene object that rays and sweeps can touch. It takes part in queries while it
/// is enabled on an active object; its object's layer is the bit that query masks test. Shapes follow
/// the transform: position, rotation and the lossy scale.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>
    /// Where a ray from outside first enters this collider within <paramref name="maxDistance"/>. A ray
    /// that starts inside sees nothing of it, so aiming from within a shape goes on to what lies beyond.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0f) || !Enter(ray, out var distance, out var normal) || distance > maxDistance)
        {
            return false;
        }

        hit = new RaycastHit(ray.GetPoint(distance), normal, distance, this);
        return true;
    }

    /// <summary>Entry distance and outward normal of a ray starting outside; false from inside or on a miss.</summary>
    internal abstract bool Enter(in Ray ray, out float distance, out Vector3 normal);

    /// <summary>Whether the capsule of segment <paramref name="a"/>..<paramref name="b"/> and <paramref name="radius"/> overlaps the solid shape.</summary>
    internal abstract bool Touches(Vector3 a, Vector3 b, float radius);

    /// <summary>First contact of a sweep that starts clear of the shape: distance, contact point on the surface, its normal.</summary>
    internal abstract bool Sweep(in CapsuleSweep sweep, out float distance, out Vector3 point, out Vector3 normal);

    /// <summary>The largest absolute scale factor: what a radius grows by.</summary>
    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>Unit vector from <paramref name="from"/> to <paramref name="to"/>, or <paramref name="fallback"/> when they meet.</summary>
    protected static Vector3 DirectionOr(Vector3 from, Vector3 to, Vector3 fallback)
    {
        var d = to - from;
        var length = d.Length();
        return length > 1e-6f ? d / length : fallback;
    }

    protected sealed override void OnEnable() => Runtime.Feature<SpatialWorld>().Add(this);

    protected sealed override void OnDisable() => Runtime.Feature<SpatialWorld>().Remove(this);
}
