using Trailshot.Engine.Core;

namespace Trailshot.Engine.Spatial;

/// <summary>The 3D contents of a runtime that cameras draw: every enabled mesh renderer.</summary>
public sealed class SpatialWorld : IRuntimeFeature<SpatialWorld>
{
    private readonly List<MeshRenderer> _renderers = [];

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public static SpatialWorld Create(Runtime runtime) => new();

    internal void Add(MeshRenderer r) => _renderers.Add(r);

    internal void Remove(MeshRenderer r) => _renderers.Remove(r);
}
