using System.Numerics;
using Trailshot.Engine.Rendering;

namespace KorvoPackage.Math;

/// <summary>A Bezier curve of any degree over an ordered list of 3D control points, evaluated by de Casteljau's algorithm.</summary>
public class BezierCurve
{
    // Below this the last segment has no usable direction.
    private const float MinDirectionLength = 1e-5f;

    /// <summary>The caller's own list, not a copy: later changes to it show in later points.</summary>
    public List<Vector3>? curvePoints;

    /// <summary>Length of the control polygon, measured once at construction.</summary>
    public float lenght;

    public BezierCurve(List<Vector3>? points)
    {
        curvePoints = points;
        if (points is { Count: >= 2 })
        {
            for (var i = 1; i < points.Count; i++)
            {
                lenght += Vector3.Distance(points[i - 1], points[i]);
            }
        }
    }

    /// <summary>The point at <paramref name="t"/> (clamped to 0..1) and the unit direction of the last reduction segment there.</summary>
    public void GetPoint(float t, out Vector3 point, out Vector3 direction)
    {
        point = Vector3.Zero;
        direction = Vector3.Zero;
        if (curvePoints is null || curvePoints.Count == 0)
        {
            return;
        }

        var working = new List<Vector3>(curvePoints);
        if (working.Count == 1)
        {
            point = working[0];
            return;
        }

        t = System.Math.Clamp(t, 0f, 1f);
        while (working.Count > 2)
        {
            var reduced = new List<Vector3>(working.Count - 1);
            for (var i = 0; i < working.Count - 1; i++)
            {
                reduced.Add(working[i] + (t * (working[i + 1] - working[i])));
            }

            working = reduced;
        }

        var p0 = working[0];
        var p1 = working[1];
        point = p0 + (t * (p1 - p0));
        var segment = p1 - p0;
        var length = segment.Length();
        direction = length > MinDirectionLength ? segment / length : Vector3.Zero;
    }

    /// <summary>Draws the curve as debug line segments of about <paramref name="stepDistance"/> each.</summary>
    public void Draw(Color color, float stepDistance)
    {
        // Written so that NaN is refused as well.
        if (!(stepDistance > 0f) || !(lenght > 0f))
        {
            return;
        }

        var steps = (int)MathF.Ceiling(lenght / stepDistance);
        GetPoint(0f, out var previous, out _);
        for (var i = 1; i <= steps; i++)
        {
            GetPoint(i / (float)steps, out var next, out _);
            DebugLines.DrawLine(previous, next, color);
            previous = next;
        }
    }
}
