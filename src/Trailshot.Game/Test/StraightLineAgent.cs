using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;

namespace Test;

/// <summary>
/// A navigation agent for the movement tests: it walks its object straight at its destination in game
/// time, facing the way it goes. Its path is worked out in the update after a destination is set, so
/// for that one update it is pending and the remaining distance is still the old one.
/// </summary>
public sealed class StraightLineAgent : Component
{
    /// <summary>World units per second of game time.</summary>
    public float speed = 3.5f;

    /// <summary>A stopped agent keeps its destination and its path but does not move.</summary>
    public bool isStopped;

    private bool hasPath;

    public Vector3 Destination { get; private set; }

    public bool PathPending { get; private set; }

    /// <summary>The distance left to the destination along the path; 0 without one.</summary>
    public float RemainingDistance { get; private set; }

    public void SetDestination(Vector3 destination)
    {
        Destination = destination;
        PathPending = true;
    }

    protected override void Update()
    {
        if (PathPending)
        {
            PathPending = false;
            hasPath = true;
        }

        if (!hasPath)
        {
            return;
        }

        var toDestination = Destination - Transform.Position;
        var distance = toDestination.Length();
        if (!isStopped && distance > 1e-5f)
        {
            var direction = toDestination / distance;
            var step = System.Math.Min(speed * Time.GameDelta, distance);
            Transform.Position += direction * step;
            distance -= step;
            var flat = new Vector3(direction.X, 0f, direction.Z);
            if (flat.LengthSquared() > 1e-8f)
            {
                Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
            }
        }

        RemainingDistance = distance;
    }
}
