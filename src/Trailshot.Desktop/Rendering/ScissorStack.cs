using Raylib_cs;
using Trailshot.Engine.Rendering;

namespace Trailshot.Desktop.Rendering;

/// <summary>Nested clip rectangles; each one pushed is intersected with the one below it.</summary>
public sealed class ScissorStack
{
    private readonly Stack<ScreenRect> _rects = new();

    public ScreenRect? Current => _rects.Count > 0 ? _rects.Peek() : null;

    public void Push(ScreenRect rect)
    {
        var clipped = _rects.Count > 0 ? _rects.Peek().Intersect(rect) : rect;
        _rects.Push(clipped);
        Apply(clipped);
    }

    public void Pop()
    {
        if (_rects.TryPop(out _))
        {
            Restore();
        }
    }

    /// <summary>Sets the scissor back to the innermost clip, or turns it off (after a 3D pass changed it).</summary>
    public void Restore()
    {
        if (_rects.Count > 0)
        {
            Apply(_rects.Peek());
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Drops every clip at the start and end of a frame, so a forgotten pop cannot leak into the next one.</summary>
    public void Clear()
    {
        if (_rects.Count > 0)
        {
            _rects.Clear();
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Scissors to one rectangle; Raylib flushes what was drawn before it first.</summary>
    public static void Apply(ScreenRect rect)
    {
        var (x, y, w, h) = RaylibSpace.ToPixels(rect);
        Raylib.BeginScissorMode(x, y, w, h);
    }
}
