/*
 * Checks the built animal bodies: their hit zones and layers, their pictures, the capture of their
 * bones and the swing of their legs. The first two tests run once per shape in AnimalShapes.All,
 * passing the name and looking the shape up again. Tests that need a live animal place it through
 * the fixture and step its host, while the picture test paints straight from the shape.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.AnimalModule.Models;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Spatial;
using Xunit;

namespace Trailshot.Game.Tests.Gameplay.AnimalModule;

public sealed class AnimalModelTests : IDisposable
{
    private readonly AnimalFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Passes names because strings can be listed as separate test cases; each name must be one
    /// that AnimalShapes.Find recognises.
    /// </summary>
    public static TheoryData<string> Shapes => [.. AnimalShapes.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_body_has_its_zones_on_the_layers_the_bullet_tells_apart(string shapeName)
    {
        var animal = _f.Place(AnimalFixture.StraightPath(0, 5f, LocomotionTypes.WALK), shape: AnimalShapes.Find(shapeName));
        var physics = _f.Host.Runtime.Feature<PhysicsWorld>();

        Assert.Equal(HitLayers.Brain, animal.BrainCollider!.SceneObject.Layer);
        Assert.Equal(HitLayers.Heart, animal.HeartCollider!.SceneObject.Layer);
        Assert.Equal(HitLayers.Animal, animal.AnimalView!.Layer);
        Assert.Equal(HitLayers.Animal, animal.HeadView!.Layer);
        Assert.NotNull(animal.AnimalView.GetComponent<CapsuleCollider>());
        Assert.NotNull(animal.HeadView.GetComponent<SphereCollider>());
        Assert.Equal(HitLayers.YellowBrain, animal.HeadView.Transform.Find("BrainOuter")!.SceneObject.Layer);
        Assert.Equal(HitLayers.YellowHeart, animal.AnimalView.Transform.Find("HeartOuter")!.SceneObject.Layer);

        // A shot from the side at the heart meets the body first, then the heart's ring, then the heart.
        var heart = animal.HeartCollider.WorldCenter;
        // Starts 10 units to the side with a reach of 20, enough to cross the whole body. Each
        // mask admits a single layer, so the body cannot hide the heart from the second ray.
        var from = heart + new Vector3(-10f, 0f, 0f);
        Assert.True(physics.Raycast(from, Vector3.UnitX, out var body, 20f, HitLayers.Mask(HitLayers.Animal)));
        Assert.True(physics.Raycast(from, Vector3.UnitX, out var zone, 20f, HitLayers.Mask(HitLayers.Heart)));
        Assert.Same(animal.HeartCollider, zone.Collider);
        Assert.True(body.Distance < zone.Distance);
        Assert.True(physics.Raycast(animal.BrainCollider.WorldCenter + new Vector3(-10f, 0f, 0f), Vector3.UnitX, out var brain, 20f, HitLayers.Mask(HitLayers.Brain)));
        Assert.Same(animal.BrainCollider, brain.Collider);

        // The heart lies inside the body, the brain inside the head.
        Assert.True(animal.HeartCollider.WorldCenter.Y < animal.BrainCollider.WorldCenter.Y);
        // Counts only renderers that have a mesh, so empty holders do not make up the number.
        Assert.True(animal.SceneObject.GetComponentsInChildren<MeshRenderer>().Count(r => r.Mesh is not null) > 20);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_body_has_a_picture_on_a_clear_background_and_a_paler_escaped_one(string shapeName)
    {
        var shape = AnimalShapes.Find(shapeName)!;
        var portrait = AnimalPortraitPainter.Portrait(shape);
        var escaped = AnimalPortraitPainter.Escaped(shape);

        // A pixel takes four bytes with alpha last, so byte 3 is the opacity of the first pixel, a
        // corner of the picture.
        Assert.Equal(0, portrait.Pixels[3]);
        // Pixel i keeps its alpha at i * 4 + 3, for example byte 11 for pixel 2. Faint edge pixels
        // of 200 or less are not counted, and the covered share must lie between 4% and 50%.
        var covered = Enumerable.Range(0, portrait.Width * portrait.Height).Count(i => portrait.Pixels[(i * 4) + 3] > 200);
        Assert.InRange(covered, portrait.Width * portrait.Height / 25, portrait.Width * portrait.Height / 2);
        Assert.NotEqual(portrait.Pixels, escaped.Pixels);
    }

    [Fact]
    public void A_captured_frame_holds_one_entry_per_bone_in_order()
    {
        var animal = _f.Place(AnimalFixture.StraightPath(0, 9f, LocomotionTypes.WALK));
        animal.StartMoveAI();
        // Walking moves the bones out of their rest pose, so a capture that returned the rest pose
        // would fail.
        _f.Host.StepSeconds(0.7f);

        var frame = animal.GetCurrentAnimationFrame();

        Assert.Equal(animal.AllBones.Count, frame.BoneInfos.Count);
        // Entries are matched to bones by index alone, so the order of AllBones must hold in the
        // frame too.
        for (var i = 0; i < frame.BoneInfos.Count; i++)
        {
            Assert.Equal(animal.AllBones[i].LocalPosition, frame.BoneInfos[i].LocalPosition);
            Assert.Equal(animal.AllBones[i].LocalRotation, frame.BoneInfos[i].LocalRotation);
        }
    }

    [Fact]
    public void Legs_stand_still_until_the_walk_starts_and_swing_wider_at_the_run()
    {
        // The first waypoint is 60 units off, too far to reach during the test, so no arrival
        // changes the gait behind its back.
        var animal = _f.Place(AnimalFixture.StraightPath(1, 60f, LocomotionTypes.WALK, LocomotionTypes.RUN));
        var leg = animal.rig!.upperLegs[0];
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);

        animal.StartMoveAI();
        var walkSwing = WidestSwing(animal, leg, 1.5f);
        // Forces the run gait by hand, as no waypoint brings it about here.
        animal.animalController!.CurrentSpeedIndex = 3;
        var runSwing = WidestSwing(animal, leg, 1.5f);

        Assert.InRange(walkSwing, 10f, 25f);
        Assert.True(runSwing > walkSwing + 10f);
    }

    /// <summary>
    /// Advances the host frame by frame and returns the leg's largest angle from rest, in degrees.
    /// </summary>
    private float WidestSwing(AnimalBehaviour animal, Trailshot.Engine.Core.Transform leg, float seconds)
    {
        var widest = 0f;
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            _f.Host.Step();
            // W of a unit quaternion is the cosine of half the angle, so 0.9962 gives about 10
            // degrees. Abs treats a quaternion and its negative as the same rotation, and Min
            // keeps a rounding error above 1 from turning Acos into NaN.
            widest = MathF.Max(widest, 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(leg.LocalRotation.W))) * 180f / MathF.PI);
        }

        return widest;
    }
}
