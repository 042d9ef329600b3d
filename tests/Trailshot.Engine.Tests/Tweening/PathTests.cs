/*
 * Checks the Catmull-Rom path and the tween that carries a transform along it. Two tests evaluate
 * a path directly, by fraction of the whole or within one segment; the other two step frames
 * through a headless host and read the bird's position. xUnit builds a new instance for each case,
 * so host and bird are not shared between cases.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Tweening;

namespace Trailshot.Engine.Tests.Tweening;

public sealed class PathTests : IDisposable
{
    // Unevenly spaced, with a sharp turn and two points close together.
    private static readonly Vector3[] Waypoints = [new(1, 0, 0), new(1, 5, 0), new(8, 5, 2), new(8, 5.2f, 2), new(3, 3, 3)];

    private readonly HeadlessHost _host = new();
    private readonly Transform _bird = new SceneObject("Bird").Transform;

    public static TheoryData<PathKind> Kinds => [PathKind.Centripetal, PathKind.Uniform];

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_curve_passes_through_each_of_its_points_in_order(PathKind kind)
    {
        // The path takes its start as a point, whereas the path tween is given only the waypoints
        // and begins where the transform stands.
        var path = new CatmullRomPath([Vector3.Zero, .. Waypoints], kind);

        // Below zero, so that a first fraction of 0 still counts as an increase.
        var previous = -1f;
        for (var i = 0; i < path.Points.Count; i++)
        {
            var fraction = path.FractionAt(i);
            Assert.True(fraction > previous);
            Assert.True(Vector3.Distance(path.Points[i], path.Evaluate(fraction)) < 1e-3f, $"point {i} missed");
            previous = fraction;
        }

        Assert.Equal(1f, previous);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_path_move_goes_by_every_waypoint_and_ends_on_the_last(PathKind kind)
    {
        _bird.LocalPosition = Vector3.Zero;
        var closest = new float[Waypoints.Length];
        Array.Fill(closest, float.MaxValue);
        var move = Tweens.Path(_bird, Waypoints, 2f, kind).WithEase(Ease.InOutSine).WhenUpdated(() =>
        {
            for (var i = 0; i < Waypoints.Length; i++)
            {
                closest[i] = MathF.Min(closest[i], Vector3.Distance(_bird.Position, Waypoints[i]));
            }
        });

        // Closeness is sampled once per frame, so the frames are short: longer ones could jump
        // past a waypoint by more than the 0.05 allowed.
        _host.StepSeconds(2f, 1f / 600f);

        Assert.True(move.IsComplete);
        Assert.Equal(Waypoints[^1], _bird.Position);
        Assert.All(closest, distance => Assert.True(distance < 0.05f, $"passed {distance} away"));
    }

    [Theory]
    [InlineData(PathKind.Centripetal, false)]
    [InlineData(PathKind.Uniform, true)]
    public void Only_the_uniform_curve_doubles_back_where_points_bunch_up(PathKind kind, bool expectedBack)
    {
        // Gaps of 1 and 9. The uniform tangent at the middle point is half the span of its
        // neighbours, 10 / 2 = 5, too steep for a gap of 1.
        var path = new CatmullRomPath([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(10, 0, 0)], kind);

        var wentBack = false;
        var previous = 0f;
        for (var u = 0.001f; u <= 1f; u += 0.001f)
        {
            var x = path.PointOnSegment(0, u).X;
            wentBack |= x < previous - 1e-5f;
            previous = x;
        }

        Assert.Equal(expectedBack, wentBack);
    }

    [Fact]
    public void A_path_move_goes_at_an_even_speed_along_the_curve()
    {
        _bird.LocalPosition = Vector3.Zero;
        // Sharing the time equally between the two segments would put the bird at x = 1 after half
        // a second; even speed puts it at 5.
        Tweens.Path(_bird, [new Vector3(1, 0, 0), new Vector3(10, 0, 0)], 1f);

        _host.Step(15);
        Assert.Equal(2.5f, _bird.Position.X, 0.1f);

        _host.Step(15);
        Assert.Equal(5f, _bird.Position.X, 0.1f);
    }
}
