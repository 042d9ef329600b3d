/*
 * Follows an animal along a path, from the setup of its waypoints to the report of its escape.
 * Tests shape a RoundPathInfo and stats, hand them to Place, and then mostly call StartMoveAI and
 * step the host, watching the escape count and the gait index, where 1 is walk, 2 trot and 3 run.
 * Changes to the path or stats have to come before Place, which passes them on. Finish indexes
 * count from zero.
 */
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Logging;
using Xunit;

namespace Trailshot.Game.Tests.Gameplay.AnimalModule;

public sealed class AnimalPathTests : IDisposable
{
    private readonly AnimalFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Walks_the_path_changing_gait_at_each_waypoint_and_reports_the_escape_once()
    {
        // Waypoints stand at 4, 8, 12 and 16 units, and index 3 makes the last one the finish.
        var animal = _f.Place(AnimalFixture.StraightPath(3, 4f, LocomotionTypes.WALK, LocomotionTypes.TROT, LocomotionTypes.RUN, LocomotionTypes.WALK));
        animal.StartMoveAI();
        var gaits = new List<int>();
        // Stops at the escape or after 1200 frames, so an animal that gets stuck fails the test
        // and does not hang it.
        for (var frame = 0; frame < 60 * 20 && _f.Escapes == 0; frame++)
        {
            _f.Host.Step();
            var gait = animal.animalController!.CurrentSpeedIndex;
            // Notes only changes of gait; two legs in a row at the same gait would show as one
            // entry.
            if (gaits.Count == 0 || gaits[^1] != gait)
            {
                gaits.Add(gait);
            }
        }

        // Walk to the first waypoint, then each leg takes the gait of the waypoint it leads to.
        Assert.Equal([1, 2, 3, 1], gaits);
        Assert.Equal(1, _f.Escapes);
        Assert.True(animal.hasArrivedEndPoint);

        // Keeps running after the arrival so that a repeated report would be caught.
        _f.Host.StepSeconds(5f);
        Assert.Equal(1, _f.Escapes);
        Assert.False(animal.aiControl!.IsMoving);
    }

    [Fact]
    public void A_finish_on_the_first_waypoint_is_reported_on_the_first_arrival()
    {
        var animal = _f.Place(AnimalFixture.StraightPath(0, 3f, LocomotionTypes.WALK, LocomotionTypes.WALK, LocomotionTypes.WALK));
        animal.StartMoveAI();
        // Long enough to reach the waypoint at 3 units but not the one at 6, so the escape can
        // only come from the first.
        _f.Host.StepSeconds(3.5f);

        Assert.Equal(1, _f.Escapes);
        Assert.True(animal.Transform.Position.Z < 5f);
    }

    [Fact]
    public void An_idle_waypoint_keeps_the_gait_of_the_previous_leg()
    {
        var animal = _f.Place(AnimalFixture.StraightPath(3, 3f, LocomotionTypes.WALK, LocomotionTypes.RUN, LocomotionTypes.IDLE, LocomotionTypes.WALK));
        animal.StartMoveAI();
        // Proves that the check inside the loop ran; without it, an animal that never headed for
        // index 2 would pass.
        var sawRunAfterSecond = false;
        for (var frame = 0; frame < 60 * 20 && _f.Escapes == 0; frame++)
        {
            _f.Host.Step();
            // Index 2 is the idle waypoint, so the run taken from index 1 must still be in force
            // on the way there.
            if (animal.nextWaypointIndex == 2)
            {
                sawRunAfterSecond |= animal.animalController!.CurrentSpeedIndex == 3;
                Assert.Equal(3, animal.animalController!.CurrentSpeedIndex);
            }
        }

        Assert.True(sawRunAfterSecond);
    }

    [Fact]
    public void A_waypoint_straight_behind_the_animal_is_still_reached()
    {
        var info = AnimalFixture.StraightPath(1, 6f, LocomotionTypes.WALK, LocomotionTypes.WALK);
        // Puts the second waypoint at -6 after a first one at +6, which forces a full about-turn
        // at a slow turning rate.
        info.waypoints[1].waypointPosition = new System.Numerics.Vector3(0f, 0f, -6f);
        var stats = AnimalFixture.Stats();
        stats.walkRotation = 30f;
        var animal = _f.Place(info, stats);
        animal.StartMoveAI();

        _f.Host.StepSeconds(40f);

        Assert.Equal(1, _f.Escapes);
        // Opposite directions give no single turning axis, a case where rotation maths can yield
        // NaN and spread it to the position.
        Assert.False(float.IsNaN(animal.Transform.Position.X));
    }

    /// <summary>
    /// Three waypoints have indexes 0 to 2: 3 is just past the end, 7 far past it and -1 before the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_finish_index_outside_the_path_is_logged_and_the_animal_never_escapes(int finish)
    {
        var animal = _f.Place(AnimalFixture.StraightPath(finish, 3f, LocomotionTypes.WALK, LocomotionTypes.WALK, LocomotionTypes.WALK));

        Assert.True(_f.Host.Logs.Contains(LogLevel.Error, "Finish Round Waypoint Index is bigger the waypoint list"));
        Assert.Null(_f.Path!.FinishRoundWaypoint);
        animal.StartMoveAI();
        // Ample time to walk all 9 units, so the missing escape is not merely a late one.
        _f.Host.StepSeconds(15f);
        Assert.Equal(0, _f.Escapes);
    }

    [Fact]
    public void Setting_up_a_path_places_markers_and_links_each_waypoint_to_the_next_only()
    {
        var info = AnimalFixture.StraightPath(1, 5f, LocomotionTypes.WALK, LocomotionTypes.TROT, LocomotionTypes.RUN);
        _f.Place(info);
        var path = _f.Path!;

        Assert.Equal(3, path.Waypoints.Count);
        Assert.Equal(info.hunterPosition, path.HunterPosition!.LocalPosition);
        Assert.Same(path.Waypoints[1], path.FinishRoundWaypoint);
        Assert.Equal([LocomotionTypes.WALK, LocomotionTypes.TROT, LocomotionTypes.RUN], path.Waypoints.Select(w => w.LocomotionType));
        Assert.Equal([path.Waypoints[1].Transform], path.Waypoints[0].ControllerWaypoint!.NextWaypoints);
        Assert.Equal([path.Waypoints[2].Transform], path.Waypoints[1].ControllerWaypoint!.NextWaypoints);
        // The last waypoint links to nothing, so the path neither loops nor leads back.
        Assert.Empty(path.Waypoints[2].ControllerWaypoint!.NextWaypoints);

        // Setting up again replaces the waypoints rather than adding to them.
        path.SetupRoundPath(AnimalFixture.StraightPath(0, 5f, LocomotionTypes.WALK));
        Assert.Single(path.Waypoints);
        Assert.Empty(path.Waypoints[0].ControllerWaypoint!.NextWaypoints);
    }

    [Fact]
    public void Initialising_turns_the_animal_to_its_first_waypoint_about_the_vertical_only_and_sets_the_gaits()
    {
        var info = AnimalFixture.StraightPath(0, 5f, LocomotionTypes.WALK);
        // The target is 5 to the side and 3 up. Turning about the vertical alone gives a forward
        // of (1, 0, 0); tilting towards it would give a Y of about 0.51.
        info.waypoints[0].waypointPosition = new System.Numerics.Vector3(5f, 3f, 0f);
        var stats = AnimalFixture.Stats();
        // Both trot values differ from the fixture's defaults of 1 and 720, so finding them in the
        // speed set proves they were passed on.
        stats.trotSpeed = 1.7f;
        stats.trotRotation = 33f;
        var animal = _f.Place(info, stats);

        var forward = animal.Transform.Forward;
        Assert.Equal(1f, forward.X, 3);
        Assert.Equal(0f, forward.Y, 3);
        var trot = animal.animalController!.speedSets[0].speeds.Single(s => s.name == "Trot");
        Assert.Equal(1.7f, trot.animationSpeed);
        Assert.Equal(33f, trot.rotationSpeed);
        Assert.All(animal.animalController.speedSets, s => Assert.True(s.rootMotionPosition));
    }
}
