using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.HunterModule;

/// <summary>How a renderer looked before the fade, so it can be put back exactly.</summary>
public sealed record OriginalMaterialState(MeshRenderer material, Color originalColor, float originalOpacity);
