namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>The plants a hunting ground is scattered with.</summary>
public enum PlantKind
{
    Conifer,
    Broadleaf,
    SnowyConifer,
    Bush,
    GrassTuft,
    Cactus,
    Reed,
    DeadTree,
}
