using System.Numerics;

namespace Trailshot.Engine.Rendering;

/// <summary>
/// A renderer with no window: it keeps what the last completed frame drew, so tests can ask which
/// texts, sprites and meshes were on screen. Text is measured with a fixed advance of half the size
/// per character, so layouts are the same on every machine. Without <see cref="Records"/> it keeps
/// nothing, for runs that nobody reads.
/// </summary>
public sealed class HeadlessRenderer(int width = 540, int height = 960) : IRenderer
{
    public const float CharacterAdvance = 0.5f;

    private readonly Stack<ScreenRect> _clips = new();
    private List<DrawRecord> _building = [];
    private List<DrawRecord> _last = [];

    public Vector2 ScreenSize { get; set; } = new(width, height);

    /// <summary>Whether frames are kept; off, <see cref="LastFrame"/> stays empty and passes skip their drawing.</summary>
    public bool Records { get; init; } = true;

    public bool DrawsNowhere => !Records;

    /// <summary>What the last completed frame drew, in drawing order.</summary>
    public IReadOnlyList<DrawRecord> LastFrame => _last;

    public IEnumerable<string> Texts => _last.Where(r => r.Kind == DrawKind.Text).Select(r => r.Name);

    public IEnumerable<string> SpriteNames => _last.Where(r => r.Kind == DrawKind.Sprite).Select(r => r.Name);

    public IEnumerable<string> MeshNames => _last.Where(r => r.Kind == DrawKind.Mesh).Select(r => r.Name);

    public int FramesDrawn { get; private set; }

    public bool ShowsText(string text) => Texts.Contains(text);

    public void BeginFrame(Color background)
    {
        _building.Clear();
        _clips.Clear();
    }

    public void Begin3D(in CameraView view)
    {
    }

    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Color color)
    {
        if (Records)
        {
            _building.Add(new DrawRecord(DrawKind.Mesh, mesh.Name, default, color));
        }
    }

    public void End3D()
    {
    }

    public void DrawRectangle(ScreenRect rect, Color color)
    {
        if (Records && IsVisible(rect, color))
        {
            _building.Add(new DrawRecord(DrawKind.Rectangle, string.Empty, Clip(rect), color));
        }
    }

    public void DrawSprite(Sprite sprite, ScreenRect source, ScreenRect destination, Color tint)
    {
        if (Records && IsVisible(destination, tint))
        {
            _building.Add(new DrawRecord(DrawKind.Sprite, sprite.Name, Clip(destination), tint));
        }
    }

    // Shown in part is shown: a record is of what the frame shows, not of the pixels it fills.
    public void DrawRectangleParts(ScreenRect rect, Color color, ReadOnlySpan<ScreenRect> parts) => DrawRectangle(rect, color);

    public void DrawSpriteParts(Sprite sprite, ScreenRect source, ScreenRect destination, Color tint, ReadOnlySpan<ScreenRect> parts) =>
        DrawSprite(sprite, source, destination, tint);

    public void DrawText(string text, Vector2 position, TextStyle style)
    {
        var size = MeasureText(text, style.Size);
        var rect = new ScreenRect(position.X, position.Y, size.X, size.Y);
        if (Records && text.Length > 0 && IsVisible(rect, style.Color))
        {
            _building.Add(new DrawRecord(DrawKind.Text, text, Clip(rect), style.Color));
        }
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * CharacterAdvance, size);

    public void PushClip(ScreenRect rect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);

    public void PopClip()
    {
        if (_clips.Count > 0)
        {
            _clips.Pop();
        }
    }

    public void EndFrame()
    {
        (_last, _building) = (_building, _last);
        FramesDrawn++;
    }

    private ScreenRect Clip(ScreenRect rect) => _clips.Count > 0 ? rect.Intersect(_clips.Peek()) : rect;

    // Fully transparent or fully clipped things are not "on screen".
    private bool IsVisible(ScreenRect rect, Color color)
    {
        if (color.A == 0)
        {
            return false;
        }

        var clipped = Clip(rect);
        return _clips.Count == 0 || (clipped.Width > 0 && clipped.Height > 0);
    }
}
