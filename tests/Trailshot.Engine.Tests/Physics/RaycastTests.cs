/*
 * Checks ray casts against hand-computed answers: exact surfaces and normals, rays starting inside
 * a shape, layer masks, ordering and range, and colliders that are disabled, destroyed or moved.
 * Every test creates its own Runtime before placing anything, since the Shapes helpers add objects
 * to the current runtime. The per-shape theories share Build, which places a named shape and
 * returns the ray to cast at it, while Name gives the object name expected in the hit.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Tests.Physics;

public sealed class RaycastTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// One shape per case, placed so the ray from <see cref="Origin"/> along <see cref="Direction"/>
    /// meets it at a distance worked out by hand.
    /// </summary>
    [Theory]
    // Radius 0.5 scaled by the largest axis (|-2|) is 1: the ball at z 10 is met at z 9.
    [InlineData("scaled sphere", 9f, 0f, 0f, -1f)]
    // The parent turns the local centre (1, 0, 0) onto -Z: the ball sits at z 9 and is met at 8.5.
    [InlineData("turned sphere centre", 8.5f, 0f, 0f, -1f)]
    // A capsule lying along X, seen from beside its middle: its round side at z 10 - 0.5.
    [InlineData("capsule side", 9.5f, 0f, 0f, -1f)]
    // A capsule along Z met off-axis on its end ball (centre z 8.5, radius 0.5, 0.3 off the axis).
    [InlineData("capsule cap", 8.1f, 0.6f, 0f, -0.8f)]
    // A 2-unit box turned 45° about Y: the ray 0.5 off its centre line meets the face whose normal is the box's +X.
    [InlineData("turned box", 9.085786f, 0.70710677f, 0f, -0.70710677f)]
    // A unit box scaled to 6 along Z: its near face at z 7.
    [InlineData("scaled box", 7f, 0f, 0f, -1f)]
    // Ground at y -2 seen from (0, 3, 0) looking down at 45°.
    [InlineData("ground", 7.0710678f, 0f, 1f, 0f)]
    public void A_ray_enters_each_kind_of_collider_at_its_exact_surface_with_the_outward_normal(string shape, float distance, float nx, float ny, float nz)
    {
        _ = new Runtime();
        var (origin, direction) = Build(shape);
        var ray = new Ray(origin, direction);

        Assert.True(Runtime.Current.Feature<PhysicsWorld>().Raycast(ray, out var hit), shape);

        Assert.Equal(distance, hit.Distance, 4);
        // The ground ray's direction (0, -1, 1) has length 1.414, so this also checks that
        // distances are in world units: falling 5 units at 45 degrees covers 7.071.
        Shapes.AssertClose(ray.GetPoint(distance), hit.Point, Tolerance);
        Shapes.AssertClose(new Vector3(nx, ny, nz), hit.Normal, Tolerance);
        Assert.Equal(shape == "turned sphere centre" ? "child" : Name(shape), hit.Collider.Name);
    }

    [Theory]
    [InlineData("scaled sphere")]
    [InlineData("turned sphere centre")]
    [InlineData("capsule side")]
    [InlineData("capsule cap")]
    [InlineData("turned box")]
    [InlineData("scaled box")]
    public void A_ray_starting_inside_a_collider_passes_through_it_to_what_lies_beyond(string shape)
    {
        _ = new Runtime();
        var (origin, direction) = Build(shape);
        // The wall is 1 thick and centred at z 40, so its near face is at 39.5. Every shape listed
        // above is met by a ray along +Z, which then carries on to this wall.
        var wall = Shapes.Box(new Vector3(0, 0, 40), new Vector3(10, 10, 1));
        var physics = Runtime.Current.Feature<PhysicsWorld>();
        Assert.True(physics.Raycast(new Ray(origin, direction), out var outside));

        // Starts 0.05 past the entry point, because an origin exactly on the surface would be
        // neither clearly inside nor outside.
        var inside = new Ray(outside.Point + (Vector3.Normalize(direction) * 0.05f), direction);

        Assert.True(physics.Raycast(inside, out var beyond));
        Assert.Same(wall, beyond.Collider);
        // Compares the point's z, since the distance depends on where each shape was entered.
        Assert.Equal(39.5f, beyond.Point.Z, 3);
    }

    /// <summary>
    /// Layers are bit positions and masks are sets of bits. Layer 31 uses the sign bit, so its mask
    /// is a negative int and still has to match.
    /// </summary>
    [Theory]
    [InlineData(3, 1 << 3, true)]
    [InlineData(3, (1 << 3) | (1 << 7), true)]
    [InlineData(3, 1 << 4, false)]
    [InlineData(3, 0, false)]
    [InlineData(Layers.IgnoreRaycast, Layers.DefaultRaycastMask, false)]
    [InlineData(Layers.IgnoreRaycast, Layers.Everything, true)]
    [InlineData(31, 1 << 31, true)]
    public void Only_colliders_whose_layer_bit_is_in_the_mask_are_hit(int layer, int mask, bool hits)
    {
        _ = new Runtime();
        Shapes.Box(new Vector3(0, 0, 5), Vector3.One, layer: layer);
        var physics = Runtime.Current.Feature<PhysicsWorld>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(hits, physics.Raycast(ray, out _, layerMask: mask));
        Assert.Equal(hits ? 1 : 0, physics.RaycastAll(ray, layerMask: mask).Length);
    }

    [Fact]
    public void The_nearest_collider_in_the_mask_and_the_distance_wins_and_casting_all_lists_them_nearest_first()
    {
        _ = new Runtime();
        // The objects are created out of distance order, so a result listed in creation order
        // would fail.
        var far = Shapes.Sphere(new Vector3(0, 0, 20), 1f, layer: 1);
        var near = Shapes.Box(new Vector3(0, 0, 5), Vector3.One, layer: 4);
        var middle = Shapes.Capsule(new Vector3(0, 0, 12), 0.5f, 3f, CapsuleAxis.Y, layer: 1);
        var physics = Runtime.Current.Feature<PhysicsWorld>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(physics.Raycast(ray, out var nearest));
        Assert.Same(near, nearest.Collider);
        Assert.True(physics.Raycast(ray, out var nearestOnLayer1, layerMask: 1 << 1));
        Assert.Same(middle, nearestOnLayer1.Collider);
        Assert.Equal([near, middle, far], physics.RaycastAll(ray).Select(h => h.Collider));
        // Near faces along the ray: 5 - 0.5 for the box, 12 - 0.5 for the capsule's side and 20 -
        // 1 for the sphere.
        Assert.Equal([4.5f, 11.5f, 19f], physics.RaycastAll(ray).Select(h => h.Distance));
        Assert.Equal([near, middle], physics.RaycastAll(ray, maxDistance: 12f).Select(h => h.Collider));
        // The limit of 4.4 ends just short of the box at 4.5, so nothing is in reach.
        Assert.False(physics.Raycast(ray, out _, maxDistance: 4.4f));
    }

    [Fact]
    public void Disabled_colliders_and_colliders_on_inactive_objects_are_not_hit_until_they_come_back()
    {
        _ = new Runtime();
        var near = Shapes.Sphere(new Vector3(0, 0, 5), 1f);
        var far = Shapes.Sphere(new Vector3(0, 0, 10), 1f);
        var physics = Runtime.Current.Feature<PhysicsWorld>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        near.Enabled = false;
        Assert.True(physics.Raycast(ray, out var hit));
        Assert.Same(far, hit.Collider);

        // Deactivating the whole object must hide its collider as well, even though the collider's
        // own Enabled is untouched.
        far.SceneObject.SetActive(false);
        Assert.False(physics.Raycast(ray, out _));

        near.Enabled = true;
        far.SceneObject.SetActive(true);
        Assert.Same(near, physics.RaycastAll(ray)[0].Collider);
        Assert.Equal(2, physics.RaycastAll(ray).Length);
    }

    [Fact]
    public void A_destroyed_object_is_still_hit_in_its_frame_and_never_after()
    {
        var runtime = new Runtime();
        var target = Shapes.Sphere(new Vector3(0, 0, 5), 1f);
        var physics = runtime.Feature<PhysicsWorld>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // Destroying takes effect when the frame is stepped, so a cast made before the step still
        // finds the sphere.
        runtime.Destroy(target.SceneObject);
        Assert.True(physics.Raycast(ray, out _));

        runtime.Step(1f / 60f);
        Assert.False(physics.Raycast(ray, out _));
        Assert.Empty(physics.RaycastAll(ray));
    }

    [Fact]
    public void A_collider_follows_its_object_when_the_object_moves()
    {
        _ = new Runtime();
        var box = Shapes.Box(new Vector3(0, 0, 5), Vector3.One);
        var physics = Runtime.Current.Feature<PhysicsWorld>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // No step is run between moving and casting, so the cast has to use the current transform.
        // At y 3 the box spans 2.5 to 3.5, clear of the ray along the Z axis.
        box.Transform.Position = new Vector3(0, 3, 5);
        Assert.False(physics.Raycast(ray, out _));

        box.Transform.Position = new Vector3(0, 0, 8);
        Assert.True(physics.Raycast(ray, out var hit));
        Assert.Equal(7.5f, hit.Distance, 4);
    }

    /// <summary>
    /// Adds the shape to the current runtime's scene and returns a ray for it. The positions and
    /// sizes here are tied to the distances and normals in the theory's data, so change them
    /// together.
    /// </summary>
    private static (Vector3 Origin, Vector3 Direction) Build(string shape)
    {
        var forward = (Vector3.Zero, Vector3.UnitZ);
        switch (shape)
        {
            case "scaled sphere":
                Shapes.Sphere(new Vector3(0, 0, 10), 0.5f).Transform.LocalScale = new Vector3(0.5f, -2, 1);
                return forward;
            case "turned sphere centre":
                var parent = new SceneObject("parent");
                parent.Transform.SetPositionAndRotation(new Vector3(0, 0, 10), Rotations.Euler(0, 90, 0));
                var child = new SceneObject("child", parent.Transform).AddComponent<SphereCollider>();
                // The radius is not set, so the expected 8.5 depends on the component's default of
                // 0.5 around the centre at z 9.
                child.Center = new Vector3(1, 0, 0);
                return forward;
            case "capsule side":
                Shapes.Capsule(new Vector3(0, 0, 10), 0.5f, 4f, CapsuleAxis.X);
                // The straight part reaches 1.5 either side of the middle, so x 1.2 still meets
                // the round side and not an end ball.
                return (new Vector3(1.2f, 0, 0), Vector3.UnitZ);
            case "capsule cap":
                Shapes.Capsule(new Vector3(0, 0, 10), 0.5f, 4f, CapsuleAxis.Z);
                // At 0.3 off the axis, the end ball's surface is sqrt(0.25 - 0.09) = 0.4 in front
                // of its centre at z 8.5, giving 8.1.
                return (new Vector3(0.3f, 0, 0), Vector3.UnitZ);
            case "turned box":
                // The +X face satisfies 0.7071 * 0.5 - 0.7071 * (z - 10) = 1, so z = 10.5 - 1.4142
                // = 9.0858.
                Shapes.Box(new Vector3(0, 0, 10), new Vector3(2, 2, 2), Rotations.Euler(0, 45, 0));
                return (new Vector3(0.5f, 0, 0), Vector3.UnitZ);
            case "scaled box":
                Shapes.Box(new Vector3(0, 0, 10), Vector3.One).Transform.LocalScale = new Vector3(4, 2, 6);
                return forward;
            case "ground":
                Shapes.Ground(-2f);
                return (new Vector3(0, 3, 0), new Vector3(0, -1, 1));
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, null);
        }
    }

    /// <summary>
    /// The last word decides the object name: "scaled box" gives "box", "capsule cap" gives
    /// "capsule" and "turned sphere centre" gives "child".
    /// </summary>
    private static string Name(string shape) => shape.Split(' ')[^1] switch
    {
        "centre" => "child",
        "side" or "cap" => "capsule",
        var last => last,
    };
}
