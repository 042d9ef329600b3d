/*
 * Tests the conversion between local and world values in a chain of transforms, through reading,
 * writing, reparenting and LookAt. Expected values are either worked out by hand or, in
 * AssertMatchesChain, composed again from the local values of each ancestor, so stale world values
 * show up as a mismatch. The space is left-handed with Y up, and a positive yaw turns +Z towards
 * +X. Vectors and rotations are compared with a tolerance, because the maths is in single
 * precision.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;

namespace Trailshot.Engine.Tests.Core;

public sealed class TransformTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void World_position_and_rotation_go_through_a_rotated_and_scaled_parent()
    {
        // The runtime is not used directly, but it has to exist before SceneObjects are created
        // without one.
        _ = new Runtime();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Rotations.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalRotation = Rotations.Euler(90, 0, 0);

        // Scaled to 2, then turned right by 90° (+X goes to -Z), then moved.
        AssertClose(new Vector3(10, 0, -2), child.Position);
        // Parent's turn applies after the child's own pitch: looking down stays down, its right goes to -Z.
        AssertClose(-Vector3.UnitY, child.Forward);
        AssertClose(-Vector3.UnitZ, child.Right);
        // The child's local position is a point in the parent's space, so TransformPoint must give
        // the child's world position and InverseTransformPoint must lead back.
        AssertClose(child.Position, parent.TransformPoint(child.LocalPosition));
        AssertClose(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void Setting_world_values_under_a_transformed_parent_lands_them_in_the_world()
    {
        _ = new Runtime();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(3, -1, 2);
        parent.LocalRotation = Rotations.Euler(20, 45, 10);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent).Transform;
        var rotation = Rotations.Euler(0, -30, 0);

        // The setter has to undo the parent's move, turn and scale to find local values. Storing
        // the arguments as local values would put the child elsewhere.
        child.SetPositionAndRotation(new Vector3(5, 6, 7), rotation);

        AssertClose(new Vector3(5, 6, 7), child.Position);
        AssertSameRotation(rotation, child.Rotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_either_the_world_pose_or_the_local_values(bool worldPositionStays)
    {
        _ = new Runtime();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Rotations.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var o = new SceneObject("o").Transform;
        o.LocalPosition = new Vector3(1, 2, 3);
        o.LocalRotation = Rotations.Euler(0, 30, 0);

        o.SetParent(parent, worldPositionStays);

        Assert.Same(parent, o.Parent);
        Assert.Contains(o, parent.Children);
        Assert.DoesNotContain(o.SceneObject, o.SceneObject.Scene.RootObjects);
        if (worldPositionStays)
        {
            // The world pose stays, so the local values must absorb the parent: a yaw of 30 under
            // a parent turned by 90 becomes -60 locally, and the parent's scale of 2 is cancelled
            // to leave a world scale of 1.
            AssertClose(new Vector3(1, 2, 3), o.Position);
            AssertSameRotation(Rotations.Euler(0, 30, 0), o.Rotation);
            AssertClose(Vector3.One, o.LossyScale);
            AssertSameRotation(Rotations.Euler(0, -60, 0), o.LocalRotation);
        }
        else
        {
            // The local values stay, so the world pose changes: (1, 2, 3) doubles to (2, 4, 6),
            // the 90° yaw makes it (6, 4, -2), and moving by 10 along X gives (16, 4, -2). The
            // yaws add up to 120.
            AssertClose(new Vector3(1, 2, 3), o.LocalPosition);
            AssertClose(new Vector3(16, 4, -2), o.Position);
            AssertSameRotation(Rotations.Euler(0, 120, 0), o.Rotation);
        }

        var world = o.Position;
        // Without the second argument the world pose is kept, so detaching must not move the
        // object.
        o.SetParent(null);
        Assert.Null(o.Parent);
        Assert.Contains(o.SceneObject, o.SceneObject.Scene.RootObjects);
        AssertClose(world, o.Position);
    }

    [Fact]
    public void An_object_cannot_be_parented_under_its_own_descendant()
    {
        _ = new Runtime();
        var root = new SceneObject("root").Transform;
        var grandchild = new SceneObject("grandchild", new SceneObject("child", root).Transform).Transform;

        // Accepting this would close the parent chain into a loop, and a walk to the root, such as
        // the one in AssertMatchesChain, would never end. The refusal leaves the old parent in
        // place.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(grandchild));
        Assert.Null(root.Parent);
    }

    /// <summary>
    /// Each name must match a case in the switch below. There is no default case, so a misspelt
    /// name would change nothing and the test would still pass.
    /// </summary>
    public static TheoryData<string> ChangesAfterACachedRead => new()
    {
        "grandparent moves", "grandparent turns", "parent scales", "leaf moves",
        "leaf moves under the other rig", "leaf moves under the other rig keeping its world pose",
        "parent goes to the scene root", "other rig moves after the leaf joined it",
    };

    [Theory]
    [MemberData(nameof(ChangesAfterACachedRead))]
    public void World_values_read_before_a_change_are_rebuilt_after_it(string change)
    {
        _ = new Runtime();
        var grandparent = new SceneObject("grandparent").Transform;
        grandparent.LocalPosition = new Vector3(4, 0, 0);
        grandparent.LocalRotation = Rotations.Euler(0, 30, 0);
        var parent = new SceneObject("parent", grandparent).Transform;
        parent.LocalPosition = new Vector3(0, 2, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var leaf = new SceneObject("leaf", parent).Transform;
        leaf.LocalPosition = new Vector3(1, 0, 1);
        leaf.LocalRotation = Rotations.Euler(10, 0, 0);
        var otherRig = new SceneObject("other rig").Transform;
        otherRig.LocalPosition = new Vector3(-3, 1, 5);
        otherRig.LocalRotation = Rotations.Euler(0, -45, 20);
        // Reads the leaf's world values once before the change. Without this read they would first
        // be computed afterwards, and a missed invalidation could not be noticed.
        AssertMatchesChain(leaf);

        switch (change)
        {
            // Changes the transform two levels above the leaf, so invalidation has to reach
            // further than direct children.
            case "grandparent moves": grandparent.Position += new Vector3(0, 0, 7); break;
            case "grandparent turns": grandparent.Rotate(new Vector3(0, 90, 0)); break;
            case "parent scales": parent.LocalScale = new Vector3(1, 3, 1); break;
            case "leaf moves": leaf.LocalPosition = new Vector3(-2, 0, 0); break;
            // The local values are kept and reinterpreted under the new parent, so the leaf's
            // world pose changes although none of its own local values do.
            case "leaf moves under the other rig": leaf.SetParent(otherRig, worldPositionStays: false); break;
            case "leaf moves under the other rig keeping its world pose":
                var world = leaf.Position;
                leaf.SetParent(otherRig);
                AssertClose(world, leaf.Position);
                break;
            case "parent goes to the scene root": parent.SetParent(null, worldPositionStays: false); break;
            case "other rig moves after the leaf joined it":
                leaf.SetParent(otherRig, worldPositionStays: false);
                // Reads the values again under the new parent, so that the move on the next line
                // must invalidate them through the new chain and not the old one.
                AssertMatchesChain(leaf);
                otherRig.LocalPosition += new Vector3(0, 5, 0);
                break;
        }

        AssertMatchesChain(leaf);
        // The parent is checked too: it must follow changes above it and to itself, and stay
        // correct when only the leaf moves.
        AssertMatchesChain(parent);
    }

    /// <summary>
    /// In the last row (3, 4, 0) has length 5, which gives the forward (0.6, 0.8, 0). Right stays
    /// level at -Z although the view tilts upwards.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> LookTargets => new()
    {
        // target, expected forward, expected right (left-handed: looking along +X, right is -Z)
        { new Vector3(0, 0, 5), Vector3.UnitZ, Vector3.UnitX },
        { new Vector3(5, 0, 0), Vector3.UnitX, -Vector3.UnitZ },
        { new Vector3(0, 0, -5), -Vector3.UnitZ, -Vector3.UnitX },
        { new Vector3(3, 4, 0), new Vector3(0.6f, 0.8f, 0), -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(LookTargets))]
    public void Look_at_turns_forward_to_the_target_and_keeps_up_upward(Vector3 target, Vector3 forward, Vector3 right)
    {
        _ = new Runtime();
        var parent = new SceneObject("rig").Transform;
        parent.LocalRotation = Rotations.Euler(10, 70, 25);
        var eye = new SceneObject("eye", parent).Transform;
        eye.LocalPosition = new Vector3(1, 1, 1);
        // Puts the eye at the world origin, replacing the local position set above, so the
        // direction to the target is just the target normalized. The rig stays turned, so LookAt
        // must work in world space and not in the rig's.
        eye.Position = Vector3.Zero;

        eye.LookAt(target);

        AssertClose(forward, eye.Forward);
        AssertClose(right, eye.Right);
        // Forward and right are already fixed. This rules out a view that is upside down.
        Assert.True(eye.Up.Y > 0f);
    }

    [Fact]
    public void Look_at_straight_up_still_faces_the_target()
    {
        _ = new Runtime();
        var eye = new SceneObject("eye").Transform;

        eye.LookAt(new Vector3(0, 10, 0));

        // Forward is parallel to world up here, so up cannot determine which way is right. Only
        // forward and a right angle between the two axes are checked, not a particular right
        // vector.
        AssertClose(Vector3.UnitY, eye.Forward);
        Assert.Equal(0f, Vector3.Dot(eye.Right, eye.Forward), Tolerance);
    }

    /// <summary>Compares the kept world values with ones composed afresh from the local values up the chain.</summary>
    private static void AssertMatchesChain(Transform t)
    {
        var matrix = Matrix4x4.Identity;
        var rotation = Quaternion.Identity;
        for (var level = t; level is not null; level = level.Parent)
        {
            // System.Numerics transforms row vectors, so the leaf's matrix comes first and each
            // ancestor is multiplied on the right.
            matrix *= level.LocalMatrix;
            // Quaternions go the other way round: the right operand applies first, so each
            // ancestor goes on the left. Scale takes no part, so a non-uniform parent scale leaves
            // the expected rotation alone.
            rotation = level.LocalRotation * rotation;
        }

        AssertClose(matrix.Translation, t.Position);
        // A point away from the origin also brings in rotation and scale, which the translation
        // alone would not show.
        AssertClose(Vector3.Transform(Vector3.One, matrix), t.TransformPoint(Vector3.One));
        AssertClose(Vector3.One, t.InverseTransformPoint(Vector3.Transform(Vector3.One, matrix)));
        AssertSameRotation(rotation, t.Rotation);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // A NaN distance fails as well, since comparing NaN with the tolerance gives false.
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
    }

    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        // Compared by what they do to two axes, so q and -q count as the same rotation.
        AssertClose(Vector3.Transform(Vector3.UnitZ, expected), Vector3.Transform(Vector3.UnitZ, actual));
        // The Z axis alone would miss a difference in roll around it. A second axis fixes the
        // rotation completely.
        AssertClose(Vector3.Transform(Vector3.UnitY, expected), Vector3.Transform(Vector3.UnitY, actual));
    }
}
