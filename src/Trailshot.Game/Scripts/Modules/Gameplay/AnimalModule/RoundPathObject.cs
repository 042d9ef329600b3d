/*
 * Builds one round's path in the scene from a RoundPathInfo. Create makes the holder and its two
 * markers; SetupRoundPath then adds a waypoint child for each list entry, moves the markers, picks
 * the finish waypoint and chains the waypoints in list order. The results stay in the public
 * fields, which the read-only properties expose.
 */
using Scripts.Modules.Gameplay.AnimalModule.Locomotion;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>Turns a round's waypoint list into linked waypoint objects and places the animal and hunter markers.</summary>
public class RoundPathObject : Component
{
    public Template<AnimalWaypoint>? animalWaypointPrefab;
    public List<AnimalWaypoint> waypoints = [];
    public Transform? animalStartPosition;
    public Transform? hunterPosition;
    /// <summary>
    /// Null until the path is set up, and again when the round's finish index lies outside the
    /// list.
    /// </summary>
    public AnimalWaypoint? finishRoundWaypoint;

    /// <summary>A waypoint object with its follower link, used when no template is set.</summary>
    public static Template<AnimalWaypoint> DefaultWaypointTemplate { get; } = new("Waypoint", o =>
    {
        var waypoint = o.AddComponent<AnimalWaypoint>();
        // The link has to be set here, because UpdateNextWaypoints skips a waypoint without one
        // and the chain would break there.
        waypoint.controllerWaypoint = o.AddComponent<ControllerWaypoint>();
        return waypoint;
    });

    public List<AnimalWaypoint> Waypoints => waypoints;
    public Transform? AnimalStartPosition => animalStartPosition;
    public Transform? HunterPosition => hunterPosition;
    public AnimalWaypoint? FinishRoundWaypoint => finishRoundWaypoint;

    /// <summary>A path object with its two markers, ready for <see cref="SetupRoundPath"/>.</summary>
    public static RoundPathObject Create(Transform? parent, string name = "RoundPath")
    {
        var obj = new SceneObject(name, parent);
        var path = obj.AddComponent<RoundPathObject>();
        path.animalStartPosition = new SceneObject("AnimalStartPosition", obj.Transform).Transform;
        path.hunterPosition = new SceneObject("HunterPosition", obj.Transform).Transform;
        return path;
    }

    public void SetupRoundPath(RoundPathInfo roundPathInfo)
    {
        var template = animalWaypointPrefab ?? DefaultWaypointTemplate;
        waypoints = [];
        foreach (var info in roundPathInfo.waypoints)
        {
            var waypoint = template.Instantiate(Transform);
            // Positions are local to this object, so moving the path object moves the whole round
            // with it.
            waypoint.Transform.LocalPosition = info.waypointPosition;
            waypoint.SetLocomotionType(info.locomotionType);
            waypoints.Add(waypoint);
        }

        if (animalStartPosition is not null)
        {
            animalStartPosition.LocalPosition = roundPathInfo.animalStartPosition;
        }

        if (hunterPosition is not null)
        {
            hunterPosition.LocalPosition = roundPathInfo.hunterPosition;
        }

        // A negative index is as far outside the path as one past its end.
        var finish = roundPathInfo.finishRoundWaypointIndex;
        // With five waypoints, 0 to 4 are valid; an empty list rejects every index. The error does
        // not stop the setup, and the waypoints are still linked below.
        if (finish >= waypoints.Count || finish < 0)
        {
            Runtime.Log.Error("Finish Round Waypoint Index is bigger the waypoint list");
            finishRoundWaypoint = null;
        }
        else
        {
            finishRoundWaypoint = waypoints[finish];
        }

        // Runs after the loop because each link needs the transform of the waypoint that follows
        // it.
        UpdateNextWaypoints();
    }

    private void UpdateNextWaypoints()
    {
        for (var i = 0; i < waypoints.Count; i++)
        {
            var link = waypoints[i].controllerWaypoint;
            if (link is null)
            {
                continue;
            }

            // Clearing first drops links that came with the template. Three waypoints give 0 to 1
            // and 1 to 2, and the last keeps an empty list, which ends the path.
            link.nextWaypoints.Clear();
            if (i < waypoints.Count - 1)
            {
                link.nextWaypoints.Add(waypoints[i + 1].Transform);
            }
        }
    }
}
