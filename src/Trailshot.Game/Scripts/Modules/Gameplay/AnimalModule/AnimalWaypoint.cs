using Scripts.Modules.Gameplay.AnimalModule.Locomotion;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>One waypoint of a round's path: the gait to reach it and the follower's link to the next one.</summary>
public class AnimalWaypoint : Component
{
    public LocomotionTypes locomotionType;
    public ControllerWaypoint? controllerWaypoint;

    public LocomotionTypes LocomotionType => locomotionType;

    public ControllerWaypoint? ControllerWaypoint => controllerWaypoint;

    public void SetLocomotionType(LocomotionTypes type) => locomotionType = type;
}
