using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Game.Tests.Screens;

/// <summary>
/// Fills a frame into pixels as a window does, in the simplest way: a pixel is filled where its centre lies
/// inside the call and the clip, sprites are sampled at the nearest pixel and blended by their alpha. A text
/// stands in as its measured box in its colour, a 3D view as its viewport in one colour: enough to show
/// where either would have painted. Measures text as the headless renderer does, so layouts are the same.
/// </summary>
public sealed class PictureRenderer(Vector2 size) : IRenderer
{
    private static readonly Color ViewStandIn = new(200, 40, 160);

    private readonly HeadlessRenderer _measures = new();
    private readonly Stack<ScreenRect> _clips = new();
    private readonly int _width = (int)size.X;
    private readonly int _height = (int)size.Y;

    public Vector2 ScreenSize => size;

    /// <summary>The last frame's pixels, red, green and blue from 0 to 1, row by row from the top.</summary>
    public float[] Pixels { get; } = new float[(int)size.X * (int)size.Y * 3];

    /// <summary>How many pixels the last frame filled, counting a pixel again each time it was filled.</summary>
    public long Filled { get; private set; }

    public void BeginFrame(Color background)
    {
        _clips.Clear();
        Filled = 0;
        for (var i = 0; i < Pixels.Length; i += 3)
        {
            (Pixels[i], Pixels[i + 1], Pixels[i + 2]) = (background.R / 255f, background.G / 255f, background.B / 255f);
        }
    }

    public void Begin3D(in CameraView view) => DrawRectangle(view.Viewport, ViewStandIn);

    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Color color)
    {
    }

    public void End3D()
    {
    }

    public void DrawRectangle(ScreenRect rect, Color color) =>
        Fill(rect, (_, _) => (color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f));

    public void DrawSprite(Sprite sprite, ScreenRect source, ScreenRect destination, Color tint)
    {
        var pixels = sprite.Pixels;
        Fill(destination, (x, y) =>
        {
            var sx = Math.Clamp((int)MathF.Floor(source.X + ((x - destination.X) / destination.Width * source.Width)), 0, sprite.Width - 1);
            var sy = Math.Clamp((int)MathF.Floor(source.Y + ((y - destination.Y) / destination.Height * source.Height)), 0, sprite.Height - 1);
            var at = ((sy * sprite.Width) + sx) * 4;
            return (pixels[at] * tint.R / 65025f, pixels[at + 1] * tint.G / 65025f, pixels[at + 2] * tint.B / 65025f, pixels[at + 3] * tint.A / 65025f);
        });
    }

    public void DrawText(string text, Vector2 position, TextStyle style)
    {
        var box = MeasureText(text, style.Size);
        DrawRectangle(new ScreenRect(position.X, position.Y, box.X, box.Y), style.Color);
    }

    public Vector2 MeasureText(string text, float size) => _measures.MeasureText(text, size);

    public void PushClip(ScreenRect rect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);

    public void PopClip() => _clips.TryPop(out _);

    public void EndFrame()
    {
    }

    // Every pixel whose centre lies inside the area and the clip, blended by the colour the area has there.
    private void Fill(ScreenRect area, Func<float, float, (float R, float G, float B, float A)> colourAt)
    {
        var inside = _clips.Count > 0 ? area.Intersect(_clips.Peek()) : area;
        var left = Math.Max(0, (int)MathF.Ceiling(inside.X - 0.5f));
        var top = Math.Max(0, (int)MathF.Ceiling(inside.Y - 0.5f));
        var right = Math.Min(_width, (int)MathF.Ceiling(inside.Right - 0.5f));
        var bottom = Math.Min(_height, (int)MathF.Ceiling(inside.Bottom - 0.5f));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (r, g, b, a) = colourAt(x + 0.5f, y + 0.5f);
                var at = ((y * _width) + x) * 3;
                Pixels[at] = (r * a) + (Pixels[at] * (1f - a));
                Pixels[at + 1] = (g * a) + (Pixels[at + 1] * (1f - a));
                Pixels[at + 2] = (b * a) + (Pixels[at + 2] * (1f - a));
                Filled++;
            }
        }
    }
}
