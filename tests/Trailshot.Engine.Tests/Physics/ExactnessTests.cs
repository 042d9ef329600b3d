/*
 * Compares PhysicsWorld casts with distances measured independently from each collider's world
 * geometry. Each test makes one collider with Make, then for every case moves and resizes it with
 * Pose, aims a random cast near its centre and builds a fresh distance function with GapTo. That
 * function judges the reported hit, the path before it, or the whole path of a miss. All random
 * draws come from one seeded generator, so adding or reordering a draw changes every case after
 * it.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Tests.Physics;

/// <summary>
/// Casts at shapes of random size, pose and scale, checked against a brute-force measure: the distance
/// from densely sampled points to the solid shape. A reported contact must be touching, nothing may be
/// touching earlier, and a miss must stay clear all the way. Approximations such as a box grown by the
/// radius, or marching, fail these.
/// </summary>
public sealed class ExactnessTests
{
    private const int Cases = 200;
    /// <summary>
    /// The swept segment is at most 1.2 long (0.6 each way), so 400 intervals are 0.003 apart and
    /// the error is at most 0.0015, within Tolerance. Halving this count would allow 0.003 and
    /// break that bound.
    /// </summary>
    private const int Samples = 400;
    private const float MaxDistance = 15f;

    // Sampling overestimates a segment's distance by at most half a sample spacing.
    private const float Tolerance = 2e-3f;

    [Theory]
    [InlineData("sphere", 11)]
    [InlineData("capsule", 12)]
    [InlineData("box", 13)]
    public void Capsule_sweeps_touch_exactly_when_the_swept_capsule_first_reaches_the_shape(string kind, int seed)
    {
        // Creating the runtime gives this test its own Runtime.Current, which the physics lookup
        // and Make use below, so it has to come first.
        _ = new Runtime();
        var random = new Random(seed);
        var physics = Runtime.Current.Feature<PhysicsWorld>();
        var target = Make(kind);
        var hits = 0;
        var misses = 0;

        for (var i = 0; i < Cases; i++)
        {
            Pose(target, random);
            var center = target.Transform.Position;
            var origin = center + (RandomUnit(random) * Range(random, 3f, 7f));
            // The half length can be close to zero, which makes the capsule nearly a sphere.
            var half = RandomUnit(random) * Range(random, 0f, 0.6f);
            var (a, b) = (origin - half, origin + half);
            var radius = Range(random, 0.02f, 0.5f);
            // Aiming at a point up to 2.5 from the centre, not at the centre itself, is what
            // yields both hits and misses.
            var direction = Vector3.Normalize(center + (RandomUnit(random) * Range(random, 0f, 2.5f)) - origin);
            var gap = GapTo(target);
            // Clearance between the target and the capsule after moving t along the direction:
            // positive is apart, zero is touching, negative is overlapping. Sampling can only make
            // it too large, so a clearly negative value is a real overlap, while a touch may read
            // slightly above zero.
            float Gap(float t) => SegmentGap(gap, a + (direction * t), b + (direction * t)) - radius;

            if (!physics.CapsuleCast(a, b, radius, direction, out var hit, MaxDistance))
            {
                misses++;
                // Checks 101 positions, 0.15 apart, over the whole 15 units. The small negative
                // limit leaves room for float rounding.
                for (var k = 0; k <= 100; k++)
                {
                    Assert.True(Gap(MaxDistance * k / 100f) > -1e-4f, $"case {i}: missed a contact at {MaxDistance * k / 100f}");
                }

                continue;
            }

            hits++;
            Assert.Same(target, hit.Collider);
            // Distance zero means the capsule overlapped the target before moving. There is no
            // first moment of contact then, so the point and normal checks are skipped.
            if (hit.Distance == 0f)
            {
                Assert.True(Gap(0f) <= Tolerance, $"case {i}: reported overlapping at the start but {Gap(0f)} clear");
                continue;
            }

            Assert.True(Gap(0f) > -1e-4f, $"case {i}: overlapping at the start but reported at {hit.Distance}");
            Assert.True(MathF.Abs(Gap(hit.Distance)) <= Tolerance, $"case {i}: at the reported {hit.Distance} the gap is {Gap(hit.Distance)}");
            for (var k = 0; k < 50; k++)
            {
                // The samples stop at least 0.001 short of the reported contact, so rounding at
                // the touch itself is not mistaken for an earlier one.
                var earlier = (hit.Distance - 1e-3f) * k / 50f;
                Assert.True(Gap(earlier) > -1e-4f, $"case {i}: already touching at {earlier}, reported {hit.Distance}");
            }

            var offset = direction * hit.Distance;
            Assert.True(gap(hit.Point) <= 1e-3f, $"case {i}: contact point off the surface");
            // At the moment of contact the hit point must lie on the capsule's surface, one radius
            // from its inner segment, as well as on the target's.
            Assert.Equal(radius, MathF.Sqrt(SegmentPointDistanceSquared(a + offset, b + offset, hit.Point)), 2);
            Assert.Equal(1f, hit.Normal.Length(), 3);
        }

        // Requires more than 20 hits and more than 20 misses out of 200, since otherwise one
        // branch above could pass while hardly being tested.
        Assert.True(hits > Cases / 10 && misses > Cases / 10, $"the cases should both hit and miss: {hits} hits, {misses} misses");
    }

    [Theory]
    [InlineData("sphere", 21)]
    [InlineData("capsule", 22)]
    [InlineData("box", 23)]
    public void Rays_enter_exactly_where_the_line_first_reaches_the_shape(string kind, int seed)
    {
        _ = new Runtime();
        var random = new Random(seed);
        var physics = Runtime.Current.Feature<PhysicsWorld>();
        var target = Make(kind);

        for (var i = 0; i < Cases; i++)
        {
            Pose(target, random);
            var center = target.Transform.Position;
            var origin = center + (RandomUnit(random) * Range(random, 3f, 7f));
            // The direction is deliberately not unit length. The loop below relies on GetPoint and
            // the hit distance using the same units.
            var ray = new Ray(origin, center + (RandomUnit(random) * Range(random, 0f, 2.5f)) - origin);
            var gap = GapTo(target);
            // A large shape can enclose the origin. Rays pass through a collider they start in, so
            // such a case has no entry point to check.
            if (gap(origin) <= 0f)
            {
                continue;
            }

            var hit = physics.Raycast(ray, out var h, MaxDistance);
            var end = hit ? h.Distance : MaxDistance;
            for (var k = 0; k < Samples; k++)
            {
                var t = end * k / Samples;
                // Every sample before the end must be outside the shape. Only the last 0.001
                // before a hit is exempt, and a miss gets no exemption.
                Assert.True(gap(ray.GetPoint(t)) > 0f || (hit && t > end - 1e-3f), $"case {i}: the line is inside at {t} before {(hit ? $"the hit at {end}" : "the end")}");
            }

            if (hit)
            {
                Assert.True(gap(h.Point) <= 1e-4f, $"case {i}: hit point off the surface");
                Assert.True(Vector3.Dot(h.Normal, ray.Direction) <= 0f, $"case {i}: the normal faces away from the ray");
            }
        }
    }

    /// <summary>
    /// The dimensions here are only starting values, as Pose replaces them before the first cast.
    /// </summary>
    private static Collider Make(string kind) => kind switch
    {
        "sphere" => Shapes.Sphere(Vector3.Zero, 1f),
        "capsule" => Shapes.Capsule(Vector3.Zero, 0.5f, 2f, CapsuleAxis.Y),
        _ => Shapes.Box(Vector3.Zero, Vector3.One),
    };

    private static void Pose(Collider c, Random random)
    {
        c.Transform.SetPositionAndRotation(
            new Vector3(Range(random, -3f, 3f), Range(random, -3f, 3f), Range(random, -3f, 3f)),
            Rotations.Euler(Range(random, 0f, 360f), Range(random, 0f, 360f), Range(random, 0f, 360f)));
        switch (c)
        {
            case SphereCollider s:
                s.Radius = Range(random, 0.2f, 1.5f);
                break;
            case CapsuleCollider capsule:
                capsule.Direction = (CapsuleAxis)random.Next(3);
                capsule.Radius = Range(random, 0.15f, 0.8f);
                // The height may be less than twice the radius, for example 0.2 with radius 0.8,
                // so capsules too short for a straight part are covered too.
                capsule.Height = Range(random, 0.2f, 4f);
                break;
            case BoxCollider box:
                box.Size = new Vector3(Range(random, 0.2f, 3f), Range(random, 0.2f, 3f), Range(random, 0.2f, 3f));
                // Only boxes get an uneven scale, which checks that casts handle a different
                // stretch on each axis.
                box.Transform.LocalScale = new Vector3(Range(random, 0.5f, 2f), Range(random, 0.5f, 2f), Range(random, 0.5f, 2f));
                break;
        }
    }

    /// <summary>Distance from a point to the solid shape (0 inside), from the collider's world geometry alone.</summary>
    private static Func<Vector3, float> GapTo(Collider c)
    {
        // Each branch reads the world geometry once and captures it, so the returned function
        // describes the pose at this call and must be rebuilt after every Pose.
        switch (c)
        {
            case SphereCollider s:
                var (center, r) = (s.WorldCenter, s.WorldRadius);
                return p => MathF.Max(0f, Vector3.Distance(p, center) - r);
            case CapsuleCollider capsule:
                var (a, b) = capsule.WorldSegment;
                var radius = capsule.WorldRadius;
                return p => MathF.Max(0f, MathF.Sqrt(SegmentPointDistanceSquared(a, b, p)) - radius);
            case BoxCollider box:
                // For a unit quaternion the conjugate is the inverse, so it turns world offsets
                // into the box's own axes.
                var (boxCenter, inverse, half) = (box.WorldCenter, Quaternion.Conjugate(box.Transform.Rotation), box.WorldHalfExtents);
                return p =>
                {
                    var local = Vector3.Transform(p - boxCenter, inverse);
                    // Clamping gives the nearest point of the box: with half extents of 1, local
                    // (3, 0, 0) clamps to (1, 0, 0), a distance of 2. A point inside is unchanged
                    // and gives 0.
                    return Vector3.Distance(local, Vector3.Clamp(local, -half, half));
                };
            default:
                throw new ArgumentOutOfRangeException(nameof(c));
        }
    }

    private static float SegmentGap(Func<Vector3, float> gap, Vector3 a, Vector3 b)
    {
        var best = float.PositiveInfinity;
        // The inclusive bound samples both ends of the segment, 401 points in all.
        for (var k = 0; k <= Samples; k++)
        {
            best = MathF.Min(best, gap(Vector3.Lerp(a, b, k / (float)Samples)));
        }

        return best;
    }

    private static float SegmentPointDistanceSquared(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        // The projection is clamped to the segment's ends: for a = (0, 0, 0), b = (2, 0, 0), p =
        // (3, 1, 0) it is 1.5, held to 1, so the squared distance is 2. A zero-length segment uses
        // t = 0 to avoid dividing by zero.
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector3.DistanceSquared(a + (ab * t), p);
    }

    private static Vector3 RandomUnit(Random random)
    {
        while (true)
        {
            var v = new Vector3(Range(random, -1f, 1f), Range(random, -1f, 1f), Range(random, -1f, 1f));
            var l = v.Length();
            // Keeping only points inside the unit ball makes directions uniform, where a plain
            // cube would favour its corners. Very short vectors are dropped because normalising
            // them magnifies rounding.
            if (l is > 0.1f and <= 1f)
            {
                return v / l;
            }
        }
    }

    private static float Range(Random random, float min, float max) => min + ((max - min) * random.NextSingle());
}
