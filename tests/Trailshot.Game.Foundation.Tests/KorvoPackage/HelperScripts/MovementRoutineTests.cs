/*
 * Checks the routines that move, turn or zoom something over time, and above all where each one
 * ends: exactly on the target, just short of it, or wherever it had got to. The constructor
 * creates the owner and steps one frame; each test then starts a routine on the owner and steps
 * the host until it should be over. Tests that need the path taken sample the position before
 * every step while the routine is running. Those that expect no movement check at once, without a
 * step.
 */
using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Spatial;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.HelperScripts;

public sealed class MovementRoutineTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly RoutineOwner _owner;

    public MovementRoutineTests()
    {
        _owner = new SceneObject("Owner").AddComponent<RoutineOwner>();
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The curve runs from -0.5 up to 1.6, which on a path of 10 units would mean x from -5 to 16.
    /// The helper has to hold the progress between 0 and 1.
    /// </summary>
    [Fact]
    public void Moving_to_a_local_position_with_an_overshooting_curve_stays_between_start_and_target_then_lands_exactly()
    {
        var mover = new SceneObject("Mover");
        mover.Transform.LocalPosition = new Vector3(0, 1, 0);
        var curve = new AnimationCurve(new Keyframe(0f, -0.5f), new Keyframe(0.5f, 1.6f), new Keyframe(1f, 1f));
        var target = new Vector3(10, 1, 0);
        var xs = new List<float>();
        var called = 0;
        _owner.RunOnFrame = long.MaxValue;

        var routine = _owner.StartRoutine(HelperFunctionsUtility.IE_MoveObjectToLocalPosition(mover, target, 0.5f, curve, () => called++));
        // Samples are taken only while the routine runs, so the final landing is not among them. A
        // 10 in the list therefore comes from the limit being reached during the overshoot.
        while (routine.IsRunning)
        {
            xs.Add(mover.Transform.LocalPosition.X);
            _game.Host.Step();
        }

        Assert.All(xs, x => Assert.InRange(x, 0f, 10f));
        Assert.Contains(0f, xs);
        Assert.Contains(10f, xs);
        Assert.Equal((target, 1), (mover.Transform.LocalPosition, called));
    }

    [Fact]
    public void Moving_to_a_world_position_ends_at_its_last_step_without_a_final_placement()
    {
        var mover = new SceneObject("Mover");
        var target = new Vector3(6, 0, 0);

        var routine = _owner.StartRoutine(HelperFunctionsUtility.IE_MoveObjectToPosition(mover, target, 0.1f));
        _game.Host.Step(10);

        Assert.True(routine.IsCompleted);
        // The routine has completed, yet x stays below 6: the last step is not followed by a jump
        // to the target. A caller that needs the exact place has to set it.
        Assert.InRange(mover.Transform.Position.X, 4f, 5.999f);
    }

    [Fact]
    public void Lerping_position_rotation_and_field_of_view_ends_exactly_on_the_targets_and_calls_back()
    {
        var mover = new SceneObject("Mover").Transform;
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var targetRotation = Rotations.Euler(0, 90, 0);
        var calls = new List<string>();

        // The 2f acts as a speed and not as a duration: both lerps are still running after 20
        // steps and done half a second later, well before 2 seconds have passed.
        _owner.StartRoutine(HelperFunctionsUtility.IE_LerpObject(mover, new Vector3(3, 2, 1), targetRotation, 2f, () => calls.Add("object")));
        _owner.StartRoutine(HelperFunctionsUtility.IE_LerpCameraFov(camera, 60f, 30f, 2f, () => calls.Add("fov")));
        _game.Host.Step(20);
        Assert.Empty(calls);
        _game.Host.StepSeconds(0.5f);

        // Sorted before comparing, so the test does not depend on which of the two routines calls
        // back first.
        Assert.Equal(["fov", "object"], calls.Order());
        Assert.Equal(new Vector3(3, 2, 1), mover.Position);
        Assert.True(Rotations.Angle(targetRotation, mover.Rotation) < 0.01f);
        Assert.Equal(30f, camera.FieldOfView);
    }

    [Fact]
    public void Following_a_moving_target_eases_onto_it_and_ends_exactly_on_its_latest_position()
    {
        var mover = new SceneObject("Mover").Transform;
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(10, 0, 0);
        var distances = new List<float>();

        var routine = _owner.StartRoutine(HelperFunctionsUtility.IE_FollowTransform(mover, target, 0.5f));
        while (routine.IsRunning)
        {
            // The target moves before each step and not after the last one, so the mover's final
            // position can be compared with it exactly.
            target.Position += new Vector3(0, 0, 0.1f);
            distances.Add(Vector3.Distance(mover.Position, target.Position));
            _game.Host.Step();
        }

        Assert.Equal(target.Position, mover.Position);
        Assert.True(distances[0] < 10.1f, "the first step already moves");
        // The gap in the last sample has to be smaller than the one half way, so the mover keeps
        // closing in although the target drifts away.
        Assert.True(distances[^1] < distances[distances.Count / 2]);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void Following_does_nothing_without_a_duration_or_a_target(float duration, bool destroyTarget)
    {
        var mover = new SceneObject("Mover").Transform;
        mover.Position = new Vector3(1, 1, 1);
        var targetObject = new SceneObject("Target");
        targetObject.Transform.Position = new Vector3(5, 5, 5);
        // The C# reference outlives the destroyed object, so its Transform can still be passed in;
        // the routine itself has to notice that the target is gone.
        if (destroyTarget)
        {
            _game.Host.Runtime.DestroyImmediate(targetObject);
        }

        var routine = _owner.StartRoutine(HelperFunctionsUtility.IE_FollowTransform(mover, targetObject.Transform, duration));

        // Checked without a step: a duration of zero or less, or a missing target, ends the
        // routine within StartRoutine.
        Assert.True(routine.IsCompleted);
        Assert.Equal(new Vector3(1, 1, 1), mover.Position);
    }

    [Fact]
    public void Following_a_target_destroyed_half_way_stops_where_the_mover_got_to()
    {
        var mover = new SceneObject("Mover").Transform;
        var targetObject = new SceneObject("Target");
        targetObject.Transform.Position = new Vector3(10, 0, 0);

        var routine = _owner.StartRoutine(HelperFunctionsUtility.IE_FollowTransform(mover, targetObject.Transform, 1f, unscaledTime: true));
        _game.Host.Step(30);
        _game.Host.Runtime.DestroyImmediate(targetObject);
        // Noted after the target is destroyed and before the next step, so the exact comparison
        // below shows that the mover neither jumps nor drifts on.
        var reached = mover.Position;
        _game.Host.Step(60);

        Assert.True(routine.IsCompleted);
        Assert.Equal(reached, mover.Position);
        // Half way through the second a linear move would be at 5, and easing has brought the
        // mover further, but not yet to 10.
        Assert.InRange(reached.X, 5f, 9.9f);
    }

    [Fact]
    public void Following_on_real_time_ignores_slow_motion_and_on_game_time_it_does_not()
    {
        _game.Host.Runtime.Time.TimeScale = 0.25f;
        var real = new SceneObject("Real").Transform;
        var game = new SceneObject("Game").Transform;
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(10, 0, 0);

        var realRoutine = _owner.StartRoutine(HelperFunctionsUtility.IE_FollowTransform(real, target, 0.5f, unscaledTime: true));
        var gameRoutine = _owner.StartRoutine(HelperFunctionsUtility.IE_FollowTransform(game, target, 0.5f));
        // 0.6 real seconds is more than the 0.5 asked for, but at scale 0.25 it is only 0.15
        // seconds of game time, so the second routine is still on its way.
        _game.Host.StepSeconds(0.6f);

        Assert.True(realRoutine.IsCompleted);
        Assert.True(gameRoutine.IsRunning);
        Assert.True(game.Position.X < 10f);
    }
}
