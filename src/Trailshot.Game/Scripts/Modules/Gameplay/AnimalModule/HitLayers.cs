namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>
/// The layers the bullet's hit test tells apart: the animal's body, its vital zones and their outer
/// rings, the ground and the obstacles of the hunting ground.
/// </summary>
public static class HitLayers
{
    public const int Animal = 8;
    public const int Ground = 9;
    public const int TerrainObstacle = 10;
    public const int Brain = 11;
    public const int YellowBrain = 12;
    public const int Heart = 13;
    public const int YellowHeart = 14;

    /// <summary>The x-ray organs: drawn, but never touched by a ray.</summary>
    public const int Organs = 2;

    public static int Mask(int layer) => 1 << layer;
}
