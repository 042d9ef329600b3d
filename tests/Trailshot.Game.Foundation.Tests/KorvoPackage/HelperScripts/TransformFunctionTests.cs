/*
 * Checks helpers that act on scene objects directly: setting layers down a hierarchy, testing a
 * box against a camera's view, copying rectangle or transform settings and spawning a marker cube.
 * Each test builds the objects it needs in the fresh game host, makes one or two calls and
 * compares properties, without stepping a frame. Several also check what must stay as it was, such
 * as the camera's own position or a copied rectangle's place.
 */
using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.HelperScripts;

public sealed class TransformFunctionTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Depth counts levels below the root: 0 changes the root alone, and a negative depth changes
    /// nothing. A depth beyond the tree, such as 9, simply reaches all of it.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(0, 5, 0, 0)]
    [InlineData(1, 5, 5, 0)]
    [InlineData(2, 5, 5, 5)]
    [InlineData(9, 5, 5, 5)]
    public void Layers_change_down_to_the_given_depth(int depth, int rootLayer, int childLayer, int grandchildLayer)
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        var grandchild = new SceneObject("Grandchild", child.Transform);

        HelperFunctionsUtility.ChangeLayerOfChildren(root, 5, depth);

        Assert.Equal((rootLayer, childLayer, grandchildLayer), (root.Layer, child.Layer, grandchild.Layer));
    }

    [Fact]
    public void Changing_the_layer_of_nothing_does_nothing()
    {
        // Both a null reference and a destroyed object have to be accepted without an exception.
        // The destroyed one can still be read, and its layer stays at the 0 it started with.
        var gone = new SceneObject("Gone");
        _game.Host.Runtime.DestroyImmediate(gone);

        HelperFunctionsUtility.ChangeLayerOfChildren(null, 5, 1);
        HelperFunctionsUtility.ChangeLayerOfChildren(gone, 5, 1);

        Assert.Equal(0, gone.Layer);
    }

    /// <summary>
    /// The box reaches 1 unit each way from the point given. At z = 0.01 it spans -0.99 to 1.01, so
    /// it lies partly behind the viewpoint and still counts, while at 2000 it is too far off.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, true)]
    [InlineData(0f, 0f, -10f, 0f, false)]
    [InlineData(0f, 0f, 2000f, 0f, false)]
    [InlineData(0f, 0f, 0.01f, 0f, true)]
    [InlineData(100f, 0f, 10f, 0f, false)]
    [InlineData(0f, 100f, 10f, 0f, false)]
    // Turned to look back along -Z, the box behind the camera's own view comes into sight.
    [InlineData(0f, 0f, -10f, 180f, true)]
    [InlineData(0f, 0f, 10f, 180f, false)]
    public void A_box_is_visible_when_inside_or_crossing_the_view_volume_at_the_given_pose(float x, float y, float z, float yaw, bool visible)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Puts the camera itself 50 units above the pose passed in, so that a test made from the
        // camera's own place would give other answers. The last assertion checks that the call
        // leaves the camera there.
        camera.Transform.Position = new Vector3(0, 50, 0);
        var box = new MeshBounds(new Vector3(x - 1, y - 1, z - 1), new Vector3(x + 1, y + 1, z + 1));

        var seen = HelperFunctionsUtility.IsObjectVisibleInFrustum(camera, Vector3.Zero, Rotations.Euler(0, yaw, 0), box);

        Assert.Equal(visible, seen);
        Assert.Equal(new Vector3(0, 50, 0), camera.Transform.Position);
    }

    [Fact]
    public void A_box_larger_than_the_view_that_surrounds_the_camera_counts_as_visible()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();

        // The viewpoint is at the centre of a box 100 units wide, so the result must not depend on
        // a corner of the box being in view.
        Assert.True(HelperFunctionsUtility.IsObjectVisibleInFrustum(camera, Vector3.Zero, Quaternion.Identity, new MeshBounds(new Vector3(-50), new Vector3(50))));
    }

    [Fact]
    public void Copying_rect_settings_copies_size_anchors_pivot_and_scale_but_not_position()
    {
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        var from = UIBuilder.Element(canvas.Transform, "From");
        from.SizeDelta = new Vector2(30, 40);
        from.AnchorMin = new Vector2(0.1f, 0.2f);
        from.AnchorMax = new Vector2(0.8f, 0.9f);
        from.Pivot = new Vector2(0, 1);
        // Differs from the zero position of the other element, so that a position copied by
        // mistake would show up in the last assertion.
        from.AnchoredPosition = new Vector2(7, 7);
        from.Transform.LocalScale = new Vector3(2, 2, 1);
        var to = UIBuilder.Element(canvas.Transform, "To");

        HelperFunctionsUtility.CopyRectTransformSettingsToOtherRectTransform(from, to);

        Assert.Equal((from.SizeDelta, from.AnchorMin, from.AnchorMax, from.Pivot, from.Transform.LocalScale), (to.SizeDelta, to.AnchorMin, to.AnchorMax, to.Pivot, to.Transform.LocalScale));
        Assert.Equal(Vector2.Zero, to.AnchoredPosition);
    }

    [Fact]
    public void Copying_transform_data_takes_world_pose_and_local_scale()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(3, 3, 3);
        var source = new SceneObject("Source", parent.Transform);
        // The parent's scale of 3 puts this at 10 + 3 * 1 = 13 on the world x axis. The unparented
        // target has to end up there, not at the local 1.
        source.Transform.LocalPosition = new Vector3(1, 0, 0);
        source.Transform.LocalScale = new Vector3(2, 2, 2);
        source.Transform.Rotation = Rotations.Euler(0, 45, 0);
        var target = new SceneObject("Target");

        HelperFunctionsUtility.CopyTransformData(source.Transform, target.Transform);

        Assert.Equal(source.Transform.Position, target.Transform.Position);
        Assert.True(Rotations.Angle(source.Transform.Rotation, target.Transform.Rotation) < 0.01f);
        // The scale is taken as the local 2, not multiplied by the parent's 3, so the copy looks
        // smaller in the world than its source.
        Assert.Equal(new Vector3(2, 2, 2), target.Transform.LocalScale);
    }

    [Fact]
    public void A_debugging_cube_is_a_coloured_cube_at_the_position_and_scale()
    {
        var cube = HelperFunctionsUtility.Debug_SpawnDebuggingCube(new Vector3(1, 2, 3), new Vector3(0.5f), Color.Red);

        var renderer = cube.GetComponent<MeshRenderer>();
        Assert.NotNull(renderer);
        // The mesh is compared with the shared cube primitive, and the colour with the one passed
        // in.
        Assert.Equal((Primitives.Cube, Color.Red), (renderer.Mesh, renderer.Color));
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(0.5f)), (cube.Transform.Position, cube.Transform.LocalScale));
    }
}
