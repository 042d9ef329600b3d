namespace Scripts.Modules.Gameplay.Gear;

/// <summary>Saved and sent as its integer value (its item key is the value + 8).</summary>
public enum AmmoType
{
    None = 0,
    Starter = 1,
    Ripper = 2,
    Piercer = 3,
    Tracer = 4,
    Inferno = 5,
}
