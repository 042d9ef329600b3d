namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>What hangs under the receiver of a gun silhouette.</summary>
public enum GunMagazine
{
    /// <summary>An internal magazine: only a floor plate shows.</summary>
    Internal,

    /// <summary>A short straight box.</summary>
    Box,

    /// <summary>A long box curving forward.</summary>
    Curved,

    /// <summary>A tall box for heavy cartridges.</summary>
    Large,
}
