using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>
/// The ground: a flat clearing round the stand where the animals walk, rising into hills further out,
/// in two colours mixed in patches, with a ring of far hills on the horizon.
/// </summary>
public static class TerrainPainter
{
    public const float Extent = 340f;
    public const float FlatRadius = 80f;
    private const int Cells = 56;

    // The ground is drawn in square tiles of this many cells a side, so a camera leaves out those it cannot see.
    private const int TileCells = 7;

    public static void Paint(Transform parent, TourLook look, Random random)
    {
        var fog = new FogBlend(look.Fog, look.FogStart, look.FogEnd);
        var phase = Phase(look);
        var cell = Extent * 2f / Cells;
        const int tilesPerSide = Cells / TileCells;
        var tiles = new (List<Vector3> Vertices, List<Color> Colours)[tilesPerSide * tilesPerSide];
        for (var t = 0; t < tiles.Length; t++)
        {
            tiles[t] = ([], []);
        }

        Vector3 At(int i, int j)
        {
            var x = -Extent + (i * cell);
            var z = -Extent + (j * cell);
            return new Vector3(x, Height(x, z, look.HillHeight, phase), z);
        }

        for (var i = 0; i < Cells; i++)
        {
            for (var j = 0; j < Cells; j++)
            {
                var a = At(i, j);
                var b = At(i, j + 1);
                var c = At(i + 1, j + 1);
                var d = At(i + 1, j);
                var (vertices, colours) = tiles[((i / TileCells) * tilesPerSide) + (j / TileCells)];
                foreach (var (p, q, r) in new[] { (a, b, c), (a, c, d) })
                {
                    var centre = (p + q + r) / 3f;
                    // Cross(q - p, r - p) points up for this winding.
                    vertices.Add(p);
                    vertices.Add(q);
                    vertices.Add(r);
                    var patch = Noise(centre.X * 0.03f, centre.Z * 0.03f, phase) > 0.25f ? look.GroundPatch : look.Ground;
                    var jitter = 0.93f + ((float)random.NextDouble() * 0.1f);
                    colours.Add(fog.Apply(patch.Shaded(jitter), new Vector2(centre.X, centre.Z).Length()));
                }
            }
        }

        var ground = new SceneObject("Terrain", parent);
        ground.Layer = HitLayers.Ground;
        foreach (var (vertices, colours) in tiles)
        {
            var tile = new SceneObject("TerrainTile", ground.Transform) { Layer = HitLayers.Ground };
            tile.AddComponent<MeshRenderer>().Mesh = new Mesh("Terrain", [.. vertices], [.. Enumerable.Range(0, vertices.Count)], [.. colours]);
        }

        ground.AddComponent<GroundCollider>();

        PaintFarHills(parent, look, fog, random);
    }

    /// <summary>Where the hills' waves start; fixed per ground so the same look always gives the same hills.</summary>
    public static Vector2 Phase(TourLook look) => new(look.Seed * 1.7f, look.Seed * 0.9f);

    /// <summary>The height of the drawn surface (flat triangles between grid points), for standing things on it.</summary>
    public static float SurfaceHeight(float x, float z, TourLook look)
    {
        var phase = Phase(look);
        var cell = Extent * 2f / Cells;
        var fi = System.Math.Clamp((x + Extent) / cell, 0f, Cells - 0.0001f);
        var fj = System.Math.Clamp((z + Extent) / cell, 0f, Cells - 0.0001f);
        var i = (int)fi;
        var j = (int)fj;
        var u = fi - i;
        var v = fj - j;
        float H(int a, int b) => Height(-Extent + (a * cell), -Extent + (b * cell), look.HillHeight, phase);
        var ha = H(i, j);
        var hb = H(i, j + 1);
        var hc = H(i + 1, j + 1);
        var hd = H(i + 1, j);
        return v >= u ? ha + (v * (hb - ha)) + (u * (hc - hb)) : ha + (u * (hd - ha)) + (v * (hc - hd));
    }

    /// <summary>The ground's height at the grid points; 0 in the clearing so the animals walk level.</summary>
    public static float Height(float x, float z, float hillHeight, Vector2 phase)
    {
        var r = new Vector2(x, z).Length();
        var rise = System.Math.Clamp((r - FlatRadius) / 140f, 0f, 1f);
        rise = rise * rise * (3f - (2f * rise));
        return rise * hillHeight * (0.6f + (0.5f * Noise(x * 0.012f, z * 0.012f, phase)));
    }

    private static float Noise(float x, float z, Vector2 phase) =>
        (MathF.Sin(x + phase.X) * MathF.Cos(z * 1.3f + phase.Y) * 0.6f) + (MathF.Sin((x * 2.1f) - (z * 1.7f) + phase.Y) * 0.4f);

    private static void PaintFarHills(Transform parent, TourLook look, FogBlend fog, Random random)
    {
        var hills = new SceneObject("FarHills", parent).Transform;
        var count = 28;
        for (var k = 0; k < count; k++)
        {
            var angle = (k + ((float)random.NextDouble() * 0.6f)) * MathF.PI * 2f / count;
            var distance = Extent * (0.85f + ((float)random.NextDouble() * 0.2f));
            var height = (look.HillHeight * 1.6f) + 12f + ((float)random.NextDouble() * look.HillHeight * 1.4f);
            var width = 60f + ((float)random.NextDouble() * 70f);
            var at = new Vector3(MathF.Sin(angle) * distance, height / 2f, MathF.Cos(angle) * distance);
            var colour = fog.Apply(look.FarHills, distance * 0.6f);
            var (mesh, size, centre) = look.FarHillKind switch
            {
                FarHillKind.Peaks => (Primitives.Cone, new Vector3(width, height, width), at),
                FarHillKind.Mesas => (Primitives.Cylinder, new Vector3(width, height * 0.7f, width * 0.6f), at with { Y = height * 0.35f }),
                // A sphere sunk to its middle reads as a rounded hill.
                _ => (Primitives.Sphere, new Vector3(width * 1.4f, height * 1.2f, width), at with { Y = 0f }),
            };
            var hill = ScenePart.Add(hills, "Hill", mesh, centre, size, colour);
            hill.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            if (look.FarHillKind == FarHillKind.Peaks && look.HillHeight > 30f)
            {
                // High ranges keep snow on their peaks.
                var cap = height * 0.3f;
                ScenePart.Add(hills, "SnowCap", Primitives.Cone, at + new Vector3(0, (height / 2f) - (cap / 2f) + 0.5f, 0), new Vector3(width * 0.31f, cap, width * 0.31f), fog.Apply(Color.FromHex("#F4F6F8"), distance * 0.6f));
            }
        }
    }
}
