namespace Scripts.Modules.Gameplay.Gear;

/// <summary>
/// Saved as its integer value. Every rarity lookup treats anything but Rare and Epic (None included)
/// as Common.
/// </summary>
public enum GearRarity
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
}
