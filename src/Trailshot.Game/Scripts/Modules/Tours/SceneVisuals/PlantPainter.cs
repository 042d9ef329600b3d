/*
 * Builds a plant from coloured primitives under one object that carries its position, turn and
 * scale, so the sizes in the cases are those at scale 1. TourScene asks IsLow whether a kind may
 * stand in the clearing, then calls Paint with a point already raised to the ground. Paint tints
 * the parts by fog and hands them to ScenePart.Add; Trunk and Obstacle add the colliders. A new
 * kind needs a case in Paint, or it leaves an empty object, and a decision in IsLow.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>Low-poly plants; anything with a trunk stops a bullet, so trunks are obstacles.</summary>
public static class PlantPainter
{
    private static readonly Color Bark = Color.FromHex("#5A4030");
    private static readonly Color Needles = Color.FromHex("#2E5A34");
    private static readonly Color Leaves = Color.FromHex("#5C8A3C");
    private static readonly Color Snow = Color.FromHex("#F2F6FA");
    private static readonly Color Grass = Color.FromHex("#8A9A48");
    private static readonly Color CactusGreen = Color.FromHex("#5E8A4A");
    private static readonly Color ReedGreen = Color.FromHex("#7A8A4A");
    private static readonly Color DeadWood = Color.FromHex("#7A6A5A");

    /// <summary>Grass and reeds stay below an animal's back, so they may grow near the paths.</summary>
    public static bool IsLow(PlantKind kind) => kind is PlantKind.GrassTuft or PlantKind.Reed or PlantKind.Bush;

    /// <summary>
    /// Draws from random exactly once, for the turn. TourScene shares that seeded generator with
    /// the later plants and the rocks, so another draw here would shift everything scattered
    /// afterwards.
    /// </summary>
    public static void Paint(Transform parent, PlantKind kind, Vector3 at, float scale, FogBlend fog, Random random)
    {
        var plant = new SceneObject(kind.ToString(), parent).Transform;
        plant.LocalPosition = at;
        plant.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.PI * 2f);
        plant.LocalScale = new Vector3(scale);
        // Distance is measured once, on the ground plane from the parent's origin, so a tall plant
        // gets one even fog tint from root to top.
        var d = new Vector2(at.X, at.Z).Length();
        Color F(Color c) => fog.Apply(c, d);
        switch (kind)
        {
            case PlantKind.Conifer:
            case PlantKind.SnowyConifer:
                Trunk(plant, 0.5f, 2f, F(Bark));
                // Three cones narrow as they climb: widths 4.2, 3.1 and 2.0 at heights 2.6, 4.7
                // and 6.8. Each is 3.4 high but only 2.1 above the last, so they overlap without
                // gaps.
                for (var k = 0; k < 3; k++)
                {
                    var size = 4.2f - (k * 1.1f);
                    ScenePart.Add(plant, "Crown", Primitives.Cone, new Vector3(0, 2.6f + (k * 2.1f), 0), new Vector3(size, 3.4f, size), F(Needles.Shaded(1f + (k * 0.08f))));
                    if (kind == PlantKind.SnowyConifer)
                    {
                        // Snow sits 0.7 above the centre of its own cone at 60% of the width,
                        // which leaves green showing round the rim.
                        ScenePart.Add(plant, "Snow", Primitives.Cone, new Vector3(0, 3.3f + (k * 2.1f), 0), new Vector3(size * 0.6f, 1.8f, size * 0.6f), F(Snow));
                    }
                }

                break;
            case PlantKind.Broadleaf:
                Trunk(plant, 0.6f, 3.2f, F(Bark));
                ScenePart.Add(plant, "Crown", Primitives.Sphere, new Vector3(0, 4.6f, 0), new Vector3(4.8f, 3.8f, 4.8f), F(Leaves));
                ScenePart.Add(plant, "Crown", Primitives.Sphere, new Vector3(1.2f, 3.9f, 0.6f), new Vector3(2.8f, 2.4f, 2.8f), F(Leaves.Shaded(0.9f)));
                break;
            case PlantKind.Bush:
                ScenePart.Add(plant, "Bush", Primitives.Sphere, new Vector3(0, 0.45f, 0), new Vector3(1.6f, 1f, 1.4f), F(Leaves.Shaded(0.85f)));
                break;
            case PlantKind.GrassTuft:
                for (var k = 0; k < 3; k++)
                {
                    // For k = 0, 1, 2 the blades stand at x = -0.15, 0 and 0.15 and tilt by -0.3,
                    // 0 and 0.3 radians, so the outer two lean in over the middle one.
                    var blade = ScenePart.Add(plant, "Blade", Primitives.Cone, new Vector3((k - 1) * 0.15f, 0.3f, 0), new Vector3(0.12f, 0.6f + (k * 0.1f), 0.12f), F(Grass.Shaded(0.9f + (k * 0.08f))));
                    blade.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (k - 1) * 0.3f);
                }

                break;
            case PlantKind.Cactus:
                // The stem is drawn below in its own colour, so this calls Obstacle directly
                // instead of Trunk. The arms get no collider.
                Obstacle(plant, 0.35f, 3f);
                ScenePart.Add(plant, "Stem", Primitives.Cylinder, new Vector3(0, 1.5f, 0), new Vector3(0.6f, 3f, 0.6f), F(CactusGreen));
                ScenePart.Add(plant, "Arm", Primitives.Cylinder, new Vector3(0.55f, 1.7f, 0), new Vector3(0.4f, 1.2f, 0.4f), F(CactusGreen.Shaded(0.92f)));
                ScenePart.Add(plant, "Arm", Primitives.Cylinder, new Vector3(-0.5f, 2.1f, 0), new Vector3(0.35f, 1f, 0.35f), F(CactusGreen.Shaded(0.92f)));
                break;
            case PlantKind.Reed:
                for (var k = 0; k < 4; k++)
                {
                    var stalk = ScenePart.Add(plant, "Reed", Primitives.Cylinder, new Vector3((k - 1.5f) * 0.12f, 0.7f, (k % 2) * 0.1f), new Vector3(0.05f, 1.4f + (k * 0.1f), 0.05f), F(ReedGreen));
                    stalk.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (k - 1.5f) * 0.08f);
                    // Stalks lengthen by 0.1 per k about a fixed centre, so their tops rise by
                    // only 0.05, and the heads climb at that same rate. At k = 0 the top is at 1.4
                    // and the head's centre at 1.45; change both formulas together.
                    ScenePart.Add(plant, "Head", Primitives.Cylinder, new Vector3((k - 1.5f) * 0.12f, 1.45f + (k * 0.05f), (k % 2) * 0.1f), new Vector3(0.09f, 0.3f, 0.09f), F(Bark));
                }

                break;
            case PlantKind.DeadTree:
                Trunk(plant, 0.35f, 3.5f, F(DeadWood));
                for (var k = 0; k < 3; k++)
                {
                    var branch = ScenePart.Add(plant, "Branch", Primitives.Cylinder, new Vector3(0, 2f + (k * 0.6f), 0), new Vector3(0.15f, 1.8f, 0.15f), F(DeadWood));
                    // Roll leans the branch first, then yaw turns it round the trunk by 0, 2.1 and
                    // 4.2 radians, roughly a third of a circle apart.
                    branch.LocalRotation = Quaternion.CreateFromYawPitchRoll(k * 2.1f, 0f, 0.8f);
                }

                break;
        }
    }

    /// <summary>
    /// Width is a diameter, hence the halving for the collider's radius. Crowns and branches stay
    /// outside the collider.
    /// </summary>
    private static void Trunk(Transform plant, float width, float height, Color colour)
    {
        Obstacle(plant, width / 2f, height);
        ScenePart.Add(plant, "Trunk", Primitives.Cylinder, new Vector3(0, height / 2f, 0), new Vector3(width, height, width), colour);
    }

    private static void Obstacle(Transform plant, float radius, float height)
    {
        var blocker = new SceneObject("Obstacle", plant);
        // The obstacle layer goes on this child and not on the plant, because ScenePart.Add copies
        // the plant's layer to the visible parts.
        blocker.Layer = HitLayers.TerrainObstacle;
        var collider = blocker.AddComponent<CapsuleCollider>();
        collider.Radius = radius;
        collider.Height = height;
        // Raised by half its height so the capsule starts at the plant's foot.
        collider.Center = new Vector3(0, height / 2f, 0);
    }
}
