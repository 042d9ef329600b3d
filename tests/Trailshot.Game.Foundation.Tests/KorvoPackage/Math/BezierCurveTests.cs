/*
 * Checks BezierCurve's points, directions, length and debug drawing against known values and an
 * independent Bernstein sum. Points turns flat triples into control points, since attribute
 * arguments cannot hold vectors, and AssertNear compares by distance within a tolerance. The
 * drawing tests subscribe to the static DebugLines.LineDrawn without unsubscribing; static state
 * is reset before and after each test.
 */
using System.Numerics;
using KorvoPackage.Math;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Game.Tests.KorvoPackage.Math;

public sealed class BezierCurveTests : IDisposable
{
    private const float Tolerance = 1e-5f;

    public BezierCurveTests() => StaticState.ResetAll();

    public void Dispose() => StaticState.ResetAll();

    // Control points as flat x,y,z triples; expected point and direction at t.
    [Theory]
    [InlineData(new float[] { 0, 0, 0, 1, 2, 0, 2, 0, 0 }, 0.5f, 1f, 1f, 0f, 1f, 0f, 0f)]
    [InlineData(new float[] { 0, 0, 0, 0, 1, 0, 1, 1, 0, 1, 0, 0 }, 0.5f, 0.5f, 0.75f, 0f, 1f, 0f, 0f)]
    [InlineData(new float[] { 1, 1, 1, 4, 5, 1 }, 0.25f, 1.75f, 2f, 1f, 0.6f, 0.8f, 0f)]
    [InlineData(new float[] { 1, 1, 1, 4, 5, 1 }, -3f, 1f, 1f, 1f, 0.6f, 0.8f, 0f)]
    [InlineData(new float[] { 0, 0, 0, 1, 2, 0, 2, 0, 0 }, 7f, 2f, 0f, 0f, 0.4472136f, -0.8944272f, 0f)]
    [InlineData(new float[] { 0, 0, 0, 1, 2, 0, 2, 0, 0 }, 0f, 0f, 0f, 0f, 0.4472136f, 0.8944272f, 0f)]
    [InlineData(new float[] { 3, -2, 5 }, 0.7f, 3f, -2f, 5f, 0f, 0f, 0f)]
    [InlineData(new float[] { 1, 1, 1, 2, 2, 2, 2, 2, 2 }, 1f, 2f, 2f, 2f, 0f, 0f, 0f)]
    public void Gives_the_known_point_and_direction(float[] flat, float t, float px, float py, float pz, float dx, float dy, float dz)
    {
        var curve = new BezierCurve(Points(flat));

        // Values of t outside 0 to 1 are clamped: -3 gives the start and 7 the end. The direction
        // is a unit vector, or zero where there is no tangent, as with a single point or at the
        // end of a curve whose last two control points coincide. For the first row the point is
        // P0/4 + P1/2 + P2/4 = (1, 1, 0).
        curve.GetPoint(t, out var point, out var direction);

        AssertNear(new Vector3(px, py, pz), point);
        AssertNear(new Vector3(dx, dy, dz), direction);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void Agrees_with_the_Bernstein_form_at_every_degree(int count)
    {
        // Seeding with the count gives each degree the same points on every run, so a failure can
        // be repeated.
        var random = new Random(count);
        var points = Enumerable.Range(0, count)
            .Select(_ => new Vector3(random.NextSingle() * 10, random.NextSingle() * 10, random.NextSingle() * 10))
            .ToList();
        var curve = new BezierCurve(points);

        foreach (var t in new[] { 0f, 0.1f, 0.33f, 0.5f, 0.9f, 1f })
        {
            curve.GetPoint(t, out var point, out var direction);
            // Looser than the default tolerance, because coordinates reach 10 and the two ways of
            // summing round differently.
            AssertNear(Bernstein(points, t), point, 1e-4f);
            Assert.Equal(1f, direction.Length(), 4);
        }
    }

    [Fact]
    public void An_absent_or_empty_list_gives_the_zero_point_and_direction()
    {
        // Null is accepted like an empty list, so callers get zeros rather than an exception.
        foreach (var curve in new[] { new BezierCurve(null), new BezierCurve([]) })
        {
            curve.GetPoint(0.5f, out var point, out var direction);

            Assert.Equal(Vector3.Zero, point);
            Assert.Equal(Vector3.Zero, direction);
            Assert.Equal(0f, curve.lenght);
        }
    }

    /// <summary>
    /// The length is the sum of the straight distances between neighbouring control points, not the
    /// arc length: 5 for the first leg plus 12 along Z makes 17.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 5, 5, 5 }, 0f)]
    [InlineData(new float[] { 0, 0, 0, 3, 4, 0 }, 5f)]
    [InlineData(new float[] { 0, 0, 0, 3, 4, 0, 3, 4, 12 }, 17f)]
    public void Measures_the_control_polygon(float[] flat, float length) =>
        Assert.Equal(length, new BezierCurve(Points(flat)).lenght, 5);

    [Fact]
    public void Follows_later_changes_to_the_callers_list_but_keeps_its_measured_length()
    {
        var points = new List<Vector3> { Vector3.Zero, new(2, 0, 0) };
        var curve = new BezierCurve(points);

        // The curve holds the caller's list itself, so GetPoint sees the new end. The length was
        // taken at construction and stays 2, although the points are now 4 apart.
        points[1] = new Vector3(0, 4, 0);
        curve.GetPoint(1f, out var end, out _);

        AssertNear(new Vector3(0, 4, 0), end);
        Assert.Equal(2f, curve.lenght);
        Assert.Same(points, curve.curvePoints);
    }

    [Fact]
    public void Draws_segments_of_about_the_step_distance_from_start_to_end()
    {
        var curve = new BezierCurve([Vector3.Zero, new(10, 0, 0)]);
        var lines = new List<(Vector3 From, Vector3 To, Color Color)>();
        DebugLines.LineDrawn += (from, to, color) => lines.Add((from, to, color));

        curve.Draw(Color.White, 3f);

        // A length of 10 with a step of 3 becomes four equal segments of 2.5 rather than three of
        // 3 and a remainder.
        Assert.Equal(4, lines.Count);
        Assert.All(lines, line => Assert.Equal(Color.White, line.Color));
        float[] samples = [.. lines.Select(line => line.From.X), lines[^1].To.X];
        Assert.Equal([0f, 2.5f, 5f, 7.5f, 10f], samples);
        // Zip pairs each line, as First, with the one before it, as Second, so the segments must
        // join without gaps.
        Assert.All(lines.Skip(1).Zip(lines), pair => Assert.Equal(pair.Second.To, pair.First.From));
    }

    /// <summary>
    /// NaN is listed because it fails every ordered comparison: a guard written as step &lt;= 0
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Draws_nothing_without_a_positive_step(float step)
    {
        var lines = 0;
        DebugLines.LineDrawn += (_, _, _) => lines++;

        new BezierCurve([Vector3.Zero, Vector3.One]).Draw(Color.White, step);
        // The step is valid here, but a single point has no length to draw.
        new BezierCurve([Vector3.One]).Draw(Color.White, 1f);

        Assert.Equal(0, lines);
    }

    /// <summary>
    /// Takes three floats per point; the integer division ignores an incomplete triple at the end.
    /// </summary>
    private static List<Vector3> Points(float[] flat) =>
        [.. Enumerable.Range(0, flat.Length / 3).Select(i => new Vector3(flat[3 * i], flat[(3 * i) + 1], flat[(3 * i) + 2]))];

    private static Vector3 Bernstein(List<Vector3> points, float t)
    {
        var n = points.Count - 1;
        var sum = Vector3.Zero;
        for (var i = 0; i <= n; i++)
        {
            // Math.Pow(0, 0) is 1, so at t = 0 the first weight is 1 and the others are 0, and at
            // t = 1 only the last point counts.
            var weight = Binomial(n, i) * System.Math.Pow(1 - t, n - i) * System.Math.Pow(t, i);
            sum += points[i] * (float)weight;
        }

        return sum;
    }

    private static double Binomial(int n, int k)
    {
        var result = 1d;
        for (var i = 1; i <= k; i++)
        {
            // Multiplying before dividing keeps each step whole: for n = 4 and k = 2 the result
            // goes 1, 3, 6.
            result = result * (n - k + i) / i;
        }

        return result;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
