using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>
/// Fog painted into the colours themselves: things fade toward the fog colour with their distance from
/// the stand, which keeps the animal's near ground crisp and the horizon soft.
/// </summary>
public readonly record struct FogBlend(Color Fog, float Start, float End)
{
    public Color Apply(Color colour, float distance)
    {
        var t = End > Start ? System.Math.Clamp((distance - Start) / (End - Start), 0f, 1f) : 0f;
        return Color.Lerp(colour, Fog, t * 0.85f);
    }
}
