using System.Numerics;

namespace Trailshot.Engine.Physics;

/// <summary>
/// When a moving segment first comes within a distance of a still one. Segment p..p+e1 moved by
/// t·direction is within rho of segment a..a+e2 exactly when p + t·direction is within rho of the
/// parallelogram a + u·e2 − s·e1 (u, s in 0..1); that rounded parallelogram is its four edge
/// capsules plus a slab of thickness 2·rho over its face, each met exactly by a ray.
/// </summary>
internal static class SegmentSweep
{
    public static bool Cast(Vector3 p, Vector3 e1, Vector3 direction, Vector3 a, Vector3 e2, float rho, out float t)
    {
        var c0 = a;
        var c1 = a + e2;
        var c2 = a - e1;
        var c3 = a + e2 - e1;
        var best = float.PositiveInfinity;
        Edge(p, direction, c0, c1, rho, ref best);
        Edge(p, direction, c2, c3, rho, ref best);
        Edge(p, direction, c0, c2, rho, ref best);
        Edge(p, direction, c1, c3, rho, ref best);
        if (best > 0f && Face(p, direction, a, e1, e2, rho, out var tf))
        {
            best = MathF.Min(best, tf);
        }

        t = best;
        return best < float.PositiveInfinity;
    }

    private static void Edge(Vector3 p, Vector3 direction, Vector3 from, Vector3 to, float rho, ref float best)
    {
        if (RayShapes.Capsule(p, direction, from, to, rho, out var t))
        {
            best = MathF.Min(best, t);
        }
    }

    /// <summary>Entry through the top or bottom of the slab; its sides lie inside the edge capsules.</summary>
    private static bool Face(Vector3 p, Vector3 direction, Vector3 a, Vector3 e1, Vector3 e2, float rho, out float t)
    {
        t = 0f;
        var ee1 = e1.LengthSquared();
        var ee2 = e2.LengthSquared();
        var e12 = Vector3.Dot(e1, e2);
        var determinant = (ee1 * ee2) - (e12 * e12);
        // Parallel or point-like segments make the parallelogram a segment: the edge capsules cover it.
        if (determinant <= 1e-9f * ee1 * ee2 || determinant < 1e-20f)
        {
            return false;
        }

        var normal = Vector3.Normalize(Vector3.Cross(e1, e2));
        var dn = Vector3.Dot(direction, normal);
        if (MathF.Abs(dn) < 1e-12f)
        {
            return false;
        }

        var height = Vector3.Dot(p - a, normal);
        t = ((dn < 0f ? rho : -rho) - height) / dn;
        if (t < 0f)
        {
            return false;
        }

        var y = p + (direction * t) - a;
        var y2 = Vector3.Dot(y, e2);
        var y1 = Vector3.Dot(y, e1);
        // y = u·e2 + v·e1 in the face's plane (the normal part drops out of both dot products).
        var u = ((y2 * ee1) - (y1 * e12)) / determinant;
        var v = ((y1 * ee2) - (y2 * e12)) / determinant;
        var s = -v;
        return u >= 0f && u <= 1f && s >= 0f && s <= 1f;
    }
}
