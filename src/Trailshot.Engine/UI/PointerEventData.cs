using System.Numerics;

namespace Trailshot.Engine.UI;

/// <summary>What a UI handler is told about the pointer. Positions are in screen space (pixels, y up).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 Delta { get; internal set; }

    /// <summary>The graphic the pointer went down on, if any.</summary>
    public UIGraphic? PressedGraphic { get; internal set; }

    /// <summary>The graphic under the pointer now, if any.</summary>
    public UIGraphic? CurrentGraphic { get; internal set; }
}
