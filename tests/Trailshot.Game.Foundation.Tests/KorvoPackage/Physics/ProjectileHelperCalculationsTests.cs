/*
 * Checks the launch calculations by flying them: At applies constant gravity to the returned
 * velocity, and the path must meet the target at timeToTarget and peak at the requested height.
 */
using System.Numerics;
using KorvoPackage.Physics;

namespace Trailshot.Game.Tests.Physics;

public sealed class ProjectileHelperCalculationsTests
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0f, 5f, 4f)]
    [InlineData(1f, 2f, 3f, -6f, 1f, 8f, 2.5f)]
    [InlineData(0f, 5f, 0f, 3f, 0f, 0f, 1f)]
    public void The_arc_rises_by_the_height_and_lands_on_the_target(float sx, float sy, float sz, float ex, float ey, float ez, float height)
    {
        var start = new Vector3(sx, sy, sz);
        var end = new Vector3(ex, ey, ez);

        // The overload without a gravity argument is judged by the same -9.81, so both must agree
        // on it.
        foreach (var launch in new[]
        {
            ProjectileHelperCalculations.CalculateLaunchData(height, start, end),
            ProjectileHelperCalculations.CalculateLaunchData(height, Gravity.Y, start, end),
        })
        {
            AssertClose(end, At(start, launch.initialVelocity, launch.timeToTarget));
            // Vertical speed reaches zero here. For a height of 4 the launch speed is about 8.86
            // m/s, which puts the peak at about 0.90 s. The height is measured from the start, not
            // the target.
            var apexTime = launch.initialVelocity.Y / -Gravity.Y;
            Assert.Equal(start.Y + height, At(start, launch.initialVelocity, apexTime).Y, 3);
        }
    }

    [Fact]
    public void A_moving_target_is_met_where_it_will_be_after_the_flight()
    {
        var start = Vector3.Zero;
        var end = new Vector3(10, 0, 0);
        var velocity = new Vector3(0, 0, 2);

        var launch = ProjectileHelperCalculations.CalculateLaunchDataForMovingTarget(3f, start, end, velocity, out var future);

        // The predicted point must use the flight time of the very launch that is returned;
        // otherwise the shot and the target would arrive at different moments.
        AssertClose(end + (velocity * launch.timeToTarget), future);
        AssertClose(future, At(start, launch.initialVelocity, launch.timeToTarget));
    }

    private static Vector3 At(Vector3 start, Vector3 velocity, float t) => start + (velocity * t) + (Gravity * (0.5f * t * t));

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
