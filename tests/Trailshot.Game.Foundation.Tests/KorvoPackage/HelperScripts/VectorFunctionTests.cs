/*
 * Pins the numeric results of the static vector helpers in HelperFunctionsUtility: rounding to
 * grid cells, horizontal turning, clamping, points on lines and curves, averaging and ballistic
 * ground hits. Each test passes literal vectors and compares the answer with numbers worked out by
 * hand, so no scene is set up and the tests share no state. The bounce test chains two helpers,
 * feeding the first impact into the second calculation. Comparisons with a precision argument
 * allow for rounding error; the rest demand exact equality.
 */
using System.Numerics;
using KorvoPackage.HelperScripts;

namespace Trailshot.Game.Tests.HelperScripts;

public sealed class VectorFunctionTests
{
    /// <summary>
    /// Exact halves go to the even neighbour, so 2.5 gives 2 while 3.5 gives 4. Rounding halves
    /// away from zero would fail the first row, and truncation the second.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -2.5f, 2, -2)]
    [InlineData(3.5f, 0.49f, 4, 0)]
    [InlineData(0.5f, -0.5f, 0, 0)]
    [InlineData(-3.5f, 1.5f, -4, 2)]
    [InlineData(2.51f, -2.51f, 3, -3)]
    [InlineData(7f, -0f, 7, 0)]
    public void Cells_round_each_component_halves_to_even(float x, float y, int cellX, int cellY) =>
        Assert.Equal(new Vector2Int(cellX, cellY), HelperFunctionsUtility.ToVector2Int(new Vector2(x, y)));

    /// <summary>
    /// The first row turns (0, 5, 2) towards +X: the horizontal length 2 moves onto X and the
    /// height 5 stays, giving (2, 5, 0). In every row the horizontal parts are perpendicular, so
    /// the expected turn is 90 degrees whatever height the target has.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 2f, 1f, 0f, 0f, 2f, 5f, 0f)]
    [InlineData(3f, -1f, 0f, 0f, 0f, -1f, 0f, -1f, -3f)]
    [InlineData(1f, 2f, 1f, -1f, 7f, 1f, -1f, 2f, 1f)]
    // The vector's own height is flattened away; the target's is not, and counts in the angle.
    [InlineData(0f, 3f, 4f, 1f, 1f, 0f, 4f, 3f, 0f)]
    public void Turning_horizontally_keeps_length_and_height(float vx, float vy, float vz, float ax, float ay, float az, float ex, float ey, float ez)
    {
        var turned = HelperFunctionsUtility.RotateVectorToAnotherHorizontally(new Vector3(vx, vy, vz), new Vector3(ax, ay, az));

        Assert.Equal(ex, turned.X, 4);
        Assert.Equal(ey, turned.Y, 4);
        Assert.Equal(ez, turned.Z, 4);
    }

    [Theory]
    [InlineData(-5f, 0f, -2f, 0f)]
    [InlineData(5f, 9f, 2f, 4f)]
    [InlineData(1f, -9f, 1f, -3f)]
    [InlineData(0.5f, 3.9f, 0.5f, 3.9f)]
    public void Points_are_clamped_into_the_box_horizontally_only(float x, float z, float ex, float ez)
    {
        // The limits go in as least X, greatest X, greatest Z, least Z: z = 9 comes back as 4 and
        // z = -9 as -3.
        var inside = HelperFunctionsUtility.MakeVector3InsideBoxBoundaries(new Vector3(x, 7f, z), -2f, 2f, 4f, -3f);

        Assert.Equal(new Vector3(ex, 7f, ez), inside);
    }

    [Fact]
    public void A_direction_too_short_to_normalise_counts_as_none()
    {
        var p = new Vector3(1, 2, 3);

        Assert.Equal(p, HelperFunctionsUtility.GetPositionInFrontFollowingALine(p, p + new Vector3(0.000005f, 0, 0), 10f));
        // The distance is counted from the first point, not the second: 3 + 10 = 13 along Z.
        Assert.Equal(new Vector3(1, 2, 13), HelperFunctionsUtility.GetPositionInFrontFollowingALine(p, new Vector3(1, 2, 4), 10f));
    }

    [Fact]
    public void Line_and_curve_points_land_where_they_should()
    {
        Vector3 p0 = new(0, 0, 0), p1 = new(1, 2, 0), p2 = new(3, 2, 0), p3 = new(4, 0, 0);

        Assert.Equal(p0, HelperFunctionsUtility.CalculateBezierPoint(0f, p0, p1, p2, p3));
        Assert.Equal(p3, HelperFunctionsUtility.CalculateBezierPoint(1f, p0, p1, p2, p3));
        // The weights at t = 0.5 are 1/8, 3/8, 3/8 and 1/8, so x = (3 + 9 + 4) / 8 = 2 and y = (6
        // + 6) / 8 = 1.5.
        Assert.Equal(new Vector3(2, 1.5f, 0), HelperFunctionsUtility.CalculateBezierPoint(0.5f, p0, p1, p2, p3));
        // A fraction above 1 is not clamped; it runs on past the second point, 4 * 1.5 = 6.
        Assert.Equal(new Vector3(6, 0, 0), HelperFunctionsUtility.GetPercentageBetweenTwoPoints(Vector3.Zero, new Vector3(4, 0, 0), 1.5f));
        Assert.Equal(new Vector3(-3, 0, 1), HelperFunctionsUtility.GetRightDirectionFromDirection(new Vector3(1, 5, 3)));
        // The result is an offset, not a position: 2 long, perpendicular to the segment along X,
        // and here pointing away from the third point at z = 4.
        Assert.Equal(new Vector3(0, 0, -2), HelperFunctionsUtility.CalculatePerpendicularBisectorForPointC(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, 0, 4), 2f));
    }

    [Fact]
    public void The_centre_of_no_points_is_the_origin()
    {
        Assert.Equal(Vector3.Zero, HelperFunctionsUtility.CalculateCenterOfMultiplePositions(null));
        Assert.Equal(Vector3.Zero, HelperFunctionsUtility.CalculateCenterOfMultiplePositions([]));
        Assert.Equal(new Vector3(1, 2, 3), HelperFunctionsUtility.CalculateCenterOfMultiplePositions([new(0, 0, 0), new(2, 4, 6)]));
    }

    [Fact]
    public void Replacing_y_in_place_changes_the_callers_vector()
    {
        var v = new Vector3(1, 2, 3);

        HelperFunctionsUtility.ChangeYOfVector3(ref v, 9f);

        Assert.Equal(new Vector3(1, 9, 3), v);
        Assert.Equal(new Vector3(1, 2, 5), HelperFunctionsUtility.ChangeZOfVector3(new Vector3(1, 2, 3), 5f));
    }

    /// <summary>
    /// In the second row a 4.905 m fall from rest takes 1 s, so 2 m/s reaches x = 2. In the third
    /// the body leaves the ground upwards at 9.81 m/s and needs 2 s to return, so 1 m/s also
    /// reaches x = 2.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 0f, 0f)]
    [InlineData(4.905f, 2f, 0f, 2f, 0f)]
    [InlineData(0f, 1f, 9.81f, 2f, 0f)]
    public void A_falling_body_meets_the_ground_where_free_fall_takes_it(float height, float vx, float vy, float expectedX, float groundY)
    {
        var impact = HelperFunctionsUtility.CalculateImpactPointOnGround(new Vector3(0, height, 0), new Vector3(vx, vy, 0), groundY);

        Assert.Equal(expectedX, impact.X, 3);
        Assert.Equal(groundY, impact.Y);
    }

    [Fact]
    public void A_bounce_with_half_restitution_flies_half_as_long_as_the_fall_twice()
    {
        // Dropped from 4.905 m it falls 1 s, lands at 9.81 m/s and bounces up at 4.905 m/s: 1 s in the air.
        var position = new Vector3(0, 4.905f, 0);
        var velocity = new Vector3(3, 0, 0);
        var first = HelperFunctionsUtility.CalculateImpactPointOnGround(position, velocity, 0f);

        var second = HelperFunctionsUtility.CalculateSecondImpactPoint(position, velocity, first, 0f, 0.5f);

        Assert.Equal(3f, first.X, 3);
        // The bounce leaves the horizontal speed alone: 3 m/s for one more second adds 3 to the
        // first impact's x.
        Assert.Equal(6f, second.X, 3);
        Assert.Equal(0f, second.Y);
    }
}
