/*
 * Checks the Bezier move routines and the rotation that borrows another routine's progress. Each
 * test starts a routine on the fixture's runner, steps quarter-second frames and compares the
 * transform and the callback count at chosen frames. Moves are timed either by a given duration or
 * by a speed, and the borrowed rotation has no clock of its own: it follows a shared mutable value
 * that a move or the test itself writes. Destroyed targets and empty point lists are covered too,
 * and they differ: the first still calls back, the second does not.
 */
using System.Collections;
using System.Numerics;
using KorvoPackage.Animations;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

public sealed class AnimationLibraryBezierTests : IDisposable
{
    private readonly AnimationFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>The clock-timed moves: how many frames they take to the middle and to the end over one second.</summary>
    public static TheoryData<string, int, int> ClockMoves => new()
    {
        { nameof(AnimationLibrary.IE_BezierCurveMoveWithDuration), 2, 4 },
        // A delay (0 here) costs a frame, and end-of-frame steps write the start once more after it.
        { nameof(AnimationLibrary.IE_BezierCurveMove), 3, 5 },
        { nameof(AnimationLibrary.IE_BezierCurveLocalMove), 3, 5 },
    };

    [Theory]
    [MemberData(nameof(ClockMoves))]
    public void Clock_moves_follow_the_curve_through_its_middle_and_end_on_the_last_point(string factory, int framesToMiddle, int framesToEnd)
    {
        var parent = AnimationFixture.NewObject("Parent");
        // The offset parent tells local from world space: a local move that wrote world positions
        // would read 10 too low in x.
        parent.Position = new Vector3(10f, 0f, 0f);
        var obj = new SceneObject("Mover", parent).Transform;
        List<Vector3> points = [Vector3.Zero, new(1f, 2f, 0f), new(2f, 0f, 0f)];
        var local = factory == nameof(AnimationLibrary.IE_BezierCurveLocalMove);
        // The default arm builds the local move, so a name added to ClockMoves needs an arm of its
        // own or it would test the wrong routine.
        IEnumerator routine = factory switch
        {
            nameof(AnimationLibrary.IE_BezierCurveMoveWithDuration) => AnimationLibrary.IE_BezierCurveMoveWithDuration(obj, 1f, points, callback: _f.Callback),
            nameof(AnimationLibrary.IE_BezierCurveMove) => AnimationLibrary.IE_BezierCurveMove(obj, 1f, points, callback: _f.Callback),
            _ => AnimationLibrary.IE_BezierCurveLocalMove(obj, 1f, points, callback: _f.Callback),
        };
        Vector3 Read() => local ? obj.LocalPosition : obj.Position;

        _f.Start(routine);
        _f.Step(framesToMiddle);
        // At the middle a three-point curve weighs its points 0.25, 0.5 and 0.25: x is 0.5 * 1 +
        // 0.25 * 2 = 1 and y is 0.5 * 2 = 1. The curve passes below the control point (1, 2, 0)
        // and not through it.
        AssertClose(new Vector3(1f, 1f, 0f), Read());
        // Stops one frame short of the end, so that the callback is shown to come with the last
        // frame and not before.
        _f.Step(framesToEnd - framesToMiddle - 1);
        Assert.Equal(0, _f.Callbacks);
        _f.Step();

        Assert.Equal(new Vector3(2f, 0f, 0f), Read());
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Delayed_move_whose_object_is_gone_skips_the_last_point_but_still_calls_back()
    {
        var obj = AnimationFixture.NewObject();
        _f.Start(AnimationLibrary.IE_BezierCurveMove(obj, 1f, [Vector3.Zero, new(4f, 0f, 0f)], callback: _f.Callback));
        // Three frames bring the move to its middle, x = 2. The frame after Destroy still writes x
        // = 3, and the one after that would have written the last point, 4, but leaves the object
        // where it is.
        _f.Step(3);
        _f.Host.Runtime.Destroy(obj.SceneObject);
        _f.Step(2);

        Assert.Equal(new Vector3(3f, 0f, 0f), obj.Position);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Speed_move_times_itself_by_the_control_polygon_and_follows_points_changed_on_the_way()
    {
        var obj = AnimationFixture.NewObject();
        List<Vector3> points = [Vector3.Zero, new(2f, 0f, 0f), new(4f, 0f, 0f)];

        // The control polygon is 2 + 2 = 4 units long, which at speed 4 takes one second, or four
        // frames.
        _f.Start(AnimationLibrary.IE_BezierCurveMoveWithSpeed(obj, 4f, points, callback: _f.Callback));
        _f.Step();
        Assert.Equal(new Vector3(1f, 0f, 0f), obj.Position);
        // Changing the list in place alters the path but not the time. At 0.5 the new last point
        // adds 0.25 * 4 = 1 to y, and the move still ends on the fourth frame although the polygon
        // is now about 6.5 units long.
        points[2] = new Vector3(4f, 4f, 0f);
        _f.Step();
        Assert.Equal(new Vector3(2f, 1f, 0f), obj.Position);
        _f.Step();
        Assert.Equal(0, _f.Callbacks);
        _f.Step();

        Assert.Equal(new Vector3(4f, 4f, 0f), obj.Position);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Speed_move_publishes_its_raw_progress_and_one_at_the_end()
    {
        // Starts at -1 so that the first value seen, 0, must have been written by the routine
        // while it was starting.
        var progress = new HelperFunctionsUtility.MutableReference<float>(-1f);
        var seen = new List<float>();

        _f.Start(AnimationLibrary.IE_BezierCurveMoveWithSpeedUpdatingMutableT(AnimationFixture.NewObject(), 4f, progress, [Vector3.Zero, new(4f, 0f, 0f)], AnimationFixture.HalfCurve, _f.Callback));
        seen.Add(progress.Value);
        for (var i = 0; i < 4; i++)
        {
            _f.Step();
            seen.Add(progress.Value);
        }

        // The curve passed in ends at 0.5, so progress taken after the curve could not reach 1;
        // what is published is the plain share of time.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], seen);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Borrowed_rotation_follows_the_shared_progress_and_ends_when_it_reaches_one()
    {
        var obj = AnimationFixture.NewObject();
        var progress = new HelperFunctionsUtility.MutableReference<float>(0f);

        _f.Start(AnimationLibrary.IE_RotateObjectUsingBorrowedT(obj, progress, Vector3.Zero, new Vector3(0f, 80f, 0f), callback: _f.Callback));
        // Frames alone must not turn the object: progress is still 0 after three of them. Once it
        // is 0.5, the next frame shows half of 80 degrees.
        _f.Step(3);
        Assert.Equal(0f, obj.LocalEulerAngles.Y, 1e-3f);
        progress.Value = 0.5f;
        _f.Step();
        Assert.Equal(40f, obj.LocalEulerAngles.Y, 1e-3f);
        Assert.Equal(0, _f.Callbacks);
        progress.Value = 1f;
        _f.Step();

        Assert.Equal(80f, obj.LocalEulerAngles.Y, 1e-3f);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Borrowed_rotation_rides_along_with_a_move_that_publishes_its_progress()
    {
        var obj = AnimationFixture.NewObject();
        var progress = new HelperFunctionsUtility.MutableReference<float>(0f);

        _f.Start(AnimationLibrary.IE_BezierCurveMoveWithSpeedUpdatingMutableT(obj, 4f, progress, [Vector3.Zero, new(4f, 0f, 0f)], callback: _f.Callback));
        _f.Start(AnimationLibrary.IE_RotateObjectUsingBorrowedT(obj, progress, Vector3.Zero, new Vector3(0f, 80f, 0f), callback: _f.Callback));
        _f.Step(2);
        // The range is wide because the angle depends on which routine runs first in a frame: the
        // rotation may see this frame's progress or the one before.
        Assert.InRange(obj.LocalEulerAngles.Y, 1f, 79f);
        // Five frames in all, one more than the move's four, so that the rotation also gets to see
        // a progress of 1. Each routine then adds one callback.
        _f.Step(3);

        Assert.Equal(new Vector3(4f, 0f, 0f), obj.Position);
        Assert.Equal(80f, obj.LocalEulerAngles.Y, 1e-3f);
        Assert.Equal(2, _f.Callbacks);
    }

    [Fact]
    public void Borrowed_rotation_of_a_destroyed_object_still_calls_back()
    {
        var obj = AnimationFixture.NewObject();
        var progress = new HelperFunctionsUtility.MutableReference<float>(0.5f);
        _f.Start(AnimationLibrary.IE_RotateObjectUsingBorrowedT(obj, progress, Vector3.Zero, new Vector3(0f, 80f, 0f), callback: _f.Callback));
        _f.Host.Runtime.Destroy(obj.SceneObject);
        // Progress is still 0.5 in this frame and becomes 1 only for the next. The count is read
        // after both, so the test fixes that there is exactly one callback, not which frame brings
        // it.
        _f.Step();
        progress.Value = 1f;
        _f.Step();

        Assert.Equal(1, _f.Callbacks);
    }

    public static TheoryData<string> AllBezierMoves =>
    [
        nameof(AnimationLibrary.IE_BezierCurveMoveWithSpeed),
        nameof(AnimationLibrary.IE_BezierCurveMoveWithDuration),
        nameof(AnimationLibrary.IE_BezierCurveMoveWithSpeedUpdatingMutableT),
        nameof(AnimationLibrary.IE_BezierCurveMove),
        nameof(AnimationLibrary.IE_BezierCurveLocalMove),
    ];

    [Theory]
    [MemberData(nameof(AllBezierMoves))]
    public void A_move_over_no_points_is_skipped_with_a_warning_and_leaves_the_object_alone(string factory)
    {
        var obj = AnimationFixture.NewObject();
        obj.Position = new Vector3(5f, 5f, 5f);
        List<Vector3> none = [];
        // Here too the default arm is the local move, so every other name in AllBezierMoves needs
        // its own arm.
        IEnumerator routine = factory switch
        {
            nameof(AnimationLibrary.IE_BezierCurveMoveWithSpeed) => AnimationLibrary.IE_BezierCurveMoveWithSpeed(obj, 1f, none, callback: _f.Callback),
            nameof(AnimationLibrary.IE_BezierCurveMoveWithDuration) => AnimationLibrary.IE_BezierCurveMoveWithDuration(obj, 1f, none, callback: _f.Callback),
            nameof(AnimationLibrary.IE_BezierCurveMoveWithSpeedUpdatingMutableT) => AnimationLibrary.IE_BezierCurveMoveWithSpeedUpdatingMutableT(obj, 1f, new HelperFunctionsUtility.MutableReference<float>(0f), none, callback: _f.Callback),
            nameof(AnimationLibrary.IE_BezierCurveMove) => AnimationLibrary.IE_BezierCurveMove(obj, 1f, none, callback: _f.Callback),
            _ => AnimationLibrary.IE_BezierCurveLocalMove(obj, 1f, none, callback: _f.Callback),
        };

        var running = _f.Start(routine);
        _f.Step(3);

        // Skipping means that the routine ends, the object stays at (5, 5, 5) and no callback
        // comes. A caller that waits for the callback therefore gets none for an empty list.
        Assert.False(running.IsRunning);
        Assert.Equal(new Vector3(5f, 5f, 5f), obj.Position);
        Assert.Equal(0, _f.Callbacks);
        Assert.True(_f.Host.Logs.Contains(LogLevel.Warning, "no points"));
        Assert.False(_f.Host.Logs.Contains(LogLevel.Error, "failed"));
    }

    /// <summary>
    /// For points computed from curve weights, where floats may round; end points are compared
    /// exactly because a finished move must land on them.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
