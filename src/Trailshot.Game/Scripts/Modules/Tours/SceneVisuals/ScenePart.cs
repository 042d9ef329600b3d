/*
 * Hangs a mesh in one flat colour under a parent and returns the new part's transform, so that
 * callers can add a rotation, which is not set here.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>One coloured primitive under a parent: the brick every painter builds with.</summary>
public static class ScenePart
{
    public static Transform Add(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 size, Color colour)
    {
        var part = new SceneObject(name, parent);
        // Copied once, so set the parent's layer before adding parts.
        part.Layer = parent.SceneObject.Layer;
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = colour;
        return part.Transform;
    }
}
