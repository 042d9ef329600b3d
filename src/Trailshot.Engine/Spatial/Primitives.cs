/*
 * Builds five simple meshes, each on first use through a Lazy, and hands the same instance to
 * every later caller, so a change to one would show wherever it is used. The cube, sphere,
 * cylinder and cone go through ConvexMeshBuilder, which turns each face away from the origin; that
 * works because the origin lies inside these shapes. The plane has no inside and is wound by hand.
 */
using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Spatial;

/// <summary>Low-poly unit primitives (1 unit across, centred on the origin) for flat-shaded models.</summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> CubeMesh = new(BuildCube);
    private static readonly Lazy<Mesh> PlaneMesh = new(BuildPlane);
    /// <summary>
    /// Ten segments and seven rings give 12 triangles per segment, one at each pole and two in each
    /// of the five rings between, so 120 in total.
    /// </summary>
    private static readonly Lazy<Mesh> SphereMesh = new(() => BuildSphere(10, 7));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => BuildCylinder(10, 0.5f, 0.5f, "Cylinder"));
    private static readonly Lazy<Mesh> ConeMesh = new(() => BuildCylinder(10, 0.5f, 0f, "Cone"));

    public static Mesh Cube => CubeMesh.Value;

    /// <summary>A 1 x 1 square on the XZ plane, facing up.</summary>
    public static Mesh Plane => PlaneMesh.Value;

    public static Mesh Sphere => SphereMesh.Value;

    /// <summary>Height 1 along Y, diameter 1.</summary>
    public static Mesh Cylinder => CylinderMesh.Value;

    /// <summary>Height 1 along Y, base diameter 1 at the bottom.</summary>
    public static Mesh Cone => ConeMesh.Value;

    private static Mesh BuildCube()
    {
        var b = new ConvexMeshBuilder();
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i pick the sign of x, y and z: i = 5 (binary 101) gives (0.5,
            // -0.5, 0.5).
            corners[i] = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
        }

        // Corners must run around the edge of each face, since Quad splits it from first to third:
        // 0, 1, 3, 2 walks the square, while 0, 1, 2, 3 would cross it. The direction of the walk
        // does not matter.
        int[][] faces = [[0, 1, 3, 2], [4, 5, 7, 6], [0, 1, 5, 4], [2, 3, 7, 6], [0, 2, 6, 4], [1, 3, 7, 5]];
        foreach (var f in faces)
        {
            b.Quad(corners[f[0]], corners[f[1]], corners[f[2]], corners[f[3]]);
        }

        return b.Build("Cube");
    }

    /// <summary>
    /// Skips the builder because the square contains the origin, so the outward test there would
    /// yield zero and could not tell up from down.
    /// </summary>
    private static Mesh BuildPlane()
    {
        Vector3[] v = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)];
        // Cross(b - a, c - a) must point up (+Y).
        return new Mesh("Plane", v, [0, 1, 2, 0, 2, 3]);
    }

    private static Mesh BuildSphere(int segments, int rings)
    {
        var b = new ConvexMeshBuilder();
        // Ring 0 is the top pole and ring 7 of 7 the bottom one. Segment 10 of 10 lands on segment
        // 0 again up to rounding, which closes the seam.
        Vector3 Point(int ring, int seg)
        {
            var theta = MathF.PI * ring / rings;
            var phi = 2f * MathF.PI * seg / segments;
            return 0.5f * new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
        }

        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = Point(r, s);
                var c = Point(r + 1, s);
                var d = Point(r + 1, s + 1);
                var e = Point(r, s + 1);
                // In the first ring a and e are both the top pole, so this half of the quad would
                // have no area.
                if (r > 0)
                {
                    b.Triangle(a, c, e);
                }

                // In the last ring c and d meet at the bottom pole, so only the other half is
                // needed.
                if (r < rings - 1)
                {
                    b.Triangle(c, d, e);
                }
            }
        }

        return b.Build("Sphere");
    }

    /// <summary>
    /// A top radius of zero makes a cone: t0 and t1 then fall on topCenter, so a segment needs two
    /// triangles instead of four, and ten segments make 20 instead of 40.
    /// </summary>
    private static Mesh BuildCylinder(int segments, float bottomRadius, float topRadius, string name)
    {
        var b = new ConvexMeshBuilder();
        var bottomCenter = new Vector3(0, -0.5f, 0);
        var topCenter = new Vector3(0, 0.5f, 0);
        for (var s = 0; s < segments; s++)
        {
            var a0 = 2f * MathF.PI * s / segments;
            var a1 = 2f * MathF.PI * (s + 1) / segments;
            var b0 = new Vector3(MathF.Cos(a0) * bottomRadius, -0.5f, MathF.Sin(a0) * bottomRadius);
            var b1 = new Vector3(MathF.Cos(a1) * bottomRadius, -0.5f, MathF.Sin(a1) * bottomRadius);
            var t0 = new Vector3(MathF.Cos(a0) * topRadius, 0.5f, MathF.Sin(a0) * topRadius);
            var t1 = new Vector3(MathF.Cos(a1) * topRadius, 0.5f, MathF.Sin(a1) * topRadius);
            b.Triangle(bottomCenter, b0, b1);
            if (topRadius > 0f)
            {
                b.Triangle(topCenter, t0, t1);
                b.Quad(b0, b1, t1, t0);
            }
            else
            {
                b.Triangle(b0, b1, topCenter);
            }
        }

        return b.Build(name);
    }
}
