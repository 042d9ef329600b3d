using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Bench;

/// <summary>
/// Draws nothing and adds up the pixels a frame fills: every rectangle and sprite by the area it covers inside
/// the clip, texts apart (their lines' boxes), and the 3D views' meshes. Under a software GL every 2D pixel
/// is blended, so the 2D area over the window's is the frame's "screens of blended pixels".
/// </summary>
public sealed class FillCountingRenderer(int width = 540, int height = 960) : IRenderer
{
    private readonly Stack<ScreenRect> _clips = new();
    private readonly List<(Sprite? Sprite, Color Color, double Area)> _fills = [];

    public Vector2 ScreenSize { get; set; } = new(width, height);

    /// <summary>Rectangles and sprites of the last frame, in pixels.</summary>
    public double Area { get; private set; }

    /// <summary>Text boxes of the last frame, in pixels.</summary>
    public double TextArea { get; private set; }

    public int Draws { get; private set; }

    /// <summary>The last frame's rectangles (named by their colour) and sprites with the pixels each covered, in drawing order.</summary>
    public IEnumerable<(string Name, double Area)> Fills => _fills.Select(f => (f.Sprite?.Name ?? f.Color.ToHex(), f.Area));

    public int Meshes { get; private set; }

    /// <summary>The last frame's rectangles and sprites in window areas.</summary>
    public double Screens => Area / (ScreenSize.X * ScreenSize.Y);

    public double TextScreens => TextArea / (ScreenSize.X * ScreenSize.Y);

    public void BeginFrame(Color background)
    {
        (Area, TextArea, Draws, Meshes) = (0, 0, 0, 0);
        _fills.Clear();
        _clips.Clear();
    }

    public void Begin3D(in CameraView view)
    {
    }

    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Color color) => Meshes++;

    public void End3D()
    {
    }

    public void DrawRectangle(ScreenRect rect, Color color) => Fill(null, rect, color);

    public void DrawSprite(Sprite sprite, ScreenRect source, ScreenRect destination, Color tint)
    {
        // As a window's renderer does when it makes the sprite's texture: a frame's covers are then known as they are there.
        _ = sprite.Pixels;
        Fill(sprite, destination, tint);
    }

    public void DrawText(string text, Vector2 position, TextStyle style)
    {
        if (style.Color.A > 0)
        {
            var size = MeasureText(text, style.Size);
            TextArea += AreaOf(new ScreenRect(position.X, position.Y, size.X, size.Y));
        }
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * HeadlessRenderer.CharacterAdvance, size);

    public void PushClip(ScreenRect rect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);

    public void PopClip() => _clips.TryPop(out _);

    public void EndFrame()
    {
    }

    private void Fill(Sprite? sprite, ScreenRect rect, Color color)
    {
        if (color.A > 0)
        {
            var area = AreaOf(rect);
            Area += area;
            Draws++;
            _fills.Add((sprite, color, area));
        }
    }

    private double AreaOf(ScreenRect rect)
    {
        var window = new ScreenRect(0, 0, ScreenSize.X, ScreenSize.Y);
        var clipped = rect.Intersect(_clips.Count > 0 ? _clips.Peek().Intersect(window) : window);
        return (double)clipped.Width * clipped.Height;
    }
}
