using System.Numerics;

namespace Trailshot.Engine.Physics;

/// <summary>Closest points on line segments, the distance measure behind capsules and sweeps.</summary>
internal static class SegmentMath
{
    private const float Degenerate = 1e-12f;

    public static Vector3 ClosestPoint(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < Degenerate)
        {
            return a;
        }

        return a + (ab * Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f));
    }

    public static float DistanceSquared(Vector3 a, Vector3 b, Vector3 p) => Vector3.DistanceSquared(ClosestPoint(a, b, p), p);

    /// <summary>The closest pair of points between segment <paramref name="p1"/>..<paramref name="q1"/> and <paramref name="p2"/>..<paramref name="q2"/>.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 on1, out Vector3 on2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < Degenerate && e < Degenerate)
        {
            s = 0f;
            t = 0f;
        }
        else if (a < Degenerate)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Degenerate)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                // Minimise |r + s d1 - t d2|² over the unit square: the free optimum along the first
                // segment, then the second clamped, then the first again against that clamp.
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                s = denominator > Degenerate * a * e ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        on1 = p1 + (d1 * s);
        on2 = p2 + (d2 * t);
    }
}
