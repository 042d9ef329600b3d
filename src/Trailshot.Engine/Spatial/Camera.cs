using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Spatial;

/// <summary>
/// A perspective camera looking along its object's +Z. It draws the mesh renderers whose layer is
/// in <see cref="CullingMask"/> into its part of the window.
/// </summary>
public sealed class Camera : Component, IDrawPass
{
    private int _depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras with a higher depth draw later, over lower ones.</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            Runtime.Feature<RenderSystem>().MarkOrderChanged();
        }
    }

    public Color Background { get; set; } = new(150, 190, 220);

    public bool ClearsBackground { get; set; } = true;

    /// <summary>Layer bits this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Fractions of the window (x, y from the bottom-left, width, height).</summary>
    public Vector4 NormalizedViewport { get; set; } = new(0, 0, 1, 1);

    public int DrawOrder => _depth;

    /// <summary>The camera's rectangle in drawing space (pixels from the top-left).</summary>
    public ScreenRect DrawViewport
    {
        get
        {
            var screen = Runtime.Renderer.ScreenSize;
            var v = NormalizedViewport;
            var width = v.Z * screen.X;
            var height = v.W * screen.Y;
            return new ScreenRect(v.X * screen.X, screen.Y - ((v.Y * screen.Y) + height), width, height);
        }
    }

    public float Aspect
    {
        get
        {
            var r = DrawViewport;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    public CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip, DrawViewport, Background, ClearsBackground);

    public void Draw(IRenderer renderer)
    {
        renderer.Begin3D(View);
        var renderers = Runtime.Feature<SpatialWorld>().Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null || (CullingMask & (1 << r.SceneObject.Layer)) == 0 || r.Opacity <= 0f)
            {
                continue;
            }

            renderer.DrawMesh(r.Mesh, r.Transform.LocalToWorld, r.EffectiveColor);
        }

        renderer.End3D();
    }

    protected override void OnEnable() => Runtime.Feature<RenderSystem>().Add(this);

    protected override void OnDisable() => Runtime.Feature<RenderSystem>().Remove(this);
}
