using Trailshot.Engine.Core;
using Trailshot.Engine.Physics;

namespace Trailshot.Engine.Spatial;

/// <summary>The 3D contents of a runtime: every enabled mesh renderer, camera and collider.</summary>
public sealed class SpatialWorld : IRuntimeFeature<SpatialWorld>
{
    public const string MainCameraTag = "MainCamera";

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Collider> _colliders = [];

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Enabled cameras, in the order they came up.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Enabled colliders, in the order they came up.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/>, else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
            {
                if (c.SceneObject.Tag == MainCameraTag)
                {
                    return c;
                }
            }

            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    public static SpatialWorld Create(Runtime runtime) => new();

    internal void Add(MeshRenderer r) => _renderers.Add(r);

    internal void Remove(MeshRenderer r) => _renderers.Remove(r);

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(Collider c) => _colliders.Add(c);

    internal void Remove(Collider c) => _colliders.Remove(c);
}
