using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Spatial;

/// <summary>
/// A perspective camera looking along its object's +Z. It draws the mesh renderers whose layer is
/// in <see cref="CullingMask"/> and whose bounding sphere reaches into its view into its part of the window, and converts between world points,
/// screen points (pixels from the window's bottom-left, y up) and viewport points (fractions of its
/// pixel rectangle from the bottom-left). Converted points carry in z the depth along the camera's
/// forward in world units, negative behind the camera.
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

    /// <summary>
    /// The camera's rectangle in screen space (pixels from the bottom-left, y up), in whole pixels
    /// rounded as the renderer rounds its viewport, so picking matches what is drawn.
    /// </summary>
    public PixelRect PixelRect
    {
        get
        {
            var d = DrawViewport;
            var left = MathF.Round(d.X);
            var top = MathF.Round(d.Y);
            var right = MathF.Round(d.Right);
            var bottom = MathF.Round(d.Bottom);
            return new PixelRect(left, Runtime.Renderer.ScreenSize.Y - bottom, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
        }
    }

    public int PixelWidth => (int)PixelRect.Width;

    public int PixelHeight => (int)PixelRect.Height;

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>The perspective as of now; take it once when converting many points in a frame.</summary>
    public CameraProjection Projection => new(Transform.Position, Transform.Rotation, FieldOfView, NearClip, PixelRect);

    public CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip, DrawViewport, Background, ClearsBackground);

    /// <summary>The ray from the eye through a screen point (y up), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var projection = Projection;
        var viewport = projection.ScreenToViewportPoint(new Vector3(screenPoint, 0));
        return projection.ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    public Ray ViewportPointToRay(Vector2 viewportPoint) => Projection.ViewportPointToRay(viewportPoint);

    /// <summary>Screen pixels (y up) of a world point; z is its depth along the camera's forward.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var projection = Projection;
        return projection.ViewportToScreenPoint(projection.WorldToViewportPoint(world));
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => Projection.WorldToViewportPoint(world);

    /// <summary>The world point under a screen point, z world units in front of the camera (depth, not ray length).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var projection = Projection;
        return projection.ViewportToWorldPoint(projection.ScreenToViewportPoint(screenPoint));
    }

    /// <summary>The world point under a viewport point, z world units in front of the camera (depth, not ray length).</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint) => Projection.ViewportToWorldPoint(viewportPoint);

    /// <summary>Screen pixels to fractions of this camera's rectangle; z passes through.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screenPoint) => Projection.ScreenToViewportPoint(screenPoint);

    public Vector2 ScreenToViewportPoint(Vector2 screenPoint) => Flat(ScreenToViewportPoint(new Vector3(screenPoint, 0)));

    /// <summary>Fractions of this camera's rectangle to screen pixels; z passes through.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewportPoint) => Projection.ViewportToScreenPoint(viewportPoint);

    public Vector2 ViewportToScreenPoint(Vector2 viewportPoint) => Flat(ViewportToScreenPoint(new Vector3(viewportPoint, 0)));

    public void Draw(IRenderer renderer)
    {
        if (renderer.DrawsNowhere)
        {
            return;
        }

        var view = View;
        renderer.Begin3D(view);
        var volume = new ViewVolume(view);
        var renderers = Runtime.Feature<SpatialWorld>().Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null || (CullingMask & (1 << r.SceneObject.Layer)) == 0 || r.Opacity <= 0f)
            {
                continue;
            }

            var world = r.Transform.LocalToWorld;
            if (volume.MayShow(r.Mesh, world))
            {
                renderer.DrawMesh(r.Mesh, world, r.EffectiveColor);
            }
        }

        renderer.End3D();
    }

    protected override void OnEnable()
    {
        Runtime.Feature<RenderSystem>().Add(this);
        Runtime.Feature<SpatialWorld>().Add(this);
    }

    protected override void OnDisable()
    {
        Runtime.Feature<RenderSystem>().Remove(this);
        Runtime.Feature<SpatialWorld>().Remove(this);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
