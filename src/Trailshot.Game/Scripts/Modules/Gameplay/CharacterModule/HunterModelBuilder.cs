using System.Numerics;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.HunterModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.CharacterModule;

/// <summary>
/// A low-poly hunter standing at the origin facing +Z: boots, trousers, jacket, arms holding the gun
/// anchor, head and a brimmed hat, with the scope point where the camera goes to aim.
/// </summary>
public static class HunterModelBuilder
{
    private static readonly Color Skin = Color.FromHex("#D8A884");
    private static readonly Color Boots = Color.FromHex("#3A2A1E");
    private static readonly Color Hair = Color.FromHex("#4A3020");
    private static readonly Color Trousers = Color.FromHex("#4A4E3A");

    public static Template<HunterModel> Template(HunterType hunterType) => new($"Hunter{hunterType}", root => Build(root, Jacket(hunterType)));

    /// <summary>Each hunter keeps their own jacket and hat colours.</summary>
    public static (Color Jacket, Color Hat) Jacket(HunterType hunterType) => hunterType switch
    {
        HunterType.Chase => (Color.FromHex("#C8561E"), Color.FromHex("#5A3A22")),
        _ => (Color.FromHex("#5E6E3E"), Color.FromHex("#3E3A2E")),
    };

    public static HunterModel Build(SceneObject root, (Color Jacket, Color Hat) colours)
    {
        var t = root.Transform;
        var renderers = new List<MeshRenderer>
        {
            ModelPart.Add(t, "BootLeft", Primitives.Cube, new Vector3(-0.12f, 0.06f, 0.03f), new Vector3(0.13f, 0.12f, 0.26f), Boots),
            ModelPart.Add(t, "BootRight", Primitives.Cube, new Vector3(0.12f, 0.06f, 0.03f), new Vector3(0.13f, 0.12f, 0.26f), Boots),
            ModelPart.Add(t, "LegLeft", Primitives.Cube, new Vector3(-0.12f, 0.5f, 0), new Vector3(0.15f, 0.8f, 0.17f), Trousers),
            ModelPart.Add(t, "LegRight", Primitives.Cube, new Vector3(0.12f, 0.5f, 0), new Vector3(0.15f, 0.8f, 0.17f), Trousers),
        };
        var body = new SceneObject("Body", t);
        renderers.Add(ModelPart.Add(body.Transform, "Jacket", Primitives.Cube, new Vector3(0, 1.2f, 0), new Vector3(0.46f, 0.62f, 0.26f), colours.Jacket));

        var head = new SceneObject("Head", t);
        head.Transform.LocalPosition = new Vector3(0, 1.65f, 0);
        renderers.Add(ModelPart.Add(head.Transform, "Face", Primitives.Cube, Vector3.Zero, new Vector3(0.22f, 0.26f, 0.24f), Skin));
        renderers.Add(ModelPart.Add(head.Transform, "Hair", Primitives.Cube, new Vector3(0, 0.02f, -0.05f), new Vector3(0.235f, 0.2f, 0.16f), Hair));
        renderers.Add(ModelPart.Add(head.Transform, "Brim", Primitives.Cylinder, new Vector3(0, 0.13f, 0), new Vector3(0.42f, 0.03f, 0.42f), colours.Hat));
        renderers.Add(ModelPart.Add(head.Transform, "Crown", Primitives.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(0.24f, 0.16f, 0.24f), colours.Hat));

        // Arms and the gun anchor turn together between the idle and aiming poses.
        var arms = new SceneObject("Arms", t);
        arms.Transform.LocalPosition = new Vector3(0, 1.42f, 0);
        renderers.Add(ModelPart.Add(arms.Transform, "RightArm", Primitives.Cube, new Vector3(0.22f, -0.05f, 0.12f), new Vector3(0.12f, 0.12f, 0.42f), colours.Jacket, Rotations.Euler(0, -15f, 0)));
        renderers.Add(ModelPart.Add(arms.Transform, "LeftArm", Primitives.Cube, new Vector3(-0.1f, -0.05f, 0.3f), new Vector3(0.12f, 0.12f, 0.5f), colours.Jacket, Rotations.Euler(0, 25f, 0)));
        var gunPosition = new SceneObject("GunPosition", arms.Transform);
        gunPosition.Transform.LocalPosition = new Vector3(0.12f, 0.05f, 0.35f);
        var scopePosition = new SceneObject("ScopePosition", arms.Transform);
        scopePosition.Transform.LocalPosition = new Vector3(0.12f, 0.13f, 0.05f);

        var fade = root.AddComponent<HunterFadeoutModels>();
        fade.renderersToFadeout = renderers;
        fade.objectsToDeactivate = [head];
        var animator = root.AddComponent<HunterPoseAnimator>();
        animator.arms = arms.Transform;

        var model = root.AddComponent<HunterModel>();
        model.head = head;
        model.body = body;
        model.gunPosition = gunPosition.Transform;
        model.scopePosition = scopePosition.Transform;
        model.animator = animator;
        model.hunterFadeoutModels = fade;
        return model;
    }
}
