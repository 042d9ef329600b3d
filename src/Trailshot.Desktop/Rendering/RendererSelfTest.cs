/*
 * Draws a test picture over the finished frame: Draw lays out two 3D views with DrawScene, then a
 * flat panel with Draw2D in the lower half of the screen. The painted cube and checker sprite are
 * built once with the object and reused by each Draw, so between frames only the screen size and
 * the clock change the picture. Begin3D and End3D, like PushClip and PopClip, must stay paired,
 * and later calls cover earlier ones.
 */
using System.Numerics;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.Timing;
using Color = Trailshot.Engine.Rendering.Color;
using Mesh = Trailshot.Engine.Rendering.Mesh;

namespace Trailshot.Desktop.Rendering;

/// <summary>
/// A picture that uses every renderer call, for checking a renderer by eye or in a screenshot:
/// two 3D views (a lit scene and an inset), rectangles, nested clips, a sprite and text with its
/// measured box. Turned on with TRAILSHOT_RENDERER_SELFTEST=1.
/// </summary>
public sealed class RendererSelfTest(FrameTime time) : IDrawPass
{
    public const string Variable = "TRAILSHOT_RENDERER_SELFTEST";

    private static readonly Color Panel = new(20, 24, 30, 220);
    private static readonly Color Sky = new(150, 190, 220);

    private readonly Mesh _paintedCube = PaintFaces(Primitives.Cube);
    /// <summary>
    /// Held for the object's lifetime: SpriteTextureCache keys textures by sprite id and references
    /// sprites weakly, so a new sprite per frame would mean a new upload each time.
    /// </summary>
    private readonly Sprite _sprite = MakeSprite();

    // Over everything, the UI included.
    public int DrawOrder => int.MaxValue;

    /// <summary>
    /// The lookup is passed in, so it can be tested without touching the process environment; an
    /// unset variable or "true" gives false.
    /// </summary>
    public static bool IsRequested(Func<string, string?> environment) => environment(Variable) == "1";

    public void Draw(IRenderer renderer)
    {
        var screen = renderer.ScreenSize;
        // At a RealTime of 3 the angle is 150, and the inset gets -150, so the two views turn
        // opposite ways.
        var angle = 30f + ((float)time.RealTime * 40f);
        DrawScene(renderer, new ScreenRect(0, 0, screen.X, screen.Y * 0.5f), angle);
        DrawScene(renderer, new ScreenRect(screen.X - 170, 20, 150, 110), -angle);
        Draw2D(renderer, new Vector2(20, (screen.Y * 0.5f) + 20), screen.X - 40);
    }

    private void DrawScene(IRenderer renderer, ScreenRect viewport, float angle)
    {
        var rotation = Rotations.Euler(20f, 0f, 0f);
        var position = new Vector3(0f, 2.2f, -5.5f);
        renderer.Begin3D(new CameraView(position, rotation, 50f, 0.1f, 100f, viewport, Sky, ClearBackground: true));
        renderer.DrawMesh(Primitives.Plane, Matrix4x4.CreateScale(8f, 1f, 8f) * Matrix4x4.CreateTranslation(0f, -0.5f, 2f), Color.Green);
        // Row-vector order applies the left matrix first: spinning before translating turns each
        // cube about its own centre instead of swinging it around the world origin.
        var spin = Matrix4x4.CreateFromQuaternion(Rotations.Euler(0f, angle, 0f));
        renderer.DrawMesh(Primitives.Cube, spin * Matrix4x4.CreateTranslation(-1.3f, 0.1f, 0.5f), new Color(235, 235, 230));
        renderer.DrawMesh(_paintedCube, Matrix4x4.CreateScale(0.8f) * spin * Matrix4x4.CreateTranslation(1.3f, 0f, 0.5f), Color.White);
        renderer.DrawMesh(Primitives.Sphere, Matrix4x4.CreateScale(1.2f) * Matrix4x4.CreateTranslation(0f, 0.2f, 3f), Color.Red.Faded(0.6f));
        renderer.End3D();
    }

    private void Draw2D(IRenderer renderer, Vector2 origin, float width)
    {
        renderer.DrawRectangle(new ScreenRect(origin.X, origin.Y, width, 400), Panel);

        // Nested clips: the yellow bar is cut to the overlap of both.
        renderer.PushClip(new ScreenRect(origin.X + 10, origin.Y + 10, 200, 60));
        // Relative to origin, the clips span x 10 to 210 and 60 to 360, y 10 to 70 and 0 to 200,
        // leaving a yellow bar 150 x 60.
        renderer.PushClip(new ScreenRect(origin.X + 60, origin.Y, 300, 200));
        renderer.DrawRectangle(new ScreenRect(origin.X, origin.Y, width, 100), Color.Yellow);
        renderer.PopClip();
        // Drawn after one pop to show the outer clip is back: the square spans y 50 to 90 but is
        // cut at 70.
        renderer.DrawRectangle(new ScreenRect(origin.X + 10, origin.Y + 50, 40, 40), Color.Blue);
        renderer.PopClip();

        renderer.DrawSprite(_sprite, new ScreenRect(0, 0, _sprite.Width, _sprite.Height), new ScreenRect(origin.X + width - 130, origin.Y + 10, 120, 120), Color.White);
        // A 4 x 4 source into 60 pixels has the same 15x scale as the whole sprite above, so a
        // wrong source rectangle stands out.
        renderer.DrawSprite(_sprite, new ScreenRect(0, 0, 4, 4), new ScreenRect(origin.X + 230, origin.Y + 10, 60, 60), Color.White.Faded(0.5f));

        var y = origin.Y + 150;
        foreach (var (text, size) in new[] { ("Trailshot — 1,234 pts", 40f), ("Größe: 12.5 m · Wind ↑ 3 m/s ✓", 24f), ("Ammo ×5   Reload … ★★☆   €9,99", 18f), ("small 12 px: the quick brown fox", 12f) })
        {
            var measured = renderer.MeasureText(text, size);
            // The box uses the measured size and the text's own corner, so any disagreement
            // between measuring and drawing is visible.
            renderer.DrawRectangle(new ScreenRect(origin.X + 10, y, measured.X, measured.Y), new Color(255, 255, 255, 40));
            renderer.DrawText(text, new Vector2(origin.X + 10, y), new TextStyle(size, Color.White));
            y += measured.Y + 12;
        }
    }

    private static Mesh PaintFaces(Mesh mesh)
    {
        Color[] palette = [Color.Red, Color.Green, Color.Blue, Color.Yellow, new(200, 90, 200), new(90, 210, 210)];
        var colors = new Color[mesh.FaceCount];
        // Face count means triangles here: 0 and 1 take red, 2 and 3 green, and the modulo wraps
        // after twelve. This relies on a side's two triangles being adjacent in the mesh.
        for (var f = 0; f < colors.Length; f++)
        {
            // Quads are two triangles; keep both halves of a face the same colour.
            colors[f] = palette[(f / 2) % palette.Length];
        }

        return new Mesh("Painted Cube", mesh.Vertices, mesh.Triangles, colors);
    }

    // An 8 x 8 checker with a colour ramp; scaled up it shows the bilinear filtering.
    private static Sprite MakeSprite()
    {
        const int Size = 8;
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = ((y * Size) + x) * 4;
                var dark = ((x + y) & 1) == 0;
                // With Size 8, red runs from 60 to 228 and green from 200 down to 88; a Size of 10
                // would reach 276 and wrap in the byte cast.
                pixels[i] = (byte)(dark ? 40 : 60 + (x * 24));
                pixels[i + 1] = (byte)(dark ? 40 : 200 - (y * 16));
                pixels[i + 2] = (byte)(dark ? 60 : 230);
                pixels[i + 3] = 255;
            }
        }

        return new Sprite("Self-test Checker", Size, Size, pixels);
    }
}
