/*
 * Gives physics tests one-call colliders. Each factory has Place create a named object with its
 * layer and pose, adds the collider component, sets its dimensions and returns it. A Runtime must
 * exist first, because the objects join the current one.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Physics;

namespace Trailshot.Engine.Tests.Physics;

/// <summary>Builds collider objects in the current runtime's active scene, one line per shape.</summary>
internal static class Shapes
{
    /// <summary>
    /// The layer is an index such as 3, not a mask such as 1 &lt;&lt; 3.
    /// </summary>
    public static SphereCollider Sphere(Vector3 position, float radius, int layer = Layers.Default)
    {
        var c = Place("sphere", position, Quaternion.Identity, layer).AddComponent<SphereCollider>();
        c.Radius = radius;
        return c;
    }

    /// <summary>
    /// Height is the full length including both round ends: height 4 with radius 0.5 leaves a
    /// straight part of 3.
    /// </summary>
    public static CapsuleCollider Capsule(Vector3 position, float radius, float height, CapsuleAxis axis, Quaternion? rotation = null, int layer = Layers.Default)
    {
        var c = Place("capsule", position, rotation ?? Quaternion.Identity, layer).AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = axis;
        return c;
    }

    public static BoxCollider Box(Vector3 position, Vector3 size, Quaternion? rotation = null, int layer = Layers.Default)
    {
        var c = Place("box", position, rotation ?? Quaternion.Identity, layer).AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    public static GroundCollider Ground(float height, int layer = Layers.Default) =>
        Place("ground", new Vector3(0, height, 0), Quaternion.Identity, layer).AddComponent<GroundCollider>();

    public static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Ray cast tests compare hit colliders' names with the names passed here, so renaming a shape
    /// breaks them.
    /// </summary>
    private static SceneObject Place(string name, Vector3 position, Quaternion rotation, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.SetPositionAndRotation(position, rotation);
        return o;
    }
}
