/*
 * Checks where the hunter's head and the camera point, both while watching and when snapping to a
 * hit point. The watching case lets the match run as it is. The hit-point cases first switch off
 * the third-person view and the steady turning, since either could move the head or camera and
 * hide what RotateHeadToPoint does.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Mathematics;

namespace Trailshot.Game.Tests.Gameplay.CameraModule;

public sealed class CameraTurnTests : IDisposable
{
    private readonly AimMatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    private CameraRotateTargetManager Turns => _f.Locator.CameraRotateTargetManager!;

    [Fact]
    public void While_watching_the_camera_follows_the_hunters_head_from_behind_toward_the_animal()
    {
        var head = _f.Stage.CurrentHunterInstance!.HeadContainer!;
        var camera = _f.Locator.GameplayCamera!.Transform;
        _f.Host.StepSeconds(2f);

        var toHead = head.Position - camera.Position;
        // The camera sits more than 2 units behind the head, measured along the way the head
        // faces.
        Assert.True(Vector3.Dot(toHead, head.Forward) > 2f);
        Assert.True(Rotations.Angle(camera.Rotation, head.Rotation) < 0.01f);

        var toAnimal = Vector3.Normalize(_f.Stage.currentAnimalInstance!.animalView!.Transform.Position - head.Position);
        // 0.99 allows an angle of about 8 degrees.
        Assert.True(Vector3.Dot(toAnimal, head.Forward) > 0.99f);
    }

    [Fact]
    public void Once_centred_the_speed_rises_to_normal_over_four_tenths_of_a_second()
    {
        Turns.rotationSpeed = 2f;
        Turns.StartRoutine(Turns.IE_ChangeRotateSpeedGradually(2f, 10f, 0.4f));

        // 12 frames are 0.2 of the 0.4 seconds: 2 + (10 - 2) x 0.5 = 6, with half a unit to spare.
        // The next 13 pass 0.4 seconds, where the speed must stop at exactly 10.
        _f.Host.Step(12);
        Assert.InRange(Turns.rotationSpeed, 5.5f, 6.5f);

        _f.Host.Step(13);
        Assert.Equal(10f, Turns.rotationSpeed);
    }

    [Fact]
    public void Without_a_target_nothing_turns()
    {
        Turns.target = null;
        // Turning stays switched on, so the missing target is all that holds the head still.
        Turns.IsRotationActive = true;
        var head = _f.Stage.CurrentHunterInstance!.HeadContainer!;
        var before = head.Rotation;

        _f.Host.StepSeconds(1f);

        Assert.Equal(before, head.Rotation);
    }

    [Fact]
    public void A_hit_point_at_the_cameras_own_position_leaves_head_and_camera_as_they_are()
    {
        Turns.SetThirdPersonActive(false);
        var camera = _f.Locator.GameplayCamera!.Transform;
        var head = _f.Stage.CurrentHunterInstance!.HeadContainer!;
        Turns.IsRotationActive = false;
        var headBefore = head.Rotation;
        var cameraBefore = camera.Rotation;

        // The way from the camera to this point has zero length, so it gives no direction to turn
        // to.
        Turns.RotateHeadToPoint(camera.Position, 0.05f);
        _f.Host.StepSeconds(0.2f);

        Assert.Equal(headBefore, head.Rotation);
        Assert.Equal(cameraBefore, camera.Rotation);
    }

    [Fact]
    public void The_head_and_camera_snap_to_a_hit_point_in_the_given_time()
    {
        Turns.SetThirdPersonActive(false);
        Turns.IsRotationActive = false;
        var camera = _f.Locator.GameplayCamera!.Transform;
        var point = camera.Position + new Vector3(30f, -2f, 40f);

        Turns.RotateHeadToPoint(point, 0.05f);
        _f.Host.StepSeconds(0.2f);

        // 0.9999 leaves less than one degree.
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(point - camera.Position)) > 0.9999f);
    }
}
