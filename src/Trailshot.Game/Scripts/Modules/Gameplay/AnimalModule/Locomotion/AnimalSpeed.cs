namespace Scripts.Modules.Gameplay.AnimalModule.Locomotion;

/// <summary>
/// One named gait. The animation speed scales both the leg cycle and the ground speed, as root motion
/// would; the turn rate is in degrees per second.
/// </summary>
public class AnimalSpeed
{
    public string name = string.Empty;
    public float animationSpeed = 1f;
    public float rotationSpeed = 90f;

    /// <summary>World units per second at animation speed 1.</summary>
    public float baseMoveSpeed = 1f;

    /// <summary>Leg cycles per second at animation speed 1.</summary>
    public float baseCycleRate = 1f;

    public float MoveSpeed => baseMoveSpeed * animationSpeed;
}
