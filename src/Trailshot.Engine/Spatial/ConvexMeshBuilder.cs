using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Spatial;

/// <summary>
/// Collects the faces of a convex shape around the origin and winds each one outward, so shapes can
/// be written without minding vertex order.
/// </summary>
public sealed class ConvexMeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _triangles = [];

    public ConvexMeshBuilder(Vector3 inside = default) => Inside = inside;

    /// <summary>A point inside the shape; faces are turned to face away from it.</summary>
    public Vector3 Inside { get; }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f)
        {
            return;
        }

        var outward = ((a + b + c) / 3f) - Inside;
        if (Vector3.Dot(normal, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        var i = _vertices.Count;
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _triangles.Add(i);
        _triangles.Add(i + 1);
        _triangles.Add(i + 2);
    }

    /// <summary>A quad given as four corners in order around its edge.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _triangles]);
}
