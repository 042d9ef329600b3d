using System.Numerics;

namespace Trailshot.Engine.Tweening;

/// <summary>
/// A smooth curve through every one of its points, walked by distance along it so a tween moves at an even
/// speed whatever the spacing of the points. The ends are extended by mirroring, so the curve leaves its
/// first point and arrives at its last one heading along the first and last legs.
/// </summary>
public sealed class CatmullRomPath
{
    // Enough to keep speed along a leg within a percent or so; the table is built once per path.
    private const int SamplesPerSegment = 16;

    // Coincident points would make knot intervals zero; keep them apart by this much.
    private const float MinimumInterval = 1e-4f;

    private readonly Vector3[] _points;
    private readonly float[] _intervals;
    private readonly float[] _lengths;

    public CatmullRomPath(IReadOnlyList<Vector3> points, PathKind kind = PathKind.Centripetal)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0)
        {
            throw new ArgumentException("A path needs at least one point.", nameof(points));
        }

        _points = [.. points];
        Kind = kind;

        // Knot interval before control point j + 1, for j from -1 (the mirrored point before the start).
        var exponent = kind == PathKind.Centripetal ? 0.5f : 0f;
        _intervals = new float[_points.Length + 1];
        for (var j = -1; j < _points.Length; j++)
        {
            var distance = Vector3.Distance(Control(j), Control(j + 1));
            _intervals[j + 1] = MathF.Max(MathF.Pow(distance, exponent), MinimumInterval);
        }

        _lengths = new float[(SegmentCount * SamplesPerSegment) + 1];
        var previous = _points[0];
        for (var k = 1; k < _lengths.Length; k++)
        {
            var point = PointOnSegment((k - 1) / SamplesPerSegment, (float)(((k - 1) % SamplesPerSegment) + 1) / SamplesPerSegment);
            _lengths[k] = _lengths[k - 1] + Vector3.Distance(previous, point);
            previous = point;
        }

        Length = _lengths[^1];
    }

    public PathKind Kind { get; }

    public IReadOnlyList<Vector3> Points => _points;

    public int SegmentCount => _points.Length - 1;

    /// <summary>Approximate length along the curve.</summary>
    public float Length { get; }

    /// <summary>The point at <paramref name="fraction"/> (0..1) of the length along the curve.</summary>
    public Vector3 Evaluate(float fraction)
    {
        if (SegmentCount == 0 || fraction <= 0f)
        {
            return _points[0];
        }

        if (fraction >= 1f)
        {
            return _points[^1];
        }

        if (Length <= 0f)
        {
            var along = fraction * SegmentCount;
            var index = (int)along;
            return PointOnSegment(index, along - index);
        }

        var distance = fraction * Length;
        var k = Array.BinarySearch(_lengths, distance);
        k = Math.Clamp(k < 0 ? ~k - 1 : k, 0, _lengths.Length - 2);
        var span = _lengths[k + 1] - _lengths[k];
        var within = span > 0f ? (distance - _lengths[k]) / span : 0f;
        return PointOnSegment(k / SamplesPerSegment, ((k % SamplesPerSegment) + within) / SamplesPerSegment);
    }

    /// <summary>The fraction of the length at which the curve passes point <paramref name="index"/>.</summary>
    public float FractionAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _points.Length);
        if (SegmentCount == 0)
        {
            return 0f;
        }

        return Length > 0f ? _lengths[index * SamplesPerSegment] / Length : (float)index / SegmentCount;
    }

    /// <summary>The point at curve parameter <paramref name="u"/> (0..1) of the leg from point <paramref name="segment"/> to the next.</summary>
    public Vector3 PointOnSegment(int segment, float u)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(segment);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(segment, Math.Max(SegmentCount, 1));
        if (u <= 0f || SegmentCount == 0)
        {
            return _points[segment];
        }

        if (u >= 1f)
        {
            return _points[segment + 1];
        }

        // Barry and Goldman's pyramid: blends of blends of the four control points over their knots.
        var p0 = Control(segment - 1);
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        var p3 = Control(segment + 2);
        var t1 = _intervals[segment];
        var t2 = t1 + _intervals[segment + 1];
        var t3 = t2 + _intervals[segment + 2];
        var t = t1 + (u * (t2 - t1));

        var a1 = Blend(p0, p1, 0f, t1, t);
        var a2 = Blend(p1, p2, t1, t2, t);
        var a3 = Blend(p2, p3, t2, t3, t);
        var b1 = Blend(a1, a2, 0f, t2, t);
        var b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        ((a * (tb - t)) + (b * (t - ta))) / (tb - ta);

    /// <summary>Control point <paramref name="j"/>, mirroring the neighbour beyond either end.</summary>
    private Vector3 Control(int j)
    {
        var last = _points.Length - 1;
        if (j < 0)
        {
            return last == 0 ? _points[0] : (2f * _points[0]) - _points[1];
        }

        if (j > last)
        {
            return last == 0 ? _points[0] : (2f * _points[last]) - _points[last - 1];
        }

        return _points[j];
    }
}
