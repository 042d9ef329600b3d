/*
 * Holds the fixed settings of each hunting ground as positional TourLook records. TourScene
 * registers a scene for each entry of All, and TourPictures finds a tour's look there by
 * SceneName, so a look missing from All gets neither scene nor picture. Seed drives both the hills
 * and the scatter, so changing it rearranges the ground.
 */
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>The six hunting grounds.</summary>
public static class TourLooks
{
    /// <summary>
    /// A plant is picked evenly from the array, so a repeated kind grows more often: Conifer fills
    /// two of four places and is drawn about half the time.
    /// </summary>
    public static readonly TourLook Forest = new("Tour1-Gameplay",
        Color.FromHex("#4E7A3A"), Color.FromHex("#3E6630"), 14f, Color.FromHex("#9CC4D8"), Color.FromHex("#A9C2B8"), 45f, 190f,
        [PlantKind.Conifer, PlantKind.Broadleaf, PlantKind.Conifer, PlantKind.Bush], 260, Color.FromHex("#7C7D78"), 30, Color.FromHex("#2F5A3A"), FarHillKind.Domes, 11, AnimalType.Deer);

    public static readonly TourLook Plains = new("Tour2-Gameplay",
        Color.FromHex("#B9A756"), Color.FromHex("#A39447"), 5f, Color.FromHex("#8DC3EC"), Color.FromHex("#D6D8C8"), 70f, 260f,
        [PlantKind.GrassTuft, PlantKind.GrassTuft, PlantKind.Bush, PlantKind.Broadleaf], 220, Color.FromHex("#9A8E7A"), 12, Color.FromHex("#8C8A62"), FarHillKind.Domes, 22, AnimalType.Pronghorn);

    /// <summary>
    /// Peaks without snow caps, since the caps need a HillHeight above 30 and this is 18.
    /// </summary>
    public static readonly TourLook Snow = new("Tour3-Gameplay",
        Color.FromHex("#EEF2F6"), Color.FromHex("#D9E2EA"), 18f, Color.FromHex("#B8C8D8"), Color.FromHex("#E2E8EE"), 35f, 160f,
        [PlantKind.SnowyConifer, PlantKind.SnowyConifer, PlantKind.DeadTree], 160, Color.FromHex("#5E646C"), 26, Color.FromHex("#C4CED8"), FarHillKind.Peaks, 33, AnimalType.Wolf);

    /// <summary>
    /// The 90 plants are attempts: a cactus or dead tree that lands in the clearing is dropped, so
    /// fewer may stand.
    /// </summary>
    public static readonly TourLook Desert = new("Tour4-Gameplay",
        Color.FromHex("#D9A866"), Color.FromHex("#C99354"), 10f, Color.FromHex("#7FB6E6"), Color.FromHex("#EBD3AE"), 80f, 280f,
        [PlantKind.Cactus, PlantKind.DeadTree, PlantKind.Bush, PlantKind.Cactus], 90, Color.FromHex("#B0623A"), 40, Color.FromHex("#C27A48"), FarHillKind.Mesas, 44, AnimalType.Lion);

    public static readonly TourLook Marsh = new("Tour5-Gameplay",
        Color.FromHex("#5F6B3E"), Color.FromHex("#3D5A58"), 3f, Color.FromHex("#A3AFA4"), Color.FromHex("#9FA89A"), 25f, 140f,
        [PlantKind.Reed, PlantKind.Reed, PlantKind.DeadTree, PlantKind.Bush], 300, Color.FromHex("#5A5C52"), 10, Color.FromHex("#56624C"), FarHillKind.Domes, 55, AnimalType.Elk);

    /// <summary>
    /// HillHeight 45 passes the limit of 30, which adds snow caps and lets rocks grow to nearly 6.8
    /// instead of 3.3.
    /// </summary>
    public static readonly TourLook Mountains = new("Tour6-Gameplay",
        Color.FromHex("#6F7A5A"), Color.FromHex("#5E6A4C"), 45f, Color.FromHex("#6FA4DA"), Color.FromHex("#C2D0DE"), 60f, 300f,
        [PlantKind.Conifer, PlantKind.GrassTuft, PlantKind.Bush], 120, Color.FromHex("#8E8C88"), 70, Color.FromHex("#76808C"), FarHillKind.Peaks, 66, AnimalType.MountainGoat);

    /// <summary>
    /// Must stay below the looks: static initialisers run in textual order, so higher up it would
    /// collect nulls.
    /// </summary>
    public static IReadOnlyList<TourLook> All { get; } = [Forest, Plains, Snow, Desert, Marsh, Mountains];
}
