namespace Scripts.Modules.Gameplay.Gear;

/// <summary>Saved and sent as its integer value.</summary>
public enum HunterType
{
    None = 0,
    Chase = 1,
}
