namespace Scripts.Modules.Gameplay.AnimalModule.Locomotion;

/// <summary>How the killing hit pushes the body.</summary>
public enum HitForceMode
{
    Force,
    Impulse,
}
