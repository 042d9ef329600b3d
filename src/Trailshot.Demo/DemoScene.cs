/*
 * Builds a small outdoor scene with a heads-up display on top, all from primitives and UIBuilder
 * calls. Register hands Build to the registry, and Build makes the world first and the canvas
 * second. Movement comes from two components added here: DemoWalker drives the deer and
 * DemoProgress the bar. The builders keep no state in the class beyond constant colours, so the
 * shot counter belongs to the canvas built with it.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace Trailshot.Demo;

/// <summary>A scene that exercises 3D, UI and text until the game's own scenes exist.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Color Grass = new(96, 140, 72);
    private static readonly Color Bark = new(110, 78, 52);
    private static readonly Color Leaves = new(52, 104, 62);
    private static readonly Color Hide = new(168, 112, 64);
    private static readonly Color Ink = new(245, 240, 228);

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    private static void Build(SceneBuildContext context)
    {
        BuildWorld(context);
        BuildUi(context);
    }

    private static void BuildWorld(SceneBuildContext context)
    {
        var cameraObject = context.CreateObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Background = new Color(160, 196, 222);
        cameraObject.Transform.Position = new Vector3(0, 6, -14);
        // The position is set first because LookAt aims from wherever the camera stands at that
        // moment.
        cameraObject.Transform.LookAt(new Vector3(0, 1, 4));

        var ground = Model(context, "Ground", Primitives.Plane, Grass);
        ground.Transform.LocalScale = new Vector3(60, 1, 60);

        // The fixed seed gives the same wood on each run. Each tree takes two draws, radius and
        // then size, so an extra draw in the loop would change the trees after it.
        var random = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            // Steps of 0.9 radians reach 11.7 at the last tree, nearly two turns, so the second
            // turn falls between the trees of the first. The ring is centred on z = 6 with a
            // radius from 9 to just under 17. The deer circles z = 5 at radius 4, at most 5 from
            // that centre, so its path stays inside the trees.
            var angle = i * 0.9f;
            var radius = 9f + (random.NextSingle() * 8f);
            Tree(context, new Vector3(MathF.Cos(angle) * radius, 0, 6 + (MathF.Sin(angle) * radius)), 0.8f + (random.NextSingle() * 0.6f));
        }

        var deer = context.CreateObject("Deer");
        deer.AddComponent<DemoWalker>().Center = new Vector3(0, 0, 5);
        Part(deer, "Body", Primitives.Cube, Hide, new Vector3(0, 1.2f, 0), new Vector3(0.7f, 0.7f, 1.6f));
        Part(deer, "Neck", Primitives.Cube, Hide, new Vector3(0, 1.75f, 0.7f), new Vector3(0.3f, 0.8f, 0.3f));
        Part(deer, "Head", Primitives.Cube, Hide, new Vector3(0, 2.15f, 0.95f), new Vector3(0.35f, 0.35f, 0.6f));
        for (var leg = 0; leg < 4; leg++)
        {
            // The low bit of leg picks the side and the high bit the end: 0 is (-0.25, -0.6), 1 is
            // (0.25, -0.6), 2 is (-0.25, 0.6) and 3 is (0.25, 0.6).
            var x = (leg % 2 == 0 ? -1 : 1) * 0.25f;
            var z = (leg < 2 ? -1 : 1) * 0.6f;
            Part(deer, "Leg", Primitives.Cube, Bark, new Vector3(x, 0.45f, z), new Vector3(0.15f, 0.9f, 0.15f));
        }
    }

    private static void BuildUi(SceneBuildContext context)
    {
        var canvasObject = context.CreateObject("Canvas");
        UIBuilder.Canvas(canvasObject);
        var root = canvasObject.Transform;

        var header = UIBuilder.Panel(root, "Header", new Color(20, 32, 28, 220));
        var headerRect = header.GetComponent<UIRect>()!;
        headerRect.AnchorMin = new Vector2(0, 1);
        headerRect.AnchorMax = new Vector2(1, 1);
        headerRect.Pivot = new Vector2(0.5f, 1);
        // The anchors span the full top edge, so a width of 0 here means no difference from the
        // parent's width, while 260 is the real height. The pivot on the top edge makes the panel
        // hang down from it.
        headerRect.SizeDelta = new Vector2(0, 260);

        UIBuilder.Label(header.Transform, "Title", "TRAILSHOT", 110, Ink).At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(1000, 130));
        UIBuilder.Label(header.Transform, "Subtitle", "Engine demo: 3D, UI and text", 44, new Color(200, 214, 190)).At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1000, 60));

        var badge = UIBuilder.Panel(root, "Badge", Color.White).At(new Vector2(0, 1), new Vector2(40, -300), new Vector2(180, 180));
        badge.Sprite = DemoArt.SunBadge(96);

        var barBack = UIBuilder.Panel(root, "ProgressBack", new Color(0, 0, 0, 140)).At(new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(800, 50));
        var bar = UIBuilder.Panel(barBack.Transform, "ProgressFill", new Color(240, 176, 60)).Stretched(6);
        bar.FillMethod = FillMethod.Horizontal;
        // DemoProgress looks up the UIImage on its own object, so it goes on the fill panel and
        // not on the backing behind it.
        bar.SceneObject.AddComponent<DemoProgress>();

        var counter = UIBuilder.Label(root, "Counter", "Shots: 0", 56, Ink).At(new Vector2(0.5f, 0), new Vector2(0, 520), new Vector2(800, 80));
        var button = UIBuilder.Button(root, "FireButton", "FIRE", new Color(196, 70, 50), Ink, 60).At(new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(520, 190));
        // The listener captures this local, so the count lives as long as the button and starts at
        // 0 with each build. It is raised before formatting: the first click shows "Shots: 1".
        var shots = 0;
        button.OnClick.AddListener(() => counter.Text = $"Shots: {++shots}");
    }

    private static SceneObject Model(SceneBuildContext context, string name, Mesh mesh, Color color)
    {
        var o = context.CreateObject(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        return o;
    }

    /// <summary>
    /// Position and scale are local to the parent, so a part follows the deer as it walks and grows
    /// with a tree's size.
    /// </summary>
    private static void Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
    }

    private static void Tree(SceneBuildContext context, Vector3 position, float size)
    {
        var tree = context.CreateObject("Tree");
        tree.Transform.Position = position;
        tree.Transform.LocalScale = new Vector3(size);
        // The turn is derived from the position, which varies the trees without taking another
        // random draw.
        tree.Transform.Rotation = Rotations.Euler(0, position.X * 40f, 0);
        Part(tree, "Trunk", Primitives.Cylinder, Bark, new Vector3(0, 0.75f, 0), new Vector3(0.35f, 1.5f, 0.35f));
        Part(tree, "Crown", Primitives.Cone, Leaves, new Vector3(0, 2.6f, 0), new Vector3(2f, 2.6f, 2f));
        Part(tree, "Top", Primitives.Cone, Leaves, new Vector3(0, 3.8f, 0), new Vector3(1.4f, 1.8f, 1.4f));
    }
}
