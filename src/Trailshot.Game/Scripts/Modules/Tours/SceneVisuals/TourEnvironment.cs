using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>The hunting ground's sky and fog, for the match camera to clear to.</summary>
public class TourEnvironment : Component
{
    public Color skyColor;
    public Color fogColor;
    public float fogStart;
    public float fogEnd;
}
