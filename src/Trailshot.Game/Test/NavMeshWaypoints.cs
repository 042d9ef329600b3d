using Scripts.Modules.Gameplay.AnimalModule.Locomotion;
using Trailshot.Engine.Core;

namespace Test;

/// <summary>
/// Moves an animal by its waypoints one of two ways: with <see cref="useAI"/> the animal's own AI walks it
/// to the first waypoint, where it stops; without, its agent is released and goes round the waypoints.
/// </summary>
public sealed class NavMeshWaypoints : Component
{
    public List<Transform> waypoints = [];
    public StraightLineAgent? agent;
    public AnimalAIControl? aiControl;

    /// <summary>The animal itself; not used.</summary>
    public AnimalController? animalController;

    public bool useAI;
    public int currentWaypointIndex;

    protected override void Start()
    {
        if (useAI)
        {
            if (aiControl is not null && waypoints.Count > 0)
            {
                aiControl.SetTarget(waypoints[0], true);
                aiControl.TargetArrived += OnTargetArrived;
            }

            return;
        }

        if (waypoints.Count > 0 && agent is not null)
        {
            agent.isStopped = false;
            agent.SetDestination(waypoints[currentWaypointIndex].Position);
        }
    }

    protected override void Update()
    {
        if (useAI || waypoints.Count == 0 || agent is null)
        {
            return;
        }

        if (!agent.isStopped && !agent.PathPending && agent.RemainingDistance < AnimalMoveTest.ArrivedDistance)
        {
            currentWaypointIndex = (currentWaypointIndex + 1) % waypoints.Count;
            agent.SetDestination(waypoints[currentWaypointIndex].Position);
        }
    }

    protected override void OnDestroy()
    {
        if (aiControl is not null)
        {
            aiControl.TargetArrived -= OnTargetArrived;
        }
    }

    // The handler takes no new target, and the waypoints lead nowhere: the animal stops at the first one.
    private void OnTargetArrived(Transform waypoint)
    {
    }
}
