/*
 * Assembles an animal as a tree of joints with visible pieces hung on them, then wires the
 * components that drive it. Build first adds the gaits, walking control and damage receiver, next
 * the body, legs, neck, head and tail, then the vital zones, and last hands the collected joints,
 * colliders and renderers to the rig and the behaviour. Child makes a bare joint, Part a joint
 * with a mesh, and Zone a joint with a hit sphere. In local space +Z is forward, +Y up and -X the
 * animal's left.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule.Locomotion;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.AnimalModule.Models;

/// <summary>
/// Builds an animal from its shape: a low-poly body on four two-part legs, neck, head and tail, with
/// the body and head colliders on the animal layer and the brain and heart zones (and their outer
/// rings) on their own layers, so the bullet can tell them apart by mask.
/// </summary>
public static class AnimalModelBuilder
{
    /// <summary>
    /// The upper limit handed to the behaviour; the organ renderers themselves start at 0.
    /// </summary>
    public const float OrgansOpacity = 0.85f;

    /// <summary>
    /// Nothing is built here: the lambda keeps the shape and zones and builds from them when the
    /// template runs it on a root.
    /// </summary>
    public static Template<AnimalBehaviour> Template(AnimalShape shape, AnimalZones zones) =>
        new(shape.Name, root => Build(root, shape, zones));

    public static AnimalBehaviour Build(SceneObject root, AnimalShape s, AnimalZones zones)
    {
        var controller = root.AddComponent<AnimalController>();
        // The order matters, because AnimalController picks gaits by position: index 1 is Walk, 2
        // Trot and 3 Run.
        controller.speedSets.Add(new AnimalSpeedSet
        {
            speeds =
            [
                Gait("Walk", s.WalkMoveSpeed, 1.1f),
                Gait("Trot", s.TrotMoveSpeed, 1.8f),
                Gait("Run", s.RunMoveSpeed, 2.4f),
            ],
        });
        var ai = root.AddComponent<AnimalAIControl>();
        ai.controller = controller;
        var damage = root.AddComponent<AnimalDamageReceiver>();

        // Height of the body's centre above the root. With a leg length of 1 and a body height of
        // 0.5 it is 1.2.
        var standing = s.LegLength + (s.BodyHeight * 0.4f);
        var bodyRoot = Child(root.Transform, "BodyRoot", new Vector3(0, standing, 0));
        var body = Child(bodyRoot, "Body", Vector3.Zero);
        // Set before any piece is added, because Child copies the parent's layer at creation;
        // pieces made earlier would have kept the root's layer.
        body.SceneObject.Layer = HitLayers.Animal;
        Part(body, "Torso", Primitives.Cube, Vector3.Zero, new Vector3(s.BodyWidth, s.BodyHeight, s.BodyLength), s.Coat);
        Part(body, "Belly", Primitives.Cube, new Vector3(0, -s.BodyHeight * 0.35f, 0), new Vector3(s.BodyWidth * 0.9f, s.BodyHeight * 0.35f, s.BodyLength * 0.8f), s.Belly);
        Part(body, "Chest", Primitives.Cube, new Vector3(0, s.BodyHeight * 0.05f, s.BodyLength * 0.38f), new Vector3(s.BodyWidth * 1.08f, s.BodyHeight * 1.05f, s.BodyLength * 0.3f), s.Coat);
        var bodyCollider = body.SceneObject.AddComponent<CapsuleCollider>();
        bodyCollider.Direction = CapsuleAxis.Z;
        // Half of the larger cross-section, so the capsule is not thinner than the torso on either
        // axis.
        bodyCollider.Radius = System.Math.Max(s.BodyWidth, s.BodyHeight) / 2f;
        bodyCollider.Height = s.BodyLength;

        var upper = new List<Transform>();
        var lower = new List<Transform>();
        var half = s.LegLength / 2f;
        // Front left, front right, hind left, hind right. The names below and the upper and lower
        // leg lists follow this order, so index i means the same leg in all of them.
        Vector3[] hips =
        [
            new(-s.BodyWidth * 0.32f, -s.BodyHeight * 0.3f, s.BodyLength * 0.38f),
            new(s.BodyWidth * 0.32f, -s.BodyHeight * 0.3f, s.BodyLength * 0.38f),
            new(-s.BodyWidth * 0.32f, -s.BodyHeight * 0.3f, -s.BodyLength * 0.38f),
            new(s.BodyWidth * 0.32f, -s.BodyHeight * 0.3f, -s.BodyLength * 0.38f),
        ];
        string[] names = ["FrontLeft", "FrontRight", "HindLeft", "HindRight"];
        // The gap between hip height and leg length, shared by both leg halves so the feet reach
        // the root's ground level. It comes to a tenth of the body height: with leg 1 and body
        // 0.5, the hip is at 1.05, the gap is 0.05 and each half is 0.525 long.
        var hipDrop = standing - s.BodyHeight * 0.3f - s.LegLength;
        for (var i = 0; i < 4; i++)
        {
            var hip = Child(body, names[i] + "Leg", hips[i]);
            var upperLength = half + (hipDrop / 2f);
            // Centred half its length below the hip, so the piece hangs from the joint and swings
            // about its top end when the hip turns.
            Part(hip, "Upper", Primitives.Cube, new Vector3(0, -upperLength / 2f, 0), new Vector3(s.LegThickness * 1.3f, upperLength, s.LegThickness * 1.5f), s.Coat);
            var knee = Child(hip, "Knee", new Vector3(0, -upperLength, 0));
            var lowerLength = half + (hipDrop / 2f);
            Part(knee, "Lower", Primitives.Cube, new Vector3(0, -lowerLength / 2f, 0), new Vector3(s.LegThickness, lowerLength, s.LegThickness), s.Legs);
            // Raised by half its 0.06 height, so its underside ends level with the leg.
            Part(knee, "Hoof", Primitives.Cube, new Vector3(0, -lowerLength + 0.03f, 0.01f), new Vector3(s.LegThickness * 1.2f, 0.06f, s.LegThickness * 1.4f), s.Legs.Shaded(0.5f));
            upper.Add(hip);
            lower.Add(knee);
        }

        var neck = Child(body, "Neck", new Vector3(0, s.BodyHeight * 0.25f, s.BodyLength * 0.45f));
        // The neck rise is a slope, height gained per unit forward: 0 gives a level neck and 1
        // gives 45 degrees, which puts the head about 0.71 neck lengths up and as far forward.
        var neckTilt = MathF.Atan2(s.NeckRise, 1f) * 180f / MathF.PI;
        var neckEnd = new Vector3(0, s.NeckLength * MathF.Sin(neckTilt * MathF.PI / 180f), s.NeckLength * MathF.Cos(neckTilt * MathF.PI / 180f));
        // Longer than the neck by 0.3 of the body height, so its ends sink into body and head and
        // leave no gap.
        var neckPiece = Part(neck, "NeckPiece", Primitives.Cube, neckEnd / 2f, new Vector3(s.BodyWidth * 0.45f, s.BodyHeight * 0.5f, s.NeckLength + (s.BodyHeight * 0.3f)), s.Coat);
        // The negative pitch lifts the front end, laying the box's long axis along the line from
        // the neck joint to the head.
        neckPiece.LocalRotation = Rotations.Euler(new Vector3(-neckTilt, 0, 0));

        var head = Child(neck, "Head", neckEnd);
        head.SceneObject.Layer = HitLayers.Animal;
        var h = s.HeadSize;
        Part(head, "Skull", Primitives.Cube, Vector3.Zero, new Vector3(h * 0.8f, h * 0.8f, h), s.Coat);
        Part(head, "Snout", Primitives.Cube, new Vector3(0, -h * 0.15f, (h / 2f) + (s.SnoutLength / 2f)), new Vector3(h * 0.5f, h * 0.45f, s.SnoutLength), s.Belly);
        Part(head, "Nose", Primitives.Cube, new Vector3(0, -h * 0.05f, (h / 2f) + s.SnoutLength), new Vector3(h * 0.25f, h * 0.2f, 0.04f), new Color(25, 20, 20));
        Part(head, "EarLeft", Primitives.Cone, new Vector3(-h * 0.3f, h * 0.5f, -h * 0.2f), new Vector3(h * 0.2f, h * 0.35f, h * 0.12f), s.Coat.Shaded(0.8f));
        Part(head, "EarRight", Primitives.Cone, new Vector3(h * 0.3f, h * 0.5f, -h * 0.2f), new Vector3(h * 0.2f, h * 0.35f, h * 0.12f), s.Coat.Shaded(0.8f));
        AddHeadGear(head, s);
        var headCollider = head.SceneObject.AddComponent<SphereCollider>();
        headCollider.Radius = h * 0.55f;

        var tail = Child(body, "Tail", new Vector3(0, s.BodyHeight * 0.3f, -s.BodyLength / 2f));
        Part(tail, "TailPiece", Primitives.Cube, new Vector3(0, 0, -s.TailLength / 2f), new Vector3(0.06f, 0.06f, s.TailLength), s.Coat.Shaded(0.85f));

        // Collects only the zones that have a colour, here brain and heart; the outer rings are
        // never drawn.
        var organs = new List<MeshRenderer>();
        var brain = Zone(head, "Brain", new Vector3(0, h * 0.1f, -h * 0.05f), zones.brainRadius, HitLayers.Brain, new Color(235, 150, 170), organs);
        // Shares the brain's centre, so the ring is the shell between the two radii. Being on its
        // own layer, it can be tested apart from the brain.
        Zone(head, "BrainOuter", new Vector3(0, h * 0.1f, -h * 0.05f), zones.brainOuterRadius, HitLayers.YellowBrain, null, organs);
        var heartAt = new Vector3(0, -s.BodyHeight * 0.12f, s.BodyLength * 0.3f);
        var heart = Zone(body, "Heart", heartAt, zones.heartRadius, HitLayers.Heart, new Color(200, 30, 40), organs);
        Zone(body, "HeartOuter", heartAt, zones.heartOuterRadius, HitLayers.YellowHeart, null, organs);

        var rig = root.AddComponent<AnimalRig>();
        rig.controller = controller;
        rig.aiControl = ai;
        rig.bodyRoot = bodyRoot;
        rig.neck = neck;
        rig.tail = tail;
        rig.upperLegs = upper;
        rig.lowerLegs = lower;
        rig.standingHeight = standing;
        rig.bodyHalfWidth = s.BodyWidth / 2f;

        var behaviour = root.AddComponent<AnimalBehaviour>();
        behaviour.aiControl = ai;
        behaviour.animalController = controller;
        behaviour.damageableController = damage;
        // Takes the animator the controller holds at this moment; assigning a new one to the
        // controller later does not update this reference.
        behaviour.animator = controller.Animator;
        behaviour.brainCollider = brain;
        behaviour.heartCollider = heart;
        behaviour.animalView = body.SceneObject;
        behaviour.headView = head.SceneObject;
        behaviour.organsRenders = organs;
        behaviour.maxOrgansOpacity = OrgansOpacity;
        // Thirteen bones in a fixed order: the upper leg i is at index 5 + i and its lower leg at
        // 9 + i. Poses stored one entry per bone depend on this order, so a changed or inserted
        // bone shifts their meaning.
        behaviour.allBones = [bodyRoot, body, neck, head, tail, .. upper, .. lower];
        behaviour.animalBoneRoot = bodyRoot;
        behaviour.rig = rig;
        return behaviour;
    }

    /// <summary>
    /// Leaves the animation speed at its default of 1 and the turn rate at 90 degrees per second.
    /// </summary>
    private static AnimalSpeed Gait(string name, float move, float cycle) => new() { name = name, baseMoveSpeed = move, baseCycleRate = cycle };

    /// <summary>
    /// Sizes and offsets mostly scale with the head. Paired pieces are mirrored by a side of -1 or
    /// 1, which flips both the X offset and the roll. A head gear value without a case adds
    /// nothing.
    /// </summary>
    private static void AddHeadGear(Transform head, AnimalShape s)
    {
        var h = s.HeadSize;
        switch (s.HeadGear)
        {
            case HeadGear.Antlers:
                foreach (var side in new[] { -1f, 1f })
                {
                    var beam = Part(head, "Antler", Primitives.Cylinder, new Vector3(side * h * 0.35f, h * 0.85f, -h * 0.1f), new Vector3(0.05f, h * 1.4f, 0.05f), s.Gear);
                    beam.LocalRotation = Rotations.Euler(new Vector3(-15f, 0, side * -25f));
                    for (var t = 0; t < 3; t++)
                    {
                        // Each tine sits further out and higher than the last: 0.45, 0.6 and 0.75
                        // head sizes sideways, and 0.7, 1.05 and 1.4 up.
                        var tine = Part(head, "Tine", Primitives.Cylinder, new Vector3(side * h * (0.45f + (t * 0.15f)), h * (0.7f + (t * 0.35f)), h * 0.08f), new Vector3(0.035f, h * 0.5f, 0.035f), s.Gear);
                        tine.LocalRotation = Rotations.Euler(new Vector3(35f, 0, side * -10f));
                    }
                }

                break;
            case HeadGear.PalmateAntlers:
                foreach (var side in new[] { -1f, 1f })
                {
                    var palm = Part(head, "Palm", Primitives.Cube, new Vector3(side * h * 0.95f, h * 0.7f, -h * 0.05f), new Vector3(h * 1.1f, 0.05f, h * 0.7f), s.Gear);
                    palm.LocalRotation = Rotations.Euler(new Vector3(0, 0, side * 25f));
                }

                break;
            case HeadGear.Horns:
                foreach (var side in new[] { -1f, 1f })
                {
                    var horn = Part(head, "Horn", Primitives.Cone, new Vector3(side * h * 0.22f, h * 0.6f, -h * 0.15f), new Vector3(0.07f, h * 0.9f, 0.07f), s.Gear);
                    horn.LocalRotation = Rotations.Euler(new Vector3(-25f, 0, side * -8f));
                }

                break;
            case HeadGear.Tusks:
                foreach (var side in new[] { -1f, 1f })
                {
                    var tusk = Part(head, "Tusk", Primitives.Cone, new Vector3(side * h * 0.28f, -h * 0.15f, (h / 2f) + (s.SnoutLength * 0.8f)), new Vector3(0.04f, h * 0.35f, 0.04f), s.Gear);
                    tusk.LocalRotation = Rotations.Euler(new Vector3(20f, 0, side * -20f));
                }

                break;
            case HeadGear.Mane:
                // Wider than the skull but set back: its front ends 0.2 head sizes ahead of the
                // centre, while the skull reaches 0.5, so the face stays clear.
                Part(head, "Mane", Primitives.Sphere, new Vector3(0, h * 0.05f, -h * 0.35f), new Vector3(h * 1.7f, h * 1.7f, h * 1.1f), s.Gear);
                break;
        }
    }

    /// <summary>
    /// Makes one hit sphere; a colour also makes it a visible organ and adds it to the list, while
    /// null leaves a collider alone.
    /// </summary>
    private static SphereCollider Zone(Transform parent, string name, Vector3 at, float radius, int layer, Color? organ, List<MeshRenderer> organs)
    {
        var zone = Child(parent, name, at);
        zone.SceneObject.Layer = layer;
        var collider = zone.SceneObject.AddComponent<SphereCollider>();
        collider.Radius = radius;
        if (organ is { } colour)
        {
            var renderer = zone.SceneObject.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Sphere;
            renderer.Color = colour;
            // Starts invisible; it shows only once its opacity is raised.
            renderer.Opacity = 0f;
            zone.LocalScale = new Vector3(radius * 2f);
            // The joint is now scaled to the diameter, so the collider radius must be given in
            // unscaled terms. For a radius of 0.08 the scale is 0.16, and 0.5 times 0.16 is 0.08
            // again; keeping the plain radius would shrink the zone.
            collider.Radius = 0.5f;
            organs.Add(renderer);
        }

        return collider;
    }

    private static Transform Child(Transform parent, string name, Vector3 at)
    {
        var child = new SceneObject(name, parent);
        child.Layer = parent.SceneObject.Layer;
        child.Transform.LocalPosition = at;
        return child.Transform;
    }

    /// <summary>
    /// The size goes on the piece and not on the joint above it, so joints keep their scale and do
    /// not stretch what hangs from them. It adds a mesh but no collider, and returns the transform
    /// so the caller can tilt the piece.
    /// </summary>
    private static Transform Part(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 size, Color colour)
    {
        var part = Child(parent, name, at);
        part.LocalScale = size;
        var renderer = part.SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = colour;
        return part;
    }
}
