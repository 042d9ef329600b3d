using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>
/// What makes one hunting ground its own place: ground colours, hills, what grows and lies on it, the
/// sky and the fog that the far distance fades into.
/// </summary>
/// <param name="SceneName">The scene the look is registered under.</param>
/// <param name="Ground">The near ground colour and a second colour mixed in patches.</param>
/// <param name="HillHeight">How high the far hills rise, in world units.</param>
/// <param name="Plants">The plants in order of how often they grow.</param>
/// <param name="PlantCount">How many plants are scattered.</param>
/// <param name="RockCount">How many rocks lie about.</param>
/// <param name="FogStart">Where the fog begins to show, in world units from the stand.</param>
/// <param name="FogEnd">Where everything is fog.</param>
/// <param name="FarHillKind">The shape of the hills on the horizon.</param>
/// <param name="DemoAnimal">The animal walking the stand-alone view's path.</param>
public sealed record TourLook(
    string SceneName,
    Color Ground,
    Color GroundPatch,
    float HillHeight,
    Color Sky,
    Color Fog,
    float FogStart,
    float FogEnd,
    PlantKind[] Plants,
    int PlantCount,
    Color Rock,
    int RockCount,
    Color FarHills,
    FarHillKind FarHillKind,
    int Seed,
    AnimalType DemoAnimal);
