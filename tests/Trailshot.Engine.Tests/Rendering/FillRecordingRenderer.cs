using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Tests.Rendering;

/// <summary>Keeps every call of a frame as the renderer gets it, with the clip in force, as a window would fill it.</summary>
public sealed class FillRecordingRenderer(int width, int height) : IRenderer
{
    private readonly Stack<ScreenRect> _clips = new();

    public Vector2 ScreenSize => new(width, height);

    /// <summary>The last frame's calls: what was drawn (a colour, a sprite's or mesh's name, a text) and where, inside the clip.</summary>
    public List<(string What, ScreenRect Where)> Calls { get; } = [];

    public IEnumerable<ScreenRect> Fills(string what) => Calls.Where(c => c.What == what).Select(c => c.Where);

    public void BeginFrame(Color background)
    {
        Calls.Clear();
        _clips.Clear();
    }

    public void Begin3D(in CameraView view) => Calls.Add(("3D", view.Viewport));

    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Color color) => Calls.Add((mesh.Name, default));

    public void End3D()
    {
    }

    public void DrawRectangle(ScreenRect rect, Color color) => Calls.Add((color.ToHex(), Clip(rect)));

    public void DrawSprite(Sprite sprite, ScreenRect source, ScreenRect destination, Color tint) => Calls.Add((sprite.Name, Clip(destination)));

    public void DrawText(string text, Vector2 position, TextStyle style) => Calls.Add((text, new ScreenRect(position.X, position.Y, 0, 0)));

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void PushClip(ScreenRect rect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);

    public void PopClip() => _clips.TryPop(out _);

    public void EndFrame()
    {
    }

    private ScreenRect Clip(ScreenRect rect) => _clips.Count > 0 ? rect.Intersect(_clips.Peek()) : rect;
}
