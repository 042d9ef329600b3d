/*
 * Checks routines that turn an object as they run: a flip on the spot, a flipping hop to a
 * destination, and a tip out and back. A test hands the routine to the shared fixture, steps it
 * frame by frame and compares the transform with poses worked out by hand. A frame lasts a quarter
 * of a second, so these one-second routines end on the fourth step after Start, which is why the
 * callback count is read on both sides of that step.
 */
using System.Numerics;
using KorvoPackage.Animations;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

public sealed class AnimationLibraryFlipTests : IDisposable
{
    private readonly AnimationFixture _f = new();
    private readonly Transform _obj = AnimationFixture.NewObject();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Flip_turns_from_no_rotation_about_the_level_axis_across_the_way_and_ends_on_the_starting_rotation()
    {
        var startRot = Rotations.Euler(0f, 30f, 0f);
        _obj.Rotation = startRot;

        // Towards +Z the axis is +X; two flips over one second turn 90° per quarter second.
        _f.Start(AnimationLibrary.IE_DoAFlipAtDestinationDirection(_obj, new Vector3(0f, 0f, 10f), 1f, callback: _f.Callback));
        // The flip drops the 30° starting yaw as soon as it starts and turns from identity; the
        // yaw is back once the routine ends.
        AssertRotation(Quaternion.Identity, _obj.Rotation);
        _f.Step();
        AssertRotation(Rotations.Euler(90f, 0f, 0f), _obj.Rotation);
        _f.Step(2);
        Assert.Equal(0, _f.Callbacks);
        _f.Step();

        AssertRotation(startRot, _obj.Rotation);
        Assert.Equal(1, _f.Callbacks);
    }

    /// <summary>
    /// The axis is level and at right angles to the way, as up crossed with the direction would
    /// give; for (0, 10, 0) that product is zero, so there is nothing to turn about.
    /// </summary>
    [Fact]
    public void Flip_towards_a_point_straight_above_has_no_axis_and_stays_unrotated()
    {
        _f.Start(AnimationLibrary.IE_DoAFlipAtDestinationDirection(_obj, new Vector3(0f, 10f, 0f), 1f, 1));
        _f.Step(2);

        AssertRotation(Quaternion.Identity, _obj.Rotation);
    }

    [Fact]
    public void Hop_is_at_its_full_height_above_the_eased_point_half_way_and_lands_as_it_started()
    {
        var startRot = Rotations.Euler(0f, 45f, 0f);
        _obj.Rotation = startRot;
        _obj.LocalScale = new Vector3(1.5f);

        _f.Start(AnimationLibrary.IE_DoAFlipAndMoveToDestination(_obj, new Vector3(8f, 0f, 0f), 1f, scaleMult: 2f, animCurve: AnimationFixture.HalfCurve, callback: _f.Callback));
        // Start already runs the first frame: at t = 0.25 the swelling is half way to the multiple
        // of 2, so 1.5 * 1.5 = 2.25.
        Assert.Equal(new Vector3(2.25f), _obj.LocalScale);
        _f.Step();

        // t = 0.5: the curve gives 0.25 of the way, 5 units up, swollen to the full multiple.
        Assert.True(Vector3.Distance(new Vector3(2f, 5f, 0f), _obj.Position) < 1e-4f, $"At {_obj.Position}.");
        Assert.Equal(new Vector3(3f), _obj.LocalScale);
        // At t = 1 the curve still gives only half the way, so landing exactly on x = 8 depends on
        // the closing step that sets the end pose.
        _f.Step(2);
        Assert.Equal(0, _f.Callbacks);
        _f.Step();

        Assert.Equal(new Vector3(8f, 0f, 0f), _obj.Position);
        AssertRotation(startRot, _obj.Rotation);
        Assert.Equal(new Vector3(1.5f), _obj.LocalScale);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Rotate_half_and_back_tips_a_quarter_turn_out_to_the_offset_then_returns()
    {
        _obj.Position = new Vector3(1f, 0f, 0f);

        // Speed 1: each half takes half a second, two frames here.
        _f.Start(AnimationLibrary.IE_RotateHalfAndBackWithOffset(_obj, new Vector3(3f, 0f, 0f), 1f, 2f, 1f, callback: _f.Callback));
        // Start covered the first half of the way out, so this step completes it; the next one is
        // half way back.
        _f.Step();
        Assert.Equal(new Vector3(3f, 1f, 0f), _obj.Position);
        Assert.Equal(90f, Rotations.Angle(Quaternion.Identity, _obj.Rotation), 1e-2f);
        _f.Step();
        Assert.Equal(new Vector3(2f, 0.5f, 0f), _obj.Position);
        _f.Step();
        Assert.Equal(0, _f.Callbacks);
        _f.Step();

        Assert.Equal(new Vector3(1f, 0f, 0f), _obj.Position);
        AssertRotation(Quaternion.Identity, _obj.Rotation);
        Assert.Equal(1, _f.Callbacks);
    }

    /// <summary>
    /// Compares by the angle between the rotations, in degrees, so rounding in single quaternion
    /// components does not fail a test.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.Angle(expected, actual) < 0.05f, $"Expected {expected}, got {actual}.");
}
