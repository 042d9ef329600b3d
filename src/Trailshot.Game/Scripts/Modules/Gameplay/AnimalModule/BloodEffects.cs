/*
 * Defines two shared templates that put small coloured cubes under the root they are given. Both
 * go through Shard, which returns the new piece's transform so that a caller can reshape it.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>The blood spray and the blood mark left where a bullet struck: a few dark red shards.</summary>
public static class BloodEffects
{
    private static readonly Color Blood = new(120, 10, 16);

    public static Template<SceneObject> Spray { get; } = new("BloodParticle", root =>
    {
        for (var i = 0; i < 5; i++)
        {
            // 1.2566 radians is about 72 degrees, a fifth of a turn, so five shards form an even
            // ring of radius 0.06, each 0.02 further along Z, from 0.05 to 0.13.
            var angle = i * 1.2566f;
            Shard(root.Transform, new Vector3(MathF.Cos(angle) * 0.06f, MathF.Sin(angle) * 0.06f, 0.05f + (i * 0.02f)), 0.05f);
        }

        return root;
    });

    public static Template<SceneObject> Mark { get; } = new("BloodDecal", root =>
    {
        // Replaces the uniform scale Shard set, flattening the cube to 0.01 along Z.
        Shard(root.Transform, Vector3.Zero, 0.14f).LocalScale = new Vector3(0.14f, 0.14f, 0.01f);
        return root;
    });

    private static Transform Shard(Transform parent, Vector3 at, float size)
    {
        var shard = new SceneObject("Blood", parent);
        shard.Transform.LocalPosition = at;
        shard.Transform.LocalScale = new Vector3(size);
        var renderer = shard.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Color = Blood;
        return shard.Transform;
    }
}
