using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>
/// Builds a hunting ground from its look: terrain, plants, rocks, sky and fog. The hunters' stands lie
/// around z = -60 facing +Z and the animals' paths run across the field ahead of them; the clearing
/// that holds both keeps only low plants, so no tree or rock stands between a hunter and the animal.
/// </summary>
public static class TourScene
{
    /// <summary>Stands and paths: no tree or rock here, grass and reeds only.</summary>
    private const float ClearHalfWidth = 100f;
    private const float ClearNear = -75f;
    private const float ClearFar = 115f;

    public static void Register(SceneRegistry registry)
    {
        foreach (var look in TourLooks.All)
        {
            registry.Register(look.SceneName, context => Build(context, look));
        }
    }

    public static void Build(SceneBuildContext context, TourLook look)
    {
        var random = new Random(look.Seed);
        var root = context.CreateObject("Environment");
        var environment = root.AddComponent<TourEnvironment>();
        environment.skyColor = look.Sky;
        environment.fogColor = look.Fog;
        environment.fogStart = look.FogStart;
        environment.fogEnd = look.FogEnd;

        TerrainPainter.Paint(root.Transform, look, random);
        var fog = new FogBlend(look.Fog, look.FogStart, look.FogEnd);
        var plants = context.CreateObject("Plants", root.Transform).Transform;
        for (var k = 0; k < look.PlantCount; k++)
        {
            var kind = look.Plants[random.Next(look.Plants.Length)];
            var at = Scatter(random, 10f, 260f);
            if (InClearing(at) && !PlantPainter.IsLow(kind))
            {
                continue;
            }

            at.Y = TerrainPainter.SurfaceHeight(at.X, at.Z, look);
            PlantPainter.Paint(plants, kind, at, 0.8f + ((float)random.NextDouble() * 0.6f), fog, random);
        }

        var rocks = context.CreateObject("Rocks", root.Transform).Transform;
        for (var k = 0; k < look.RockCount; k++)
        {
            var at = Scatter(random, 12f, 240f);
            var size = 0.8f + ((float)random.NextDouble() * (look.HillHeight > 30f ? 6f : 2.5f));
            if (InClearing(at) && size > 1.2f)
            {
                continue;
            }

            at.Y = TerrainPainter.SurfaceHeight(at.X, at.Z, look);
            RockPainter.Paint(rocks, at, size, look, fog, random);
        }

        context.CreateObject("StandAloneView").AddComponent<TourStandAloneView>().look = look;
    }

    private static bool InClearing(Vector3 at) => System.Math.Abs(at.X) < ClearHalfWidth && at.Z > ClearNear && at.Z < ClearFar;

    private static Vector3 Scatter(Random random, float near, float far)
    {
        var angle = (float)random.NextDouble() * MathF.PI * 2f;
        var distance = near + (MathF.Sqrt((float)random.NextDouble()) * (far - near));
        return new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance);
    }
}
