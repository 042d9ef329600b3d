namespace Scripts.Modules.Gameplay.StagesModule;

/// <summary>The gait an animal takes on its way to a waypoint; <see cref="IDLE"/> keeps the one it has.</summary>
public enum LocomotionTypes
{
    IDLE = 0,
    WALK = 1,
    TROT = 2,
    RUN = 3,
}
