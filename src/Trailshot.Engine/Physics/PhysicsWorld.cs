using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Physics;

/// <summary>
/// Ray casts, sweeps and overlap tests against the runtime's enabled colliders whose layer is in the
/// mask. All answers are exact for every collider kind, up to float rounding.
/// <para>
/// Rays report where they enter a collider; a ray that starts inside a collider ignores it (aiming from
/// inside a shape reaches what lies beyond). Sweeps are solid from the start instead: a collider that
/// already overlaps the swept sphere or capsule where it starts is hit at distance 0, with the normal
/// against the direction and the point at the sweep's origin (the sphere's centre, or the middle of
/// the capsule's segment), so a body moving through a shape keeps touching it. A zero direction turns
/// a sweep into that overlap test alone. The nearest hit wins; ties go to the collider enabled first.
/// </para>
/// </summary>
public sealed class PhysicsWorld : IRuntimeFeature<PhysicsWorld>
{
    // Loops index the collider list: a foreach over the read-only list would box its enumerator on every cast.
    private readonly SpatialWorld _world;

    private PhysicsWorld(SpatialWorld world) => _world = world;

    public static PhysicsWorld Create(Runtime runtime) => new(runtime.Feature<SpatialWorld>());

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask)
    {
        hit = default;
        var found = false;
        var reach = maxDistance;
        var colliders = _world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Layers.InMask(c.SceneObject.Layer, layerMask) && c.Raycast(ray, out var h, reach) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                reach = h.Distance;
                found = true;
            }
        }

        return found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask)
    {
        var hits = new List<RaycastHit>();
        var colliders = _world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Layers.InMask(c.SceneObject.Layer, layerMask) && c.Raycast(ray, out var h, maxDistance))
            {
                hits.Add(h);
            }
        }

        // Stable, so equal distances keep the order the colliders were enabled in.
        return [.. hits.OrderBy(h => h.Distance)];
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask) =>
        CapsuleCast(origin, origin, radius, direction, out hit, maxDistance, layerMask);

    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask) =>
        CapsuleCast(ray.Origin, ray.Origin, radius, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>
    /// Sweeps the capsule whose end balls are centred on <paramref name="point1"/> and
    /// <paramref name="point2"/> along <paramref name="direction"/> and reports the first collider it touches.
    /// </summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask)
    {
        var sweep = new CapsuleSweep(point1, point2, MathF.Max(radius, 0f), new Ray(point1, direction).Direction, maxDistance > 0f ? maxDistance : 0f);
        hit = default;
        var found = false;
        var reach = sweep.MaxDistance;
        var colliders = _world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Layers.InMask(c.SceneObject.Layer, layerMask))
            {
                continue;
            }

            if (c.Touches(sweep.A, sweep.B, sweep.Radius))
            {
                hit = new RaycastHit(sweep.Origin, sweep.Against, 0f, c);
                return true;
            }

            var limited = new CapsuleSweep(sweep.A, sweep.B, sweep.Radius, sweep.Direction, reach);
            if (sweep.Moves && c.Sweep(limited, out var distance, out var point, out var normal) && (!found || distance < hit.Distance))
            {
                hit = new RaycastHit(point, normal, distance, c);
                reach = distance;
                found = true;
            }
        }

        return found;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.DefaultRaycastMask) =>
        CheckCapsule(center, center, radius, layerMask);

    public bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = Layers.DefaultRaycastMask)
    {
        var colliders = _world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Layers.InMask(c.SceneObject.Layer, layerMask) && c.Touches(point1, point2, MathF.Max(radius, 0f)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every collider overlapping the ball, in the order they were enabled.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.DefaultRaycastMask)
    {
        var result = new List<Collider>();
        var colliders = _world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Layers.InMask(c.SceneObject.Layer, layerMask) && c.Touches(center, center, MathF.Max(radius, 0f)))
            {
                result.Add(c);
            }
        }

        return [.. result];
    }
}
