namespace Scripts.Modules.Gameplay.AnimalModule.Locomotion;

/// <summary>An amount of damage handed to the damage receiver.</summary>
public class StatModifier
{
    public float value = 100f;
}
