using System.Numerics;

namespace Trailshot.Engine.Physics;

/// <summary>
/// A solid box centred on the origin, axis-aligned, in its own space: distances to segments and
/// capsule sweeps against it. A segment's nearest approach to a box is at one of its end points or
/// against one of the twelve edges, which turns everything into point and segment–segment measures.
/// </summary>
internal static class BoxGeometry
{
    public static void ClosestPoints(Vector3 p, Vector3 q, Vector3 half, out Vector3 onSegment, out Vector3 onBox)
    {
        if (RayShapes.Box(p, q - p, half, out var enter, out _) && enter <= 1f)
        {
            onSegment = p + ((q - p) * enter);
            onBox = onSegment;
            return;
        }

        onSegment = p;
        onBox = Vector3.Clamp(p, -half, half);
        var best = Vector3.DistanceSquared(onSegment, onBox);
        Consider(q, Vector3.Clamp(q, -half, half), ref best, ref onSegment, ref onBox);
        for (var i = 0; i < 12; i++)
        {
            Edge(i, half, out var from, out var to);
            SegmentMath.ClosestPoints(p, q, from, to, out var s, out var b);
            Consider(s, b, ref best, ref onSegment, ref onBox);
        }
    }

    public static bool Touches(Vector3 p, Vector3 q, Vector3 half, float radius)
    {
        ClosestPoints(p, q, half, out var s, out var b);
        return Vector3.DistanceSquared(s, b) <= radius * radius;
    }

    /// <summary>First t at which capsule p..q of <paramref name="radius"/>, moved by t·direction, touches the box; exact.</summary>
    public static bool Sweep(Vector3 p, Vector3 q, float radius, Vector3 direction, Vector3 half, out float t)
    {
        // End points: the box grown by the radius along one axis at a time covers its faces; rounded
        // edges and corners come from the segment meeting the edges.
        var best = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var grown = half;
            grown[axis] += radius;
            if (RayShapes.Box(p, direction, grown, out var tp, out _))
            {
                best = MathF.Min(best, tp);
            }

            if (RayShapes.Box(q, direction, grown, out var tq, out _))
            {
                best = MathF.Min(best, tq);
            }
        }

        for (var i = 0; i < 12; i++)
        {
            Edge(i, half, out var from, out var to);
            if (SegmentSweep.Cast(p, q - p, direction, from, to - from, radius, out var te))
            {
                best = MathF.Min(best, te);
            }
        }

        t = best;
        return best < float.PositiveInfinity;
    }

    /// <summary>The outward normal of the face a point on the box's surface lies on.</summary>
    public static Vector3 FaceNormal(Vector3 onBox, Vector3 half)
    {
        var axis = 0;
        var deepest = float.NegativeInfinity;
        for (var i = 0; i < 3; i++)
        {
            var reach = half[i] > 0f ? MathF.Abs(onBox[i]) / half[i] : float.PositiveInfinity;
            if (reach > deepest)
            {
                deepest = reach;
                axis = i;
            }
        }

        var normal = Vector3.Zero;
        normal[axis] = onBox[axis] < 0f ? -1f : 1f;
        return normal;
    }

    /// <summary>Edge <paramref name="index"/> (0..11): four along each axis, at the four sign pairs of the other two.</summary>
    private static void Edge(int index, Vector3 half, out Vector3 from, out Vector3 to)
    {
        var axis = index / 4;
        var j = (axis + 1) % 3;
        var k = (axis + 2) % 3;
        from = Vector3.Zero;
        from[j] = (index & 1) == 0 ? -half[j] : half[j];
        from[k] = (index & 2) == 0 ? -half[k] : half[k];
        to = from;
        from[axis] = -half[axis];
        to[axis] = half[axis];
    }

    private static void Consider(Vector3 s, Vector3 b, ref float best, ref Vector3 onSegment, ref Vector3 onBox)
    {
        var d = Vector3.DistanceSquared(s, b);
        if (d < best)
        {
            best = d;
            onSegment = s;
            onBox = b;
        }
    }
}
