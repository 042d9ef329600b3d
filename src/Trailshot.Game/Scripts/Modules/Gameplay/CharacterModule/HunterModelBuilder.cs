/*
 * Assembles the hunter's figure from primitives and wires up the components that work on it. The
 * legs and boots hang straight from the root, while the torso, head and arms each get an unscaled
 * group object. Each part's renderer goes into one list, which ends up with the fade component;
 * the animator gets the arms group. HunterModel is filled last, since it refers to both components
 * as well as to the groups and anchors.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Art;
using Scripts.Modules.Gameplay.HunterModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.CharacterModule;

/// <summary>
/// A low-poly hunter standing at the origin facing +Z, in the hunter's one look (the gear screens paint
/// the same person): boots, trousers, a green jacket under an amber vest, arms holding the gun anchor,
/// a bearded head under a flat cap, with the scope point where the camera goes to aim.
/// </summary>
public static class HunterModelBuilder
{
    /// <summary>
    /// The hunter type only goes into the template's name; Build does not receive it, so the figure
    /// is the same for each type.
    /// </summary>
    public static Template<HunterModel> Template(HunterType hunterType) => new($"Hunter{hunterType}", Build);

    public static HunterModel Build(SceneObject root)
    {
        var t = root.Transform;
        // A new body part has to be added to this list too, or the fade component will not know of
        // it.
        var renderers = new List<MeshRenderer>
        {
            ModelPart.Add(t, "BootLeft", Primitives.Cube, new Vector3(-0.12f, 0.06f, 0.03f), new Vector3(0.13f, 0.12f, 0.26f), HunterLook.Boots),
            ModelPart.Add(t, "BootRight", Primitives.Cube, new Vector3(0.12f, 0.06f, 0.03f), new Vector3(0.13f, 0.12f, 0.26f), HunterLook.Boots),
            ModelPart.Add(t, "LegLeft", Primitives.Cube, new Vector3(-0.12f, 0.5f, 0), new Vector3(0.15f, 0.8f, 0.17f), HunterLook.Trousers),
            ModelPart.Add(t, "LegRight", Primitives.Cube, new Vector3(0.12f, 0.5f, 0), new Vector3(0.15f, 0.8f, 0.17f), HunterLook.Trousers),
        };
        // Holds the jacket and vest only, so whatever is done to model.body leaves the legs and
        // boots as they are.
        var body = new SceneObject("Body", t);
        renderers.Add(ModelPart.Add(body.Transform, "Jacket", Primitives.Cube, new Vector3(0, 1.2f, 0), new Vector3(0.46f, 0.62f, 0.26f), HunterLook.Jacket));

        // The vest covers the jacket but for its shoulders and sleeves, front and back.
        renderers.Add(ModelPart.Add(body.Transform, "Vest", Primitives.Cube, new Vector3(0, 1.15f, 0), new Vector3(0.48f, 0.46f, 0.28f), HunterLook.Vest));

        // Parts below are placed from the middle of the face, at height 1.65. The hair and beard
        // are slightly wider than the face and stand 0.01 proud of it behind and in front, so
        // their surfaces do not coincide with it.
        var head = new SceneObject("Head", t);
        head.Transform.LocalPosition = new Vector3(0, 1.65f, 0);
        renderers.Add(ModelPart.Add(head.Transform, "Face", Primitives.Cube, Vector3.Zero, new Vector3(0.22f, 0.26f, 0.24f), HunterLook.Skin));
        renderers.Add(ModelPart.Add(head.Transform, "Hair", Primitives.Cube, new Vector3(0, 0.02f, -0.05f), new Vector3(0.235f, 0.2f, 0.16f), HunterLook.Beard));
        renderers.Add(ModelPart.Add(head.Transform, "Beard", Primitives.Cube, new Vector3(0, -0.08f, 0.07f), new Vector3(0.235f, 0.12f, 0.12f), HunterLook.Beard));
        renderers.Add(ModelPart.Add(head.Transform, "CapBand", Primitives.Cylinder, new Vector3(0, 0.13f, 0), new Vector3(0.26f, 0.03f, 0.26f), HunterLook.CapBand));
        renderers.Add(ModelPart.Add(head.Transform, "Cap", Primitives.Cylinder, new Vector3(0, 0.17f, 0.01f), new Vector3(0.28f, 0.06f, 0.28f), HunterLook.Cap));
        renderers.Add(ModelPart.Add(head.Transform, "CapPeak", Primitives.Cube, new Vector3(0, 0.135f, 0.15f), new Vector3(0.22f, 0.025f, 0.12f), HunterLook.CapBand));

        // Arms and the gun anchor turn together between the idle and aiming poses.
        var arms = new SceneObject("Arms", t);
        // Shoulder height, and the point the group turns about; the positions below are offsets
        // from it.
        arms.Transform.LocalPosition = new Vector3(0, 1.42f, 0);
        renderers.Add(ModelPart.Add(arms.Transform, "RightArm", Primitives.Cube, new Vector3(0.22f, -0.05f, 0.12f), new Vector3(0.12f, 0.12f, 0.42f), HunterLook.Jacket, Rotations.Euler(0, -15f, 0)));
        renderers.Add(ModelPart.Add(arms.Transform, "LeftArm", Primitives.Cube, new Vector3(-0.1f, -0.05f, 0.3f), new Vector3(0.12f, 0.12f, 0.5f), HunterLook.Jacket, Rotations.Euler(0, 25f, 0)));
        var gunPosition = new SceneObject("GunPosition", arms.Transform);
        gunPosition.Transform.LocalPosition = new Vector3(0.12f, 0.05f, 0.35f);
        // Shares the gun anchor's X and sits 0.3 behind it. For a gun placed unturned on the
        // anchor, the scope's axis is at 0.05 + 0.075 = 0.125, just under the 0.13 here, so moving
        // the anchor or the gun's scope means moving this as well.
        var scopePosition = new SceneObject("ScopePosition", arms.Transform);
        scopePosition.Transform.LocalPosition = new Vector3(0.12f, 0.13f, 0.05f);

        var fade = root.AddComponent<HunterFadeoutModels>();
        fade.renderersToFadeout = renderers;
        // The head is handed over as a whole object, although its renderers are in the fade list
        // too.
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
