/*
 * Pins down the conventions of the Rotations helpers: which way each Euler angle turns, the range
 * ToEuler returns, and how LookRotation and Slerp behave at their limits. Expected values are
 * compared either as vectors, through AssertClose, or as whole rotations, through
 * AssertSameRotation, because different angles or quaternions can describe the same turn.
 */
using System.Numerics;
using Trailshot.Engine.Mathematics;

namespace Trailshot.Engine.Tests.Mathematics;

public sealed class RotationsTests
{
    private const float Tolerance = 1e-4f;

    public static TheoryData<Vector3, Vector3, Vector3> AxisConventions => new()
    {
        // euler degrees, expected forward, expected up
        { new Vector3(0, 90, 0), Vector3.UnitX, Vector3.UnitY },            // positive yaw turns right
        { new Vector3(90, 0, 0), -Vector3.UnitY, Vector3.UnitZ },           // positive pitch looks down
        { new Vector3(0, 0, 90), Vector3.UnitZ, -Vector3.UnitX },           // roll about forward
        { new Vector3(30, 90, 0), new Vector3(0.8660254f, -0.5f, 0), Vector3.Normalize(new Vector3(0.5f, 0.8660254f, 0)) }, // pitch applies before yaw
    };

    [Theory]
    [MemberData(nameof(AxisConventions))]
    public void Euler_follows_the_engine_axes(Vector3 degrees, Vector3 forward, Vector3 up)
    {
        var q = Rotations.Euler(degrees);

        AssertClose(forward, Rotations.Rotate(q, Rotations.Forward));
        AssertClose(up, Rotations.Rotate(q, Rotations.Up));
    }

    /// <summary>
    /// Pitches at and near 90 and -90 are the hard cases: there yaw and roll turn about almost the
    /// same axis, so many angle pairs give one rotation. The test therefore compares the rebuilt
    /// rotation, not the angles.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 170, -90)]
    [InlineData(80, 300, 15)]
    [InlineData(-89, 10, 200)]
    [InlineData(90, 30, 0)]
    [InlineData(90, 30, 40)]
    [InlineData(89.5f, 30, 20)]
    [InlineData(89.9f, 30, 20)]
    [InlineData(89.99f, 300, 170)]
    [InlineData(-89.999f, 45, 90)]
    [InlineData(-90, 200, -15)]
    public void To_euler_gives_angles_that_build_the_same_rotation(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);

        var angles = Rotations.ToEuler(q);

        foreach (var a in new[] { angles.X, angles.Y, angles.Z })
        {
            // The top of the range is just under 360, so a full turn has to come back as 0.
            Assert.InRange(a, 0f, 360f - 1e-3f);
        }

        AssertSameRotation(q, Rotations.Euler(angles));
    }

    [Fact]
    public void To_euler_returns_ordinary_angles_unchanged_and_wraps_negative_ones()
    {
        AssertClose(new Vector3(10, 20, 30), Rotations.ToEuler(Rotations.Euler(10, 20, 30)));
        // Negative input wraps by a full turn: -10 becomes 350 and -90 becomes 270.
        AssertClose(new Vector3(350, 270, 0), Rotations.ToEuler(Rotations.Euler(-10, -90, 0)));
    }

    [Fact]
    public void Look_rotation_and_euler_agree()
    {
        AssertSameRotation(Rotations.Euler(0, 90, 0), Rotations.LookRotation(Vector3.UnitX));
        // Looking along (0, -1, 1) is 45 degrees below the horizon, which is pitch +45 because
        // positive pitch looks down.
        AssertSameRotation(Rotations.Euler(45, 0, 0), Rotations.LookRotation(new Vector3(0, -1, 1)));
        // A zero vector has no direction, so the result must be exactly the identity and not NaN.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0.25f, 22.5f)]
    [InlineData(1f, 90f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 90f)]
    public void Slerp_turns_at_constant_speed_and_clamps_t(float t, float expectedYaw)
    {
        var result = Rotations.Slerp(Quaternion.Identity, Rotations.Euler(0, 90, 0), t);

        AssertSameRotation(Rotations.Euler(0, expectedYaw, 0), result);
    }

    [Fact]
    public void Slerp_takes_the_short_way_whatever_the_sign_of_the_target()
    {
        var target = Rotations.Euler(0, 90, 0);
        // The negated quaternion is the same rotation but lies in the opposite half of quaternion
        // space. Interpolating towards it without flipping the sign would go 270 degrees the other
        // way and give yaw -135 at the midpoint instead of 45.
        var negated = Quaternion.Negate(target);

        AssertSameRotation(Rotations.Euler(0, 45, 0), Rotations.Slerp(Quaternion.Identity, negated, 0.5f));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
    }

    /// <summary>
    /// Two perpendicular axes are needed: forward alone would not notice a difference in roll.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        // Compared by what they do to two axes, so q and -q count as the same rotation.
        AssertClose(Rotations.Rotate(expected, Vector3.UnitZ), Rotations.Rotate(actual, Vector3.UnitZ));
        AssertClose(Rotations.Rotate(expected, Vector3.UnitY), Rotations.Rotate(actual, Vector3.UnitY));
    }
}
