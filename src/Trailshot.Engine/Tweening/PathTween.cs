using System.Numerics;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.Tweening;

/// <summary>Moves a transform from where it is along a Catmull-Rom curve through the waypoints, ending on the last.</summary>
internal sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3[] _waypoints;
    private readonly PathKind _kind;
    private readonly bool _local;
    private CatmullRomPath? _path;

    public PathTween(Transform transform, IReadOnlyList<Vector3> waypoints, float duration, PathKind kind, bool local)
        : base(transform, duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Count == 0)
        {
            throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        }

        _transform = transform;
        _waypoints = [.. waypoints];
        _kind = kind;
        _local = local;
    }

    private Vector3 Position
    {
        get => _local ? _transform.LocalPosition : _transform.Position;
        set
        {
            if (_local)
            {
                _transform.LocalPosition = value;
            }
            else
            {
                _transform.Position = value;
            }
        }
    }

    // The path is built from the position at the start, so a delayed or queued move starts where the object is then.
    private protected override void Begin() => _path = new CatmullRomPath([Position, .. _waypoints], _kind);

    // Overshooting easings stop at the ends: there is no curve beyond them.
    private protected override void Render(float progress) => Position = _path!.Evaluate(progress);
}
