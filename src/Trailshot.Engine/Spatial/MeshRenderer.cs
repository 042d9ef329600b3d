using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Spatial;

/// <summary>Draws a mesh at its object's transform, in a colour and with its own opacity.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>0..1, multiplied with the colour's alpha (fades of single models).</summary>
    public float Opacity { get; set; } = 1f;

    public Color EffectiveColor => Color.Faded(Opacity);

    protected override void OnEnable() => Runtime.Feature<SpatialWorld>().Add(this);

    protected override void OnDisable() => Runtime.Feature<SpatialWorld>().Remove(this);
}
