/*
 * Checks the camera's conversions between world, screen and viewport coordinates, its rays, its
 * pixel rectangle and the choice of main camera. Most tests open a 540 x 960 headless host, which
 * supplies the screen size, and then build a camera with MakeCamera. Results are compared with
 * hand-worked numbers, with the inverse conversion, or with ReferenceScreenPoint, a separate
 * projection made from System.Numerics matrices. Screen points count from the bottom left, and
 * their Z is the depth along the camera's forward axis.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Tests.Spatial;

public sealed class CameraProjectionTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The last row is the one that needs rounding: its side edges fall at 179.82 and 359.64 pixels
    /// of 540 and become 180 and 360.
    /// </summary>
    public static TheoryData<float, float, float, float> Viewports => new()
    {
        { 0f, 0f, 1f, 1f },
        { 0.5f, 0f, 0.5f, 1f },
        { 0.1f, 0.25f, 0.6f, 0.3f },
        { 0.333f, 0.1f, 0.333f, 0.45f },
    };

    [Theory]
    [MemberData(nameof(Viewports))]
    public void The_centre_of_the_camera_rectangle_looks_straight_ahead_from_the_near_plane(float x, float y, float width, float height)
    {
        using var host = new HeadlessHost(540, 960);
        var camera = MakeCamera(new Vector3(3, 2, -5), Rotations.Euler(20, 35, 10), new Vector4(x, y, width, height));

        var ray = camera.ScreenPointToRay(camera.PixelRect.Center);

        AssertClose(camera.Transform.Forward, ray.Direction);
        // The ray starts on the near plane, not at the eye, so distances along it are shorter than
        // distances from the camera.
        AssertClose(camera.Transform.Position + (camera.Transform.Forward * camera.NearClip), ray.Origin);
        AssertClose(ray.Direction, camera.ViewportPointToRay(new Vector2(0.5f, 0.5f)).Direction);
    }

    [Theory]
    [MemberData(nameof(Viewports))]
    public void World_points_land_where_a_perspective_over_the_rounded_viewport_puts_them(float x, float y, float width, float height)
    {
        using var host = new HeadlessHost(540, 960);
        var camera = MakeCamera(new Vector3(-4, 6, 2), Rotations.Euler(-15, 200, 5), new Vector4(x, y, width, height));
        // Set after the camera exists, so the projection has to follow later changes to the field
        // of view.
        camera.FieldOfView = 47f;

        Vector3[] points = [new(-4, 6, -30), new(3, 1, -12), new(-20, 15, -40), new(0, 0, 0), new(-6, 8, -3)];
        foreach (var p in points)
        {
            var expected = ReferenceScreenPoint(camera, host.Renderer.ScreenSize, p);
            var actual = camera.WorldToScreenPoint(p);
            AssertClose(expected, actual);
        }
    }

    [Fact]
    public void Things_to_the_right_and_above_show_right_of_and_above_the_centre_and_the_frustum_edges_are_the_rectangle_edges()
    {
        using var host = new HeadlessHost(540, 960);
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity, new Vector4(0, 0, 1, 1));
        camera.FieldOfView = 90f;
        var aspect = 540f / 960f;

        // With a 90° vertical view, at depth 10 the top edge is 10 up and the right edge 10·aspect across.
        AssertClose(new Vector3(540, 960, 10), camera.WorldToScreenPoint(new Vector3(10 * aspect, 10, 10)));
        AssertClose(new Vector3(0, 0, 10), camera.WorldToScreenPoint(new Vector3(-10 * aspect, -10, 10)));
        AssertClose(new Vector3(1, 1, 10), camera.WorldToViewportPoint(new Vector3(10 * aspect, 10, 10)));
    }

    [Theory]
    [MemberData(nameof(Viewports))]
    public void A_point_projected_and_unprojected_at_its_depth_comes_back_and_lies_on_the_ray_through_its_pixel(float x, float y, float width, float height)
    {
        using var host = new HeadlessHost(540, 960);
        var camera = MakeCamera(new Vector3(1, 1.7f, -3), Rotations.Euler(8, -40, 0), new Vector4(x, y, width, height));
        var forward = camera.Transform.Forward;

        Vector3[] points = [new(-10, 0, 12), new(-30, 4, 20), new(-2, 1.5f, 0.5f), new(-60, -3, 70)];
        foreach (var p in points)
        {
            var screen = camera.WorldToScreenPoint(p);
            // Depth is measured along the forward axis, so a point off to the side has a smaller Z
            // than its straight distance from the eye.
            Assert.Equal(Vector3.Dot(p - camera.Transform.Position, forward), screen.Z, 3);
            AssertClose(p, camera.ScreenToWorldPoint(screen), 1e-2f);
            AssertClose(p, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(p)), 1e-2f);

            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // This is the length of the point's projection onto the ray. GetPoint then gives the
            // nearest spot on the ray, which equals the point only if the point lies on it.
            var along = Vector3.Dot(p - ray.Origin, ray.Direction);
            Assert.True(along > 0, "the ray points at the point");
            AssertClose(p, ray.GetPoint(along), 1e-2f);
        }
    }

    [Fact]
    public void A_point_behind_the_camera_has_a_negative_depth()
    {
        using var host = new HeadlessHost(540, 960);
        var camera = MakeCamera(new Vector3(2, 0, 0), Rotations.Euler(0, 90, 0), new Vector4(0, 0, 1, 1));

        // Turned 90° about Y, the camera looks along +X from x = 2, so a point at x = -3 has depth
        // -3 - 2 = -5.
        var behind = camera.WorldToScreenPoint(new Vector3(-3, 0.5f, 0.2f));
        // This point shares the camera's x and has depth 0, where a plain perspective division
        // would divide by zero; only finite coordinates are required of it.
        var beside = camera.WorldToScreenPoint(new Vector3(2, 0, 4));

        Assert.Equal(-5f, behind.Z, 4);
        Assert.Equal(0f, beside.Z, 4);
        Assert.True(float.IsFinite(beside.X) && float.IsFinite(beside.Y), "a point level with the eye stays finite");
    }

    /// <summary>
    /// Edges are rounded, as in the third row: 0.333 · 540 = 179.82 gives 180, and 0.666 · 540 =
    /// 359.64 gives 360, so the width is 180. Y runs upwards, so 0.7 · 960 = 672 is the distance
    /// from the bottom.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 540f, 960f)]
    [InlineData(0.5f, 0.25f, 0.5f, 0.5f, 270f, 240f, 270f, 480f)]
    [InlineData(0.333f, 0f, 0.333f, 1f, 180f, 0f, 180f, 960f)]
    [InlineData(0f, 0.7f, 1f, 0.3f, 0f, 672f, 540f, 288f)]
    public void The_pixel_rectangle_counts_from_the_bottom_left_in_the_whole_pixels_the_renderer_fills(
        float vx, float vy, float vw, float vh, float x, float y, float width, float height)
    {
        using var host = new HeadlessHost(540, 960);
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity, new Vector4(vx, vy, vw, vh));

        Assert.Equal(new PixelRect(x, y, width, height), camera.PixelRect);
        Assert.Equal((int)width, camera.PixelWidth);
        Assert.Equal((int)height, camera.PixelHeight);
        // Viewport (1, 1) is the rectangle's top right corner, and the depth of 7 passes through
        // unchanged.
        var corner = camera.ViewportToScreenPoint(new Vector3(1, 1, 7));
        Assert.Equal(new Vector3(x + width, y + height, 7), corner);
        Assert.Equal(new Vector2(0.25f, 0.75f), camera.ScreenToViewportPoint(camera.ViewportToScreenPoint(new Vector2(0.25f, 0.75f))));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_for_it_else_the_first_enabled_one()
    {
        // The instance is discarded because constructing it makes it Runtime.Current, which the
        // next line reads.
        _ = new Runtime();
        var world = Runtime.Current.Feature<SpatialWorld>();
        Assert.Null(world.MainCamera);

        var first = MakeCamera(Vector3.Zero, Quaternion.Identity, new Vector4(0, 0, 1, 1));
        var tagged = MakeCamera(Vector3.Zero, Quaternion.Identity, new Vector4(0, 0, 1, 1));
        Assert.Same(first, world.MainCamera);

        // Tag, enabled state and active state all change after creation, so the main camera has to
        // reflect the present state and not the one at creation.
        tagged.SceneObject.Tag = SpatialWorld.MainCameraTag;
        Assert.Same(tagged, world.MainCamera);

        tagged.Enabled = false;
        Assert.Same(first, world.MainCamera);

        // The tagged camera is still disabled here, so deactivating the other one's object leaves
        // no candidate.
        first.SceneObject.SetActive(false);
        Assert.Null(world.MainCamera);

        tagged.Enabled = true;
        Assert.Same(tagged, world.MainCamera);
    }

    private static Camera MakeCamera(Vector3 position, Quaternion rotation, Vector4 viewport)
    {
        var o = new SceneObject("camera");
        o.Transform.SetPositionAndRotation(position, rotation);
        var camera = o.AddComponent<Camera>();
        camera.NormalizedViewport = viewport;
        return camera;
    }

    /// <summary>
    /// What the desktop renderer shows: the world mirrored into a right-handed space (z negated), a
    /// look-at view, a perspective of vertical field of view over the viewport rounded to whole pixels
    /// in drawing space, and a viewport whose origin is the window's bottom-left.
    /// </summary>
    private static Vector3 ReferenceScreenPoint(Camera camera, Vector2 screenSize, Vector3 world)
    {
        // CreateLookAt and CreatePerspectiveFieldOfView are right-handed, while the engine has +X
        // to the right when looking along +Z. Without the mirroring, left and right would be
        // swapped.
        static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

        var t = camera.Transform;
        var eye = Mirror(t.Position);
        var view = Matrix4x4.CreateLookAt(eye, eye + Mirror(t.Forward), Mirror(t.Up));
        var d = camera.DrawViewport;
        // The edges are rounded and the size is taken from their difference; rounding the width by
        // itself could disagree with the edges by a pixel.
        var left = MathF.Round(d.X);
        var top = MathF.Round(d.Y);
        var width = MathF.Round(d.Right) - left;
        var height = MathF.Round(d.Bottom) - top;
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, width / height, camera.NearClip, camera.FarClip);
        // Vectors are rows in System.Numerics, so the view is applied before the projection. W
        // then holds the depth in front of the eye, which is returned as Z.
        var clip = Vector4.Transform(new Vector4(Mirror(world), 1), view * projection);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        // DrawViewport counts from the top, so the bottom edge has to be turned into a distance
        // from the window's bottom.
        var bottom = screenSize.Y - (top + height);
        return new Vector3(left + ((ndc.X + 1) / 2 * width), bottom + ((ndc.Y + 1) / 2 * height), clip.W);
    }

    /// <summary>
    /// The tolerance grows with the size of the expected vector, since float error does too: for
    /// (540, 960, 10), of length about 1101, it is 0.001 · 11 ≈ 0.011. Below length 100 it stays as
    /// given.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance * MathF.Max(1f, expected.Length() / 100f), $"expected {expected}, got {actual}");
}
