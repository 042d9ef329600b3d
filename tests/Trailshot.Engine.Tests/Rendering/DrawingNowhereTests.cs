/*
 * Checks that a headless renderer which records nothing still goes through the same frames as one
 * that records. PlayFrames plays one fixed script of layout, pointer moves and a click on a fresh
 * host, and the test compares the results of its two runs. Layout, clicks and the frame count must
 * agree, while recorded content may exist only in the recording run.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.Rendering;

public sealed class DrawingNowhereTests
{
    [Fact]
    public void A_renderer_that_keeps_nothing_still_has_every_frame_lay_the_interface_out()
    {
        var keeping = PlayFrames(records: true);
        var keepingNothing = PlayFrames(records: false);

        // The panel under the button's canvas, which the pointer's hit test never reaches, follows its move.
        Assert.Equal(keeping.MovedPanel, keepingNothing.MovedPanel);
        // The window is 540 wide, so the centred panel starts at x 270; passing 271 proves that it
        // moved, where equality alone would also hold if both runs had left it in place.
        Assert.True(keepingNothing.MovedPanel.Center.X > 271f, $"the panel stayed at {keepingNothing.MovedPanel}");
        Assert.Equal((1, 1), (keeping.Clicks, keepingNothing.Clicks));

        // Only the renderer that keeps its frames holds the caption and the mesh the camera sees.
        Assert.Contains("GO", keeping.Renderer.Texts);
        Assert.Contains(Primitives.Cube.Name, keeping.Renderer.MeshNames);
        Assert.Empty(keepingNothing.Renderer.LastFrame);
        Assert.Equal(keeping.Renderer.FramesDrawn, keepingNothing.Renderer.FramesDrawn);
    }

    private static (HeadlessRenderer Renderer, ScreenRect MovedPanel, int Clicks) PlayFrames(bool records)
    {
        using var host = new HeadlessHost(540, 960, records);
        new SceneObject("camera").AddComponent<Camera>();
        var cube = new SceneObject("cube");
        cube.Transform.LocalPosition = new Vector3(0, 0, 10);
        cube.AddComponent<MeshRenderer>().Mesh = Primitives.Cube;
        var under = UIBuilder.Canvas(new SceneObject("Under"));
        var panel = UIBuilder.Panel(under.Transform, "Panel", Color.White).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var over = UIBuilder.Canvas(new SceneObject("Over"), sortingOrder: 10);
        var button = UIBuilder.Button(over.Transform, "Go", "GO", Color.White, Color.Black)
            .At(new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(200, 80));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();
        // The button's DrawRect comes from layout, so a frame has to be played before the pointer
        // can be aimed at it.
        host.MovePointer(button.GetComponent<UIRect>()!.DrawRect.Center);
        host.Step();

        panel.At(new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(100, 100));
        host.Step();
        // Read after the step that follows the move, so it shows whether that frame laid the panel
        // out again.
        var moved = panel.GetComponent<UIRect>()!.DrawRect;
        host.Press();
        host.Step();
        host.Release();
        host.Step();
        // The host is disposed on return, so the caller reads what the renderer still holds
        // afterwards.
        return (host.Renderer, moved, clicks);
    }
}
