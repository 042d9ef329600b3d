using System.Numerics;
using Trailshot.Engine.Mathematics;

namespace Trailshot.Engine.Spatial;

/// <summary>
/// The perspective of a camera at one moment, as the renderer draws it: vertical field of view over
/// the camera's pixel rectangle, looking along the rotation's +Z with its +X to the right of the screen.
/// Viewport points are fractions of that rectangle from its bottom-left; their z is the depth along
/// the camera's forward in world units (negative behind the camera).
/// </summary>
public readonly struct CameraProjection
{
    // Keeps the perspective divide finite for points in the camera's own plane.
    private const float MinDepth = 1e-6f;

    private readonly float _tanHalfHeight;
    private readonly float _tanHalfWidth;

    public CameraProjection(Vector3 position, Quaternion rotation, float verticalFieldOfView, float near, PixelRect pixelRect)
    {
        Position = position;
        Rotation = Quaternion.Normalize(rotation);
        // The renderer never lets the near plane reach the eye.
        Near = MathF.Max(near, 0.001f);
        PixelRect = pixelRect;
        var aspect = pixelRect.Height > 0 ? pixelRect.Width / pixelRect.Height : 1f;
        _tanHalfHeight = MathF.Tan(verticalFieldOfView * Rotations.Deg2Rad / 2f);
        _tanHalfWidth = _tanHalfHeight * aspect;
    }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public float Near { get; }

    public PixelRect PixelRect { get; }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));
        var depth = local.Z;
        var divisor = MathF.Abs(depth) < MinDepth ? MinDepth : depth;
        // Behind the camera the divide mirrors x and y through the centre; z says which side it is.
        var x = local.X / (divisor * _tanHalfWidth);
        var y = local.Y / (divisor * _tanHalfHeight);
        return new Vector3((x + 1f) / 2f, (y + 1f) / 2f, depth);
    }

    /// <summary>The world point shown at a viewport point, <paramref name="viewport"/>.Z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => Position + Vector3.Transform(LocalAt(viewport) * viewport.Z, Rotation);

    /// <summary>The ray from the eye through a viewport point, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var throughNear = Vector3.Transform(LocalAt(new Vector3(viewport, 0)) * Near, Rotation);
        return new Ray(Position + throughNear, throughNear);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width > 0 ? (screen.X - r.X) / r.Width : 0f,
            r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0f,
            screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + (viewport.X * r.Width), r.Y + (viewport.Y * r.Height), viewport.Z);
    }

    /// <summary>The camera-local point at depth 1 under a viewport point.</summary>
    private Vector3 LocalAt(Vector3 viewport) =>
        new(((viewport.X * 2f) - 1f) * _tanHalfWidth, ((viewport.Y * 2f) - 1f) * _tanHalfHeight, 1f);
}
