using System.Numerics;

namespace Trailshot.Engine.UI;

/// <summary>What a UI handler is told about the pointer. Positions are in screen space (pixels, y up) unless named otherwise.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>The same point in drawing space (pixels from the top-left, y down).</summary>
    public Vector2 DrawPosition { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last frame, in screen space.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches turned this frame: y above 0 towards the top, x above 0 towards the right.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Whether the pointer has moved far enough since going down for a drag to have begun.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The graphic the pointer went down on, if any.</summary>
    public UIGraphic? PressedGraphic { get; internal set; }

    /// <summary>The graphic under the pointer now, if any.</summary>
    public UIGraphic? CurrentGraphic { get; internal set; }
}
