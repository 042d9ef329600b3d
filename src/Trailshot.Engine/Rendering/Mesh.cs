using System.Numerics;

namespace Trailshot.Engine.Rendering;

/// <summary>
/// A triangle mesh in local space. Triangles are index triples (a, b, c) wound so that
/// Cross(b - a, c - a) points out of the surface. Drawn flat-shaded: one light value per face.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, int[] triangles, Color[]? faceColors = null)
    {
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}' has {triangles.Length} indices, not a multiple of 3.", nameof(triangles));
        }

        foreach (var i in triangles)
        {
            if (i < 0 || i >= vertices.Length)
            {
                throw new ArgumentException($"Mesh '{name}' has index {i} outside its {vertices.Length} vertices.", nameof(triangles));
            }
        }

        if (faceColors is not null && faceColors.Length != triangles.Length / 3)
        {
            throw new ArgumentException($"Mesh '{name}' needs one colour per face.", nameof(faceColors));
        }

        Name = name;
        Vertices = vertices;
        Triangles = triangles;
        FaceColors = faceColors;
        Bounds = MeshBounds.Of(vertices);
        var radiusSquared = 0f;
        foreach (var v in vertices)
        {
            radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(v, Bounds.Center));
        }

        BoundingRadius = MathF.Sqrt(radiusSquared);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public int[] Triangles { get; }

    /// <summary>Optional colour per face, multiplied with the renderer's colour.</summary>
    public Color[]? FaceColors { get; }

    public MeshBounds Bounds { get; }

    /// <summary>Radius of the sphere around <see cref="MeshBounds.Center"/> that holds every vertex (local space).</summary>
    public float BoundingRadius { get; }

    public int FaceCount => Triangles.Length / 3;
}
