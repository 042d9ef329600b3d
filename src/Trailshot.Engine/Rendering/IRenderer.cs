using System.Numerics;

namespace Trailshot.Engine.Rendering;

/// <summary>
/// Everything the engine draws goes through here, once per frame between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/>. 2D coordinates are drawing space (pixels, top-left origin, y down).
/// </summary>
public interface IRenderer
{
    /// <summary>Size of the drawing surface in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>
    /// True when what is drawn is neither shown nor kept (a headless run that nobody reads): passes may
    /// then skip the work that only feeds the renderer. Layout and hit testing still run.
    /// </summary>
    bool DrawsNowhere => false;

    void BeginFrame(Color background);

    void Begin3D(in CameraView view);

    /// <summary>Draws a mesh with <paramref name="world"/> as its local-to-world matrix, tinted and faded by <paramref name="color"/>.</summary>
    void DrawMesh(Mesh mesh, in Matrix4x4 world, Color color);

    void End3D();

    void DrawRectangle(ScreenRect rect, Color color);

    /// <summary>
    /// Fills only <paramref name="parts"/> of <paramref name="rect"/> (each inside it): the rest is hidden
    /// under what the frame draws over it later. A renderer that records what a frame shows keeps the whole rectangle.
    /// </summary>
    void DrawRectangleParts(ScreenRect rect, Color color, ReadOnlySpan<ScreenRect> parts)
    {
        foreach (var part in parts)
        {
            DrawRectangle(part, color);
        }
    }

    /// <summary>Draws the part <paramref name="source"/> (in sprite pixels) of a sprite into <paramref name="destination"/>.</summary>
    void DrawSprite(Sprite sprite, ScreenRect source, ScreenRect destination, Color tint);

    /// <summary>
    /// Draws the sprite only inside <paramref name="parts"/> (whole pixels, each limiting the clip in force):
    /// the rest of its destination is hidden under what the frame draws over it later, or clear in the sprite.
    /// A renderer that records what a frame shows keeps the whole sprite.
    /// </summary>
    void DrawSpriteParts(Sprite sprite, ScreenRect source, ScreenRect destination, Color tint, ReadOnlySpan<ScreenRect> parts)
    {
        foreach (var part in parts)
        {
            PushClip(part);
            DrawSprite(sprite, source, destination, tint);
            PopClip();
        }
    }

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, TextStyle style);

    /// <summary>Width and height of one line of text as <see cref="DrawText"/> would draw it.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>Limits drawing to <paramref name="rect"/> (intersected with any clip already pushed).</summary>
    void PushClip(ScreenRect rect);

    void PopClip();

    void EndFrame();
}
