using Trailshot.Engine.Core;

namespace Test;

/// <summary>Sends its agent round its waypoints for ever, on to the next one as soon as it is within half a unit of the last.</summary>
public sealed class AnimalMoveTest : Component
{
    public const float ArrivedDistance = 0.5f;

    public Transform[] waypoints = [];
    public StraightLineAgent? agent;
    public int currentWaypointIndex;

    protected override void Start()
    {
        if (waypoints.Length > 0 && agent is not null)
        {
            agent.SetDestination(waypoints[currentWaypointIndex].Position);
        }
    }

    protected override void Update()
    {
        if (waypoints.Length == 0 || agent is null)
        {
            return;
        }

        if (!agent.PathPending && agent.RemainingDistance < ArrivedDistance)
        {
            currentWaypointIndex = (currentWaypointIndex + 1) % waypoints.Length;
            agent.SetDestination(waypoints[currentWaypointIndex].Position);
        }
    }
}
