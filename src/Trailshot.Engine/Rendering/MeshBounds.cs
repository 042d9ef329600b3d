/*
 * Folds a mesh's vertices into their smallest enclosing box, from whose centre Mesh measures its
 * bounding radius.
 */
using System.Numerics;

namespace Trailshot.Engine.Rendering;

/// <summary>Axis-aligned box around a mesh, in its local space.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;

    public Vector3 Size => Max - Min;

    public static MeshBounds Of(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0)
        {
            // A mesh without vertices gets a zero box at the origin; points[0] below would throw.
            return new MeshBounds(Vector3.Zero, Vector3.Zero);
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new MeshBounds(min, max);
    }
}
