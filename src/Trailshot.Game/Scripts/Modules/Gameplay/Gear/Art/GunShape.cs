namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>
/// The few numbers that make a gun family's silhouette. Lengths are fractions of the picture's width.
/// </summary>
/// <param name="Stock">The stock's kind.</param>
/// <param name="BarrelLength">From the receiver's front to the muzzle, 0.2 to 0.45.</param>
/// <param name="BarrelThickness">Of the picture's height, 0.03 to 0.07.</param>
/// <param name="ScopeSize">1 for an ordinary scope, up to 1.4 for a large one.</param>
/// <param name="Magazine">What hangs under the receiver.</param>
/// <param name="MuzzleBrake">Whether the muzzle ends in a brake.</param>
public readonly record struct GunShape(GunStock Stock, float BarrelLength, float BarrelThickness, float ScopeSize, GunMagazine Magazine, bool MuzzleBrake);
