using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>Boulders: a few random points wrapped in faces, so no two look alike. They stop bullets.</summary>
public static class RockPainter
{
    public static void Paint(Transform parent, Vector3 at, float size, TourLook look, FogBlend fog, Random random)
    {
        var rock = new SceneObject("Rock", parent);
        rock.Layer = HitLayers.TerrainObstacle;
        // Sunk a little so it sits in the ground rather than on a point.
        rock.Transform.LocalPosition = at + new Vector3(0, size * 0.12f, 0);
        rock.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.PI * 2f);
        rock.Transform.LocalScale = new Vector3(size, size * 0.7f, size * (0.8f + ((float)random.NextDouble() * 0.4f)));
        var renderer = rock.AddComponent<MeshRenderer>();
        renderer.Mesh = Boulder(random);
        renderer.Color = fog.Apply(look.Rock.Shaded(0.85f + ((float)random.NextDouble() * 0.25f)), new Vector2(at.X, at.Z).Length());
        var collider = rock.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.8f);
    }

    /// <summary>An octahedron-like hull with each corner pushed in or out a little.</summary>
    private static Trailshot.Engine.Rendering.Mesh Boulder(Random random)
    {
        var builder = new ConvexMeshBuilder();
        var ring = new Vector3[6];
        for (var k = 0; k < 6; k++)
        {
            var angle = k * MathF.PI / 3f;
            var r = 0.4f + ((float)random.NextDouble() * 0.15f);
            ring[k] = new Vector3(MathF.Cos(angle) * r, ((float)random.NextDouble() * 0.2f) - 0.1f, MathF.Sin(angle) * r);
        }

        var top = new Vector3(((float)random.NextDouble() * 0.2f) - 0.1f, 0.45f, 0);
        var bottom = new Vector3(0, -0.4f, 0);
        for (var k = 0; k < 6; k++)
        {
            builder.Triangle(ring[k], ring[(k + 1) % 6], top);
            builder.Triangle(ring[k], ring[(k + 1) % 6], bottom);
        }

        return builder.Build("Rock");
    }
}
