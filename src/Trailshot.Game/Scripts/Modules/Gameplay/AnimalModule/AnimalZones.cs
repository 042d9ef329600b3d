namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>
/// Sizes of the vital zones, in world units at the model's own scale. The model puts them on its head
/// and chest; the outer ("yellow") rings around brain and heart count as near misses.
/// </summary>
public class AnimalZones
{
    public float brainRadius = 0.08f;
    public float brainOuterRadius = 0.16f;
    public float heartRadius = 0.12f;
    public float heartOuterRadius = 0.24f;
}
