using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace Trailshot.Demo;

/// <summary>
/// Debug builds only: the developers' movement tests on a plain field. At the back a deer goes round
/// its four posts with the waypoint loop; in the middle a wolf's released agent goes round three; in
/// front a bear's own AI walks it to its first post, where it stops.
/// </summary>
public static class MovementTestsDemoScene
{
    public const string Name = "Debug/Movement";
    public const string Title = "Movement tests";

    public static readonly string[] Captions =
    [
        "Back: the waypoint loop (an agent round four posts)",
        "Middle: waypoints with the agent released (round three posts)",
        "Front: waypoints with the animal's AI (to the first post, then it stops)",
    ];

    private static readonly Color Grass = new(104, 144, 80);
    private static readonly Color Ink = new(245, 240, 228);

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    private static void Build(SceneBuildContext context)
    {
        var cameraObject = context.CreateObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = new Color(168, 200, 222);
        cameraObject.Transform.Position = new Vector3(0f, 20f, -12f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 11f));

        var ground = context.CreateObject("Ground");
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        renderer.Color = Grass;
        ground.Transform.LocalScale = new Vector3(160f, 1f, 160f);

        // The animals come from the catalogue's templates, so they are placed once the scene is up.
        context.CreateObject("Movers").AddComponent<MovementTestsDemo>();

        var canvas = context.CreateObject("Canvas");
        UIBuilder.Canvas(canvas);
        UIBuilder.Label(canvas.Transform, "Title", Title, 64f, Ink).At(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1000f, 90f));
        for (var i = 0; i < Captions.Length; i++)
        {
            var caption = UIBuilder.Label(canvas.Transform, "Caption", Captions[i], 30f, Ink).At(new Vector2(0.5f, 0f), new Vector2(0f, 200f - (i * 56f)), new Vector2(1000f, 50f));
            caption.Overflow = TextOverflow.ShrinkThenEllipsis;
        }
    }
}
