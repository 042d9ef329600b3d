/*
 * Checks the waypoint movers in three settings: on a simple straight-line agent, on a real bear
 * driven by its AI, and together in the demo scene of a debug build. The two looping components
 * share one test body, which steps frames and records every change of currentWaypointIndex. The AI
 * case differs in its rule: the animal walks to the first waypoint and stays there, so its index
 * must remain 0. Objects are created after TuningStoreHost, whose host supplies the frames.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.StagesModule;
using Test;
using Trailshot.Demo;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.KorvoPackage.RuntimeDebugging;

namespace Trailshot.Game.Tests.Debug;

public sealed class MovementTestsTests
{
    /// <summary>
    /// Three corners of a square, so two legs are 4 units long and the way back from the last to
    /// the first is about 5.7. The mover starts at the origin, 4 units from the first waypoint.
    /// </summary>
    private static readonly Vector3[] Square = [new(0f, 0f, 4f), new(4f, 0f, 4f), new(4f, 0f, 0f)];

    public static TheoryData<string> Loops => new() { nameof(AnimalMoveTest), nameof(NavMeshWaypoints) };

    [Theory]
    [MemberData(nameof(Loops))]
    public void The_waypoint_loops_send_the_agent_to_each_waypoint_in_turn_and_round_again(string loop)
    {
        using var host = new TuningStoreHost();
        var mover = new SceneObject("Mover");
        var agent = mover.AddComponent<StraightLineAgent>();
        agent.speed = 4f;
        var waypoints = Square.Select(position => new SceneObject("Waypoint") { Transform = { Position = position } }.Transform).ToList();
        // Reads the counter of whichever component the branch adds, so the loop below needs no
        // knowledge of its type.
        Func<int> index;
        if (loop == nameof(AnimalMoveTest))
        {
            var test = mover.AddComponent<AnimalMoveTest>();
            (test.waypoints, test.agent) = ([.. waypoints], agent);
            index = () => test.currentWaypointIndex;
        }
        else
        {
            // An agent placed stopped is released by the loop.
            agent.isStopped = true;
            var test = mover.AddComponent<NavMeshWaypoints>();
            (test.waypoints, test.agent) = (waypoints, agent);
            index = () => test.currentWaypointIndex;
        }

        // Each change of waypoint, with how far the agent was from the one it left.
        var visits = new List<(int Index, float Distance)>();
        var last = 0;
        // Six changes need about 26 units of travel (4 + 4 + 4 + 5.7 + 4 + 4), some 6.5 seconds at
        // speed 4; the 720 frames are twelve seconds at 60 frames a second.
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            host.Host.Step();
            if (index() != last)
            {
                // The distance is taken to Square[last] before last moves on; updating last first
                // would measure to the next waypoint, 4 units or more away.
                visits.Add((index(), Vector3.Distance(mover.Transform.Position, Square[last])));
                last = index();
            }
        }

        Assert.Equal([1, 2, 0, 1, 2, 0], visits.Take(6).Select(visit => visit.Index));
        Assert.All(visits, visit => Assert.True(visit.Distance < AnimalMoveTest.ArrivedDistance, $"left a waypoint {visit.Distance} away"));
        Assert.False(agent.isStopped);
    }

    [Fact]
    public void With_the_animals_ai_the_animal_walks_to_the_first_waypoint_and_stops_there()
    {
        using var host = new TuningStoreHost();
        var animals = AnimalsSettingsLoader.Load(host.Host.Runtime.Services!.Assets)!;
        var data = animals.GetAnimalData(AnimalType.Bear)!;
        var bear = data.animalBehaviour!.Instantiate(host.Host.Runtime, null);
        bear.Initialize(data.animalStats, [], null);
        var test = bear.SceneObject.AddComponent<NavMeshWaypoints>();
        test.useAI = true;
        test.aiControl = bear.aiControl;
        test.waypoints = [.. new[] { new Vector3(0f, 0f, 5f), new Vector3(5f, 0f, 5f) }.Select(position => new SceneObject("Waypoint") { Transform = { Position = position } }.Transform)];

        // Twenty seconds are for arriving; the five after them show that the bear stays, since its
        // position must then be exactly the same and the index still 0, although a second waypoint
        // exists.
        host.Host.StepSeconds(20f);
        var stopped = bear.Transform.Position;
        host.Host.StepSeconds(5f);

        Assert.True(Vector3.Distance(stopped, test.waypoints[0].Position) <= bear.aiControl!.stoppingDistance + 0.01f, $"stopped at {stopped}");
        Assert.False(bear.aiControl.IsMoving);
        Assert.Equal(stopped, bear.Transform.Position);
        Assert.Equal(0, test.currentWaypointIndex);
    }

    [Fact]
    public void The_movement_scene_of_a_debug_build_runs_the_three_tests()
    {
        using var host = new TuningStoreHost();
        var registry = host.Host.Runtime.Scenes.Registry;
        DemoScenes.Register(registry, debugBuild: true);
        host.Host.Runtime.Scenes.LoadScene(MovementTestsDemoScene.Name);
        host.Host.Step();
        var demo = host.Host.Runtime.FindObjectOfType<MovementTestsDemo>()!;
        // Taken before the long run, so that the final NotEqual rules out a bear that merely stood
        // near its waypoint from the start.
        var bearStart = demo.WithAi!.Transform.Position;

        // Sets keep each index once, so a count equal to the number of waypoints means that the
        // loop went through as many different targets as it has.
        var loopVisits = new HashSet<int>();
        var releasedVisits = new HashSet<int>();
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            host.Host.Step();
            loopVisits.Add(demo.Loop!.currentWaypointIndex);
            releasedVisits.Add(demo.Released!.currentWaypointIndex);
        }

        Assert.Contains(MovementTestsDemoScene.Title, host.Host.Labels);
        Assert.Equal(demo.Loop!.waypoints.Length, loopVisits.Count);
        Assert.Equal(demo.Released!.waypoints.Count, releasedVisits.Count);
        Assert.False(demo.WithAi.aiControl!.IsMoving);
        Assert.True(Vector3.Distance(demo.WithAi.Transform.Position, demo.WithAi.waypoints[0].Position) < 0.5f);
        Assert.NotEqual(bearStart, demo.WithAi.Transform.Position);
    }
}
