using System.Numerics;

namespace Trailshot.Engine.Physics;

/// <summary>
/// Where a ray first enters a solid shape: the smallest t ≥ 0 with origin + t·direction in the shape,
/// 0 when the origin is already inside. Directions need not be unit length; t is in their units.
/// </summary>
internal static class RayShapes
{
    private const float Parallel = 1e-12f;

    public static bool Sphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float t)
    {
        t = 0f;
        var m = origin - center;
        var radiusSquared = radius * radius;
        if (m.LengthSquared() <= radiusSquared)
        {
            return true;
        }

        var dd = direction.LengthSquared();
        var b = Vector3.Dot(m, direction);
        if (b >= 0f || dd < Parallel)
        {
            return false;
        }

        // Solved from the closest approach rather than the origin, so far rays keep their precision.
        var closest = -b / dd;
        var offset = m + (direction * closest);
        var h = radiusSquared - offset.LengthSquared();
        if (h < 0f)
        {
            return false;
        }

        t = MathF.Max(closest - MathF.Sqrt(h / dd), 0f);
        return true;
    }

    /// <summary>The capsule of points within <paramref name="radius"/> of segment <paramref name="a"/>..<paramref name="b"/>.</summary>
    public static bool Capsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float t)
    {
        t = 0f;
        if (SegmentMath.DistanceSquared(a, b, origin) <= radius * radius)
        {
            return true;
        }

        // Starting outside, the first entry is the earliest of the two end balls and the curved side
        // (the flat ends of the cylinder lie inside the balls).
        var best = float.PositiveInfinity;
        if (Sphere(origin, direction, a, radius, out var ta))
        {
            best = ta;
        }

        if (Sphere(origin, direction, b, radius, out var tb))
        {
            best = MathF.Min(best, tb);
        }

        var axis = b - a;
        var length = axis.Length();
        if (length > 1e-6f && Side(origin, direction, a, axis / length, length, radius, out var ts))
        {
            best = MathF.Min(best, ts);
        }

        t = best;
        return best < float.PositiveInfinity;
    }

    /// <summary>The box of half extents <paramref name="half"/> centred on the origin, axis-aligned. <paramref name="axis"/> is the entry face's axis, -1 from inside.</summary>
    public static bool Box(Vector3 origin, Vector3 direction, Vector3 half, out float t, out int axis)
    {
        var enter = 0f;
        var exit = float.PositiveInfinity;
        axis = -1;
        t = 0f;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            var h = half[i];
            if (MathF.Abs(d) < Parallel)
            {
                if (o < -h || o > h)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            if (t1 > enter)
            {
                enter = t1;
                axis = i;
            }

            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        t = enter;
        return true;
    }

    /// <summary>The half-space below the height <paramref name="height"/>.</summary>
    public static bool Ground(Vector3 origin, Vector3 direction, float height, out float t)
    {
        t = 0f;
        if (origin.Y <= height)
        {
            return true;
        }

        if (direction.Y >= -Parallel)
        {
            return false;
        }

        t = (origin.Y - height) / -direction.Y;
        return true;
    }

    private static bool Side(Vector3 origin, Vector3 direction, Vector3 a, Vector3 unitAxis, float length, float radius, out float t)
    {
        t = 0f;
        var dd = direction.LengthSquared();
        if (dd < Parallel)
        {
            return false;
        }

        // Shift the origin to the closest approach to the middle so the quadratic stays well-conditioned.
        var shift = Vector3.Dot(a + (unitAxis * (length / 2f)) - origin, direction) / dd;
        var m = origin + (direction * shift) - a;
        var dPerp = direction - (unitAxis * Vector3.Dot(direction, unitAxis));
        var mPerp = m - (unitAxis * Vector3.Dot(m, unitAxis));
        var qa = dPerp.LengthSquared();
        if (qa < Parallel * dd)
        {
            return false;
        }

        var qb = Vector3.Dot(mPerp, dPerp);
        var qc = mPerp.LengthSquared() - (radius * radius);
        var h = (qb * qb) - (qa * qc);
        if (h < 0f)
        {
            return false;
        }

        t = shift + ((-qb - MathF.Sqrt(h)) / qa);
        if (t < 0f)
        {
            return false;
        }

        var along = Vector3.Dot(origin + (direction * t) - a, unitAxis);
        return along >= 0f && along <= length;
    }
}
