using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.AnimalModule.Locomotion;

/// <summary>A point the follower walks to, with where it may go next.</summary>
public class ControllerWaypoint : Component
{
    public List<Transform> nextWaypoints = [];

    public List<Transform> NextWaypoints => nextWaypoints;
}
