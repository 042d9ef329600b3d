/*
 * Checks which meshes a camera hands to the renderer, using a headless host that records the names
 * of the meshes drawn. The first test places one cube at chosen spots around the edges of the
 * view. The second scatters many cubes and compares the drawn set with an independent corner check
 * through WorldToViewportPoint. Scene objects are created after the host, and one Step produces
 * the frame that is inspected.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Trailshot.Engine.Tests.Spatial;

public sealed class CameraCullingTests
{
    // Camera at the origin looking along +Z, 60° high, 540 x 960: the view reaches about 18° to each side of the axis.
    public static TheoryData<string, Vector3, float, bool> Placements => new()
    {
        { "straight ahead", new Vector3(0, 0, 10), 1f, true },
        { "behind the eye", new Vector3(0, 0, -10), 1f, false },
        { "beyond the far plane", new Vector3(0, 0, 1010), 1f, false },
        { "straddling the far plane", new Vector3(0, 0, 1000.5f), 1f, true },
        { "wholly left of the view", new Vector3(-5, 0, 10), 1f, false },
        { "left edge reaching in", new Vector3(-3.8f, 0, 10), 1f, true },
        { "wholly above the view", new Vector3(0, 9, 10), 1f, false },
        { "large, centre outside, corner in", new Vector3(0, 12, 10), 8f, true },
        { "straddling the eye", new Vector3(0, 0, 0.3f), 1f, true },
    };

    /// <summary>
    /// At depth 10 the view reaches 10 · tan 30° ≈ 5.77 up and 5.77 · 540/960 ≈ 3.25 sideways. A
    /// centre at x = -3.8 is thus about 0.55 outside and the cube's sphere still reaches in, while
    /// x = -5 is about 1.75 outside and too far.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void The_camera_sends_only_meshes_whose_bounding_sphere_reaches_into_its_view(string placement, Vector3 position, float scale, bool drawn)
    {
        using var host = new HeadlessHost(540, 960);
        new SceneObject("camera").AddComponent<Camera>();
        var cube = new SceneObject(placement);
        cube.Transform.LocalPosition = position;
        cube.Transform.LocalScale = new Vector3(scale);
        cube.AddComponent<MeshRenderer>().Mesh = Primitives.Cube;

        host.Step();

        Assert.Equal(drawn, host.Renderer.MeshNames.Contains(Primitives.Cube.Name));
    }

    [Fact]
    public void No_mesh_with_a_corner_in_view_is_left_out()
    {
        using var host = new HeadlessHost(540, 960);
        var eye = new SceneObject("camera");
        eye.Transform.SetPositionAndRotation(new Vector3(2, 1.5f, -4), Rotations.Euler(12, 25, 3));
        var camera = eye.AddComponent<Camera>();
        // This rectangle is 378 x 480 pixels, an aspect of about 0.79 against 0.56 for the window,
        // so culling with the window's aspect would drop cubes near the sides.
        camera.NormalizedViewport = new Vector4(0.1f, 0.2f, 0.7f, 0.5f);
        // A fixed seed keeps the scene the same between runs, so a failure can be repeated.
        var random = new Random(16);
        var cubes = new List<Transform>();
        for (var i = 0; i < 300; i++)
        {
            var o = new SceneObject($"cube {i}");
            o.Transform.LocalPosition = new Vector3(random.NextSingle() * 120 - 60, random.NextSingle() * 60 - 30, random.NextSingle() * 120 - 40);
            o.Transform.LocalRotation = Rotations.Euler(random.NextSingle() * 360, random.NextSingle() * 360, 0);
            o.Transform.LocalScale = new Vector3(0.5f + (random.NextSingle() * 6), 0.5f + random.NextSingle(), 1);
            // Each cube gets a mesh named after its object, because the renderer reports mesh
            // names and a shared mesh could not show which cube was drawn.
            o.AddComponent<MeshRenderer>().Mesh = new Mesh(o.Name, Primitives.Cube.Vertices, Primitives.Cube.Triangles);
            cubes.Add(o.Transform);
        }

        host.Step();

        var drawn = host.Renderer.MeshNames.ToHashSet();
        // The check runs one way only: a cube with a visible corner must be drawn, but a drawn
        // cube need not have one, as a bounding sphere reaches further than the cube.
        var cornersInView = cubes.Where(c => Primitives.Cube.Vertices.Any(v => InView(camera.WorldToViewportPoint(c.TransformPoint(v)), camera))).ToList();
        Assert.NotEmpty(cornersInView);
        // Without this limit, a camera that culled nothing would pass.
        Assert.True(drawn.Count < cubes.Count / 2, "most cubes lie outside the view");
        Assert.All(cornersInView, c => Assert.Contains(c.SceneObject.Name, drawn));
    }

    /// <summary>
    /// X and Y are fractions of the camera's own rectangle, not of the window; Z is a depth in
    /// world units and so compares directly with the clip distances.
    /// </summary>
    private static bool InView(Vector3 viewport, Camera camera) =>
        viewport.X is >= 0 and <= 1 && viewport.Y is >= 0 and <= 1 && viewport.Z >= camera.NearClip && viewport.Z <= camera.FarClip;
}
