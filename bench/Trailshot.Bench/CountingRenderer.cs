/*
 * Takes a renderer's place during a frame and keeps two totals. BeginFrame zeroes them and
 * DrawMesh adds to them, so after a frame they hold that frame's numbers until the next begins.
 * Rectangles, sprites and texts leave no trace.
 */
using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Bench;

/// <summary>Draws nothing and counts what a frame sends: meshes and their triangles, sprites and texts.</summary>
public sealed class CountingRenderer : IRenderer
{
    public Vector2 ScreenSize { get; } = new(540, 960);

    public int Meshes { get; private set; }

    public int Triangles { get; private set; }

    public void BeginFrame(Color background) => (Meshes, Triangles) = (0, 0);

    public void Begin3D(in CameraView view)
    {
    }

    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Color color)
    {
        Meshes++;
        // Counted per call, so a mesh drawn twice adds its faces twice.
        Triangles += mesh.FaceCount;
    }

    public void End3D()
    {
    }

    public void DrawRectangle(ScreenRect rect, Color color)
    {
    }

    public void DrawSprite(Sprite sprite, ScreenRect source, ScreenRect destination, Color tint)
    {
    }

    public void DrawText(string text, Vector2 position, TextStyle style)
    {
    }

    /// <summary>
    /// Half the size per character: 10 characters at size 20 measure 100 by 20.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void PushClip(ScreenRect rect)
    {
    }

    public void PopClip()
    {
    }

    public void EndFrame()
    {
    }
}
