using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.BulletModule;

/// <summary>
/// The bullet's tracer: a bright core in an orange halo that never shrinks below a few pixels on the
/// match camera, so a shot can be followed into the distance and a miss is seen flying past the animal.
/// </summary>
public class BulletTracer : Component
{
    /// <summary>The smallest and largest the core may look, in pixels across.</summary>
    public float minPixels = 10f;
    public float maxPixels = 36f;

    /// <summary>The core's size in the world when near enough to look no smaller than <see cref="minPixels"/>.</summary>
    public float worldSize = 0.05f;

    /// <summary>The halo's size against the core's.</summary>
    public float haloScale = 2.4f;

    public MeshRenderer? core;
    public MeshRenderer? halo;

    /// <summary>The core's size in the world now, as last set.</summary>
    public float CurrentSize { get; private set; }

    protected override void LateUpdate()
    {
        if (GameplaySceneManager.Instance?.GameplayCamera is not { } camera || !camera || core == null)
        {
            return;
        }

        var distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        var height = camera.PixelRect.Height;
        if (height <= 0f)
        {
            return;
        }

        var perPixel = 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / height;
        CurrentSize = System.Math.Clamp(worldSize, minPixels * perPixel, maxPixels * perPixel);

        // Sized in the world, whatever scale the bullet itself is tweened through.
        var parentScale = Transform.Parent?.LocalScale.X is > 0f and var s ? s : 1f;
        core!.Transform.LocalScale = Vector3.One * (CurrentSize / parentScale);
        if (halo != null)
        {
            halo!.Transform.LocalScale = Vector3.One * (CurrentSize * haloScale / parentScale);
        }
    }
}
