using System.Numerics;
using Raylib_cs;
using Trailshot.Engine.Rendering;
using Color = Trailshot.Engine.Rendering.Color;
using Mesh = Trailshot.Engine.Rendering.Mesh;

namespace Trailshot.Desktop.Rendering;

/// <summary>
/// Draws the engine's frames into the Raylib window. Needs the window to be open. 3D passes are
/// flat-shaded triangles in the camera's viewport; 2D is drawn in window pixels, y down.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly ScissorStack _clips = new();
    private readonly SpriteTextureCache _sprites = new();
    private readonly TextFont _font;
    private Vector3[] _worldVertices = new Vector3[64];
    private string? _capturePath;
    private bool _in3D;

    public RaylibRenderer()
    {
        _font = TextFont.Load(TextFont.Candidates);
    }

    public Vector2 ScreenSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Where the text font was loaded from.</summary>
    public string FontSource => _font.Source;

    /// <summary>Counts <see cref="BeginFrame"/> calls, so the host can tell whether a step drew anything.</summary>
    public long FramesBegun { get; private set; }

    public bool InFrame { get; private set; }

    /// <summary>When the window first showed a picture; null before that.</summary>
    public DateTime? FirstShownUtc { get; private set; }

    /// <summary>Whether the last requested capture was written; null until one was attempted.</summary>
    public bool? CaptureSucceeded { get; private set; }

    /// <summary>Saves the next frame to <paramref name="path"/> just before it is shown.</summary>
    public void CaptureNextFrame(string path)
    {
        _capturePath = path;
        CaptureSucceeded = null;
    }

    public void BeginFrame(Color background)
    {
        // A second begin in the same frame only clears; Raylib cannot nest frames.
        if (!InFrame)
        {
            Raylib.BeginDrawing();
            InFrame = true;
            FramesBegun++;
        }

        End3D();
        _clips.Clear();
        Raylib.ClearBackground(RaylibSpace.ToRaylib(background));
    }

    public void Begin3D(in CameraView view)
    {
        End3D();
        var viewport = view.Viewport;
        var (x, y, width, height) = RaylibSpace.ToPixels(viewport);
        if (width == 0 || height == 0)
        {
            return;
        }

        ScissorStack.Apply(_clips.Current is { } clip ? clip.Intersect(viewport) : viewport);
        if (view.ClearBackground)
        {
            // Clears colour and depth, inside the scissor only.
            Raylib.ClearBackground(RaylibSpace.ToRaylib(view.Background));
        }

        var forward = Vector3.Transform(Vector3.UnitZ, view.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, view.Rotation);
        var eye = RaylibSpace.ToRaylib(view.Position);
        var camera = new Camera3D(eye, eye + RaylibSpace.ToRaylib(forward), RaylibSpace.ToRaylib(up), view.VerticalFieldOfView, CameraProjection.Perspective);

        // Like BeginMode3D, but with the viewport's aspect rather than the whole window's.
        Rlgl.Viewport(x, Raylib.GetRenderHeight() - (y + height), width, height);
        var near = MathF.Max(view.Near, 0.001f);
        var far = MathF.Max(view.Far, near * 2f);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(camera.FovY * (MathF.PI / 180f), (float)width / height, near, far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(camera.Position, camera.Target, camera.Up));
        Rlgl.EnableDepthTest();
        // Open meshes (planes, terrain) must show from both sides.
        Rlgl.DisableBackfaceCulling();
        _in3D = true;
    }

    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Color color)
    {
        if (!_in3D || color.A == 0)
        {
            return;
        }

        var vertices = mesh.Vertices;
        if (_worldVertices.Length < vertices.Length)
        {
            _worldVertices = new Vector3[Math.Max(vertices.Length, _worldVertices.Length * 2)];
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            _worldVertices[i] = Vector3.Transform(vertices[i], world);
        }

        // A mirroring matrix turns the winding inside out.
        var mirrored = world.GetDeterminant() < 0f;
        var triangles = mesh.Triangles;
        var faceColors = mesh.FaceColors;
        for (var f = 0; f < mesh.FaceCount; f++)
        {
            var a = _worldVertices[triangles[f * 3]];
            var b = _worldVertices[triangles[(f * 3) + 1]];
            var c = _worldVertices[triangles[(f * 3) + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            if (length < 1e-12f)
            {
                continue;
            }

            normal = (mirrored ? -normal : normal) / length;
            var faceColor = faceColors is null ? color : FlatShading.Multiply(color, faceColors[f]);
            if (faceColor.A == 0)
            {
                continue;
            }

            var shaded = RaylibSpace.ToRaylib(faceColor.Shaded(FlatShading.Light(normal)));
            // Flipping Z mirrors the mesh, so b and c swap to keep Raylib's counter-clockwise front faces.
            if (mirrored)
            {
                Raylib.DrawTriangle3D(RaylibSpace.ToRaylib(a), RaylibSpace.ToRaylib(b), RaylibSpace.ToRaylib(c), shaded);
            }
            else
            {
                Raylib.DrawTriangle3D(RaylibSpace.ToRaylib(a), RaylibSpace.ToRaylib(c), RaylibSpace.ToRaylib(b), shaded);
            }
        }
    }

    public void End3D()
    {
        if (!_in3D)
        {
            return;
        }

        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _clips.Restore();
        _in3D = false;
    }

    public void DrawRectangle(ScreenRect rect, Color color)
    {
        if (color.A > 0)
        {
            Raylib.DrawRectangleRec(RaylibSpace.ToRaylib(rect), RaylibSpace.ToRaylib(color));
        }
    }

    public void DrawSprite(Sprite sprite, ScreenRect source, ScreenRect destination, Color tint)
    {
        if (tint.A > 0)
        {
            var texture = _sprites.Get(sprite);
            Raylib.DrawTexturePro(texture, RaylibSpace.ToRaylib(source), RaylibSpace.ToRaylib(destination), Vector2.Zero, 0f, RaylibSpace.ToRaylib(tint));
        }
    }

    public void DrawText(string text, Vector2 position, TextStyle style)
    {
        if (text.Length > 0 && style.Color.A > 0 && style.Size > 0f)
        {
            _font.Draw(text, position, style.Size, RaylibSpace.ToRaylib(style.Color));
        }
    }

    public Vector2 MeasureText(string text, float size) => _font.Measure(text, size);

    public void PushClip(ScreenRect rect) => _clips.Push(rect);

    public void PopClip() => _clips.Pop();

    public void EndFrame()
    {
        if (!InFrame)
        {
            return;
        }

        End3D();
        _clips.Clear();
        if (_capturePath is { } path)
        {
            _capturePath = null;
            CaptureSucceeded = ScreenCapture.Save(path);
        }

        Raylib.EndDrawing();
        FirstShownUtc ??= DateTime.UtcNow;
        InFrame = false;
        _sprites.EndFrame();
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _font.Dispose();
    }
}
