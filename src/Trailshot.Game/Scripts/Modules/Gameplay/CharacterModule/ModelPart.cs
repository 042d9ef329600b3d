/*
 * Creates a child object with a mesh and a colour, placed in its parent's frame, and returns the
 * renderer so that a builder can collect it.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.CharacterModule;

/// <summary>One coloured primitive of a character or gun model.</summary>
public static class ModelPart
{
    public static MeshRenderer Add(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 size, Color colour, Quaternion? rotation = null)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        // Null means unturned; a default Quaternion is all zeros, which is not a rotation.
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = colour;
        return renderer;
    }
}
