/*
 * Checks that sweeping a sphere or capsule through the physics world finds the right first
 * contact, and that overlap queries find what is within reach. Each test first creates a Runtime,
 * because the colliders it then makes through Shapes are looked up in the PhysicsWorld of
 * Runtime.Current. The two scene theories share Build, which places one target and returns a
 * delegate; the test runs that delegate with its own range and mask. The other tests place their
 * colliders and query the world directly. Expected distances are worked out by hand from radii and
 * offsets, so changing a shape means recomputing its numbers.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Physics;

namespace Trailshot.Engine.Tests.Physics;

public sealed class SweepTests
{
    /// <summary>
    /// Bounds the error of contact points and normals in the exact-contact theory; distances there
    /// are compared to four decimals instead.
    /// </summary>
    private const float Tolerance = 1e-4f;

    // A bullet-sized capsule lying along its flight.
    private static readonly Vector3 BulletBack = new(0, 0, -0.3f);
    /// <summary>
    /// The ends are ball centres, not tips: with the radius of 0.1 used throughout, the bullet
    /// reaches from z -0.4 to z 0.4.
    /// </summary>
    private static readonly Vector3 BulletFront = new(0, 0, 0.3f);

    [Theory]
    // Front ball (z 0.3, radius 0.1) meets the ball of radius 1 at z 10.
    [InlineData("capsule into sphere", 8.6f, 0f, 0f, 9f, 0f, 0f, -1f)]
    // Front ball meets the side of an upright capsule whose axis is 0.5 to the right: sqrt(0.6² - 0.5²) short of z 10.
    [InlineData("capsule end into capsule side", 9.368338f, 0.083333f, 0f, 9.723615f, -0.833333f, 0f, -0.552771f)]
    // A sideways capsule crosses an upright one: the contact lies inside both segments.
    [InlineData("crossing capsules", 9.5f, 0f, 0f, 9.6f, 0f, 0f, -1f)]
    [InlineData("sphere onto box face", 8.5f, 0.3f, 0.2f, 9f, 0f, 0f, -1f)]
    // The ball passes 0.2 outside two faces: it meets the rounded corner, later than the grown box would say.
    [InlineData("sphere onto box corner", 8.587689f, 1f, 1f, 9f, 0.4f, 0.4f, -0.824621f)]
    // A sideways capsule meets the front edge of a box turned 45°.
    [InlineData("capsule onto box edge", 8.385786f, 0f, 0f, 8.585786f, 0f, 0f, -1f)]
    // A tilted capsule falling: its lower ball (centre y 1, radius 0.25) lands first.
    [InlineData("capsule onto ground", 0.75f, 0f, 0f, 0f, 0f, 1f, 0f)]
    public void A_sweep_reports_its_first_contact_with_each_kind_exactly(string scene, float distance, float px, float py, float pz, float nx, float ny, float nz)
    {
        _ = new Runtime();
        // The runtime must be replaced before this call, since Build puts the target into
        // whichever runtime is current.
        var cast = Build(scene);

        Assert.True(cast(Runtime.Current.Feature<PhysicsWorld>(), 30f, Layers.DefaultRaycastMask, out var hit), scene);

        Assert.Equal(distance, hit.Distance, 4);
        // The point lies on the target's surface and the normal points out of the target. For the
        // capsule side, the normal is (-0.5, 0, -0.331662) / 0.6, and stepping 0.5 along it from
        // (0.5, 0, 10) gives (0.083333, 0, 9.723615).
        Shapes.AssertClose(new Vector3(px, py, pz), hit.Point, Tolerance);
        Shapes.AssertClose(new Vector3(nx, ny, nz), hit.Normal, Tolerance);
    }

    /// <summary>
    /// The misses are narrow where they can be, so that a slightly too generous sweep fails: a
    /// range of 8.59 ends 0.01 before the contact at 8.6, which the theory above expects. The mask
    /// 1 &lt;&lt; 6 repeats that same hit with only layer 6 allowed.
    /// </summary>
    [Theory]
    [InlineData("capsule beside sphere", 30f, Layers.DefaultRaycastMask)]
    [InlineData("capsule into sphere", 8.59f, Layers.DefaultRaycastMask)]
    [InlineData("capsule away from sphere", 30f, Layers.DefaultRaycastMask)]
    [InlineData("capsule into sphere", 30f, 1 << 6)]
    [InlineData("sphere past box corner", 30f, Layers.DefaultRaycastMask)]
    [InlineData("capsule past capsule end", 30f, Layers.DefaultRaycastMask)]
    [InlineData("capsule above ground", 30f, Layers.DefaultRaycastMask)]
    public void A_sweep_that_passes_by_stops_short_moves_away_or_is_masked_out_touches_nothing(string scene, float maxDistance, int mask)
    {
        _ = new Runtime();
        var cast = Build(scene);

        Assert.False(cast(Runtime.Current.Feature<PhysicsWorld>(), maxDistance, mask, out _), scene);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box around")]
    [InlineData("ground")]
    public void A_collider_already_overlapping_at_the_start_is_hit_at_distance_zero_against_the_direction_at_the_origin(string kind)
    {
        _ = new Runtime();
        // The sphere, capsule and ground each overlap the bullet by 0.05. The sphere's centre is
        // 0.75 away against radii of 0.7 + 0.1, the capsule's axis 0.55 away against 0.5 + 0.1,
        // and the ground lies at -0.05 while the bullet reaches down to -0.1.
        Collider target = kind switch
        {
            // Each overlaps the bullet at the origin only slightly, or (the box) holds it whole.
            "sphere" => Shapes.Sphere(new Vector3(0, 0.75f, 0), 0.7f),
            "capsule" => Shapes.Capsule(new Vector3(0.55f, 0, -1), 0.5f, 3f, CapsuleAxis.Z),
            "box around" => Shapes.Box(Vector3.Zero, new Vector3(3, 3, 3)),
            _ => Shapes.Ground(-0.05f),
        };
        var physics = Runtime.Current.Feature<PhysicsWorld>();
        // A slanted direction, (1/3, 2/3, -2/3), matches no surface normal of these targets, so
        // the normal check passes only if the result is built from the direction.
        var direction = Vector3.Normalize(new Vector3(1, 2, -2));

        Assert.True(physics.CapsuleCast(BulletBack, BulletFront, 0.1f, direction, out var hit, 5f));

        Assert.Same(target, hit.Collider);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(Vector3.Zero, hit.Point);
        Shapes.AssertClose(-direction, hit.Normal);
        // The static check must agree with the sweep that the starting place is already touched.
        Assert.True(physics.CheckCapsule(BulletBack, BulletFront, 0.1f));
    }

    [Fact]
    public void A_sweep_without_a_direction_only_tests_the_overlap_where_it_stands()
    {
        _ = new Runtime();
        var sphere = Shapes.Sphere(new Vector3(0, 0, 2), 1f);
        var physics = Runtime.Current.Feature<PhysicsWorld>();

        // The ball reaches z 0.5 and the target starts at z 1. A zero direction goes nowhere, so
        // even a range of 100 must not find it.
        Assert.False(physics.SphereCast(Vector3.Zero, 0.5f, Vector3.Zero, out _, 100f));
        // From z 0.6 the ball reaches z 1.1, which is 0.1 inside the target, so it is hit although
        // the range is zero.
        Assert.True(physics.SphereCast(new Vector3(0, 0, 0.6f), 0.5f, Vector3.Zero, out var hit, 0f));
        Assert.Same(sphere, hit.Collider);
        // A start away from zero shows that the reported point is the swept ball's own centre and
        // not the world's origin.
        Assert.Equal(new Vector3(0, 0, 0.6f), hit.Point);
    }

    [Fact]
    public void A_capsule_flown_frame_by_frame_through_a_ball_touches_it_on_arrival_keeps_touching_inside_and_is_clear_after()
    {
        _ = new Runtime();
        var ball = Shapes.Sphere(new Vector3(0, 0, 5), 1f);
        var physics = Runtime.Current.Feature<PhysicsWorld>();
        // Serves both as the offset between frames and as the range of each sweep, so every sweep
        // starts where the last one ended and no stretch of the path is skipped.
        const float step = 0.5f;
        var touches = new List<(int Frame, float Distance)>();

        for (var frame = 0; frame < 20; frame++)
        {
            var offset = new Vector3(0, 0, frame * step);
            if (physics.CapsuleCast(BulletBack + offset, BulletFront + offset, 0.1f, Vector3.UnitZ, out var hit, step))
            {
                Assert.Same(ball, hit.Collider);
                // Frames without a hit leave no entry, so the list shows both when touching begins
                // and when it ends.
                touches.Add((frame, hit.Distance));
            }
        }

        // The front ball's centre must come to z 3.9 (surface 4 less its radius 0.1): frame 7 moves it
        // from 3.8 to 4.3. The back ball's centre is past 6.1, clear, from frame 13 on.
        Assert.Equal(Enumerable.Range(7, 6), touches.Select(t => t.Frame));
        Assert.Equal(0.1f, touches[0].Distance, 4);
        Assert.All(touches.Skip(1), t => Assert.Equal(0f, t.Distance));
    }

    [Fact]
    public void The_nearest_of_several_colliders_is_reported_whatever_order_they_came_in()
    {
        _ = new Runtime();
        Shapes.Box(new Vector3(0, 0, 12), Vector3.One);
        // Created between the box and the ground, so a world that simply returned the first or the
        // last collider made would fail. It lies 0.3 beside the line of flight, within the radius
        // sum of 0.35.
        var near = Shapes.Capsule(new Vector3(0.3f, 0, 6), 0.25f, 2f, CapsuleAxis.Y);
        Shapes.Ground(-3f);
        var physics = Runtime.Current.Feature<PhysicsWorld>();

        Assert.True(physics.CapsuleCast(BulletBack, BulletFront, 0.1f, new Vector3(0, -0.1f, 1), out var hit));

        Assert.Same(near, hit.Collider);
    }

    [Fact]
    public void Overlap_queries_find_the_colliders_within_reach_in_the_mask()
    {
        _ = new Runtime();
        var sphere = Shapes.Sphere(new Vector3(2, 0, 0), 1f);
        // The turn is what brings the box within reach: its edge comes to 2.4 - 0.707 = 1.693,
        // just under 1.7, while an unturned face would stay at 1.9.
        var box = Shapes.Box(new Vector3(-2.4f, 0, 0), Vector3.One, Rotations.Euler(0, 45, 0));
        Shapes.Capsule(new Vector3(0, 3.2f, 0), 0.5f, 2f, CapsuleAxis.X);
        var masked = Shapes.Sphere(new Vector3(0, 0, -1), 0.5f, layer: 9);
        var physics = Runtime.Current.Feature<PhysicsWorld>();

        // Reach 1.7: the sphere's surface is 1 away, the box's turned corner sqrt(0.5) short of 2.4, the capsule 2.7.
        Assert.Equal([sphere, box, masked], physics.OverlapSphere(Vector3.Zero, 1.7f));
        // The mask allows every layer but 9, which drops only the last sphere.
        Assert.Equal([sphere, box], physics.OverlapSphere(Vector3.Zero, 1.7f, ~(1 << 9)));
        // The sphere on layer 9 has its surface 0.5 from the origin and is the nearest, so the
        // answer flips between 0.49 and 0.51. The second check also shows that the default mask
        // includes layer 9.
        Assert.False(physics.CheckSphere(Vector3.Zero, 0.49f));
        Assert.True(physics.CheckSphere(Vector3.Zero, 0.51f));
    }

    /// <summary>
    /// A named delegate is needed because Func cannot carry an out parameter.
    /// </summary>
    private delegate bool Cast(PhysicsWorld physics, float maxDistance, int mask, out RaycastHit hit);

    /// <summary>
    /// Creates the target at once but leaves the cast to the caller, who chooses range and mask. A
    /// new scene needs a case here and a row in one of the theories.
    /// </summary>
    private static Cast Build(string scene)
    {
        Cast bullet = (PhysicsWorld p, float max, int mask, out RaycastHit hit) => p.CapsuleCast(BulletBack, BulletFront, 0.1f, Vector3.UnitZ, out hit, max, mask);
        Cast sideways = (PhysicsWorld p, float max, int mask, out RaycastHit hit) => p.CapsuleCast(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), 0.1f, Vector3.UnitZ, out hit, max, mask);
        switch (scene)
        {
            case "capsule into sphere":
                Shapes.Sphere(new Vector3(0, 0, 10), 1f);
                return bullet;
            case "capsule beside sphere":
                // The centre is 1.11 off the line of flight and the radii add up to 1.1, so the
                // bullet passes with 0.01 to spare.
                Shapes.Sphere(new Vector3(1.11f, 0, 10), 1f);
                return bullet;
            case "capsule away from sphere":
                Shapes.Sphere(new Vector3(0, 0, 10), 1f);
                return (PhysicsWorld p, float max, int mask, out RaycastHit hit) => p.CapsuleCast(BulletBack, BulletFront, 0.1f, -Vector3.UnitZ, out hit, max, mask);
            case "capsule end into capsule side":
                Shapes.Capsule(new Vector3(0.5f, 0, 10), 0.5f, 3f, CapsuleAxis.Y);
                return bullet;
            case "crossing capsules":
                Shapes.Capsule(new Vector3(0, 0, 10), 0.4f, 4f, CapsuleAxis.Y);
                return sideways;
            case "capsule past capsule end":
                // The upright capsule's top ball is centred at y 1.5 with radius 0.4; the sideways one passes 0.51 above it.
                Shapes.Capsule(new Vector3(0, -0.41f, 10), 0.4f, 2.6f, CapsuleAxis.Y);
                return (PhysicsWorld p, float max, int mask, out RaycastHit hit) => p.CapsuleCast(new Vector3(-1, 1.5f, 0), new Vector3(1, 1.5f, 0), 0.1f, Vector3.UnitZ, out hit, max, mask);
            case "sphere onto box face":
                Shapes.Box(new Vector3(0, 0, 10), new Vector3(2, 2, 2));
                return (PhysicsWorld p, float max, int mask, out RaycastHit hit) => p.SphereCast(new Vector3(0.3f, 0.2f, 0), 0.5f, Vector3.UnitZ, out hit, max, mask);
            case "sphere onto box corner":
                Shapes.Box(new Vector3(0, 0, 10), new Vector3(2, 2, 2));
                // The ball's centre passes sqrt(0.08) from the corner at (1, 1, 9), so it touches
                // sqrt(0.25 - 0.08) = 0.412311 before z 9, at 8.587689.
                return (PhysicsWorld p, float max, int mask, out RaycastHit hit) => p.SphereCast(new Vector3(1.2f, 1.2f, 0), 0.5f, Vector3.UnitZ, out hit, max, mask);
            case "sphere past box corner":
                // The corner is sqrt(0.08) ≈ 0.283 from the line of flight.
                Shapes.Box(new Vector3(0, 0, 10), new Vector3(2, 2, 2));
                return (PhysicsWorld p, float max, int mask, out RaycastHit hit) => p.SphereCast(new Vector3(1.2f, 1.2f, 0), 0.28f, Vector3.UnitZ, out hit, max, mask);
            case "capsule onto box edge":
                // Turned 45° about the vertical, the box points an edge at the capsule, at z 10 -
                // sqrt(2) = 8.585786; the capsule's radius of 0.2 brings the contact to 8.385786.
                Shapes.Box(new Vector3(0, 0, 10), new Vector3(2, 2, 2), Rotations.Euler(0, 45, 0));
                return (PhysicsWorld p, float max, int mask, out RaycastHit hit) => p.CapsuleCast(new Vector3(-0.5f, 0, 0), new Vector3(0.5f, 0, 0), 0.2f, Vector3.UnitZ, out hit, max, mask);
            case "capsule onto ground":
                Shapes.Ground(0f);
                return (PhysicsWorld p, float max, int mask, out RaycastHit hit) => p.CapsuleCast(new Vector3(0, 1, 0), new Vector3(0, 2, 1), 0.25f, -Vector3.UnitY, out hit, max, mask);
            case "capsule above ground":
                Shapes.Ground(0f);
                // The direction is level, so the lowest part of the capsule stays at y 0.75
                // however far it flies.
                return (PhysicsWorld p, float max, int mask, out RaycastHit hit) => p.CapsuleCast(new Vector3(0, 1, 0), new Vector3(0, 2, 1), 0.25f, new Vector3(1, 0, 1), out hit, max, mask);
            default:
                // Throwing keeps a mistyped scene name from passing as a miss.
                throw new ArgumentOutOfRangeException(nameof(scene), scene, null);
        }
    }
}
