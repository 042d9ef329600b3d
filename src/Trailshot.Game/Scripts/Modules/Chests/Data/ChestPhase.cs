namespace Scripts.Modules.Chests.Data;

/// <summary>Where a held chest is on its way to being opened; saved as its integer value.</summary>
public enum ChestPhase
{
    Locked = 0,
    Unlocking = 1,
    Unlocked = 2,
}
