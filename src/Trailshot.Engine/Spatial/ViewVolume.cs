using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Spatial;

/// <summary>
/// The space a perspective view sees, for throwing away meshes that cannot show before they are sent to the
/// renderer. Tests spheres, and errs towards keeping: a sphere is dropped only when it lies wholly outside
/// one of the six planes by more than a small margin.
/// </summary>
public readonly struct ViewVolume
{
    // Kept spheres lose nothing; the margin only absorbs rounding at the planes.
    private const float Margin = 0.01f;

    private readonly Vector3 _eye;
    private readonly Quaternion _toView;
    private readonly float _near;
    private readonly float _far;
    private readonly float _sinVertical;
    private readonly float _cosVertical;
    private readonly float _sinHorizontal;
    private readonly float _cosHorizontal;

    public ViewVolume(in CameraView view)
    {
        _eye = view.Position;
        _toView = Quaternion.Conjugate(Quaternion.Normalize(view.Rotation));
        _near = view.Near;
        _far = view.Far;
        var halfVertical = view.VerticalFieldOfView * (MathF.PI / 360f);
        var aspect = view.Viewport.Height > 0 ? view.Viewport.Width / view.Viewport.Height : 1f;
        var halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * aspect);
        (_sinVertical, _cosVertical) = MathF.SinCos(halfVertical);
        (_sinHorizontal, _cosHorizontal) = MathF.SinCos(halfHorizontal);
    }

    /// <summary>Whether a mesh drawn with this world matrix may show, judged by its bounding sphere.</summary>
    public bool MayShow(Mesh mesh, in Matrix4x4 world)
    {
        var center = Vector3.Transform(mesh.Bounds.Center, world);
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return MayShow(center, mesh.BoundingRadius * scale);
    }

    /// <summary>Whether a world-space sphere may show.</summary>
    public bool MayShow(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center - _eye, _toView);
        var r = radius + Margin;
        if (p.Z + r < _near || p.Z - r > _far)
        {
            return false;
        }

        // Distance outside each side plane; the view is symmetric about its axis.
        return (MathF.Abs(p.Y) * _cosVertical) - (p.Z * _sinVertical) <= r
            && (MathF.Abs(p.X) * _cosHorizontal) - (p.Z * _sinHorizontal) <= r;
    }
}
