using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// The rectangle of a UI element, placed in its parent's rectangle by anchors (fractions of the parent),
/// a pivot (fraction of itself), an anchored position (pivot offset from the anchor point) and a size
/// delta (added to the anchored span). Units are the canvas' reference units, y up. The object's local
/// scale (x, y) scales the element and its children about the pivot.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle in its parent's frame, as of the last layout pass.</summary>
    public UIRectangle Rect { get; private set; }

    /// <summary>The rectangle in canvas units after every scale above it, as of the last layout pass.</summary>
    public UIRectangle CanvasRect { get; private set; }

    /// <summary>The rectangle in drawing space (pixels from the top-left), as of the last layout pass.</summary>
    public ScreenRect DrawRect { get; private set; }

    /// <summary>Current width and height in reference units (from the last layout pass).</summary>
    public Vector2 Size => Rect.Size;

    // Maps this element's frame to canvas units: canvas = Offset + Scale * local.
    internal Vector2 MapOffset { get; private set; }

    internal Vector2 MapScale { get; private set; } = Vector2.One;

    // Unscaled size along each axis while the layout pass arranges groups (before rects are computed).
    internal Vector2 ArrangedSize { get; set; }

    // The anchored position the last layout pass used, so a rect moved since can be found without a pass.
    internal Vector2 LaidOutPosition { get; private set; }

    internal float ScaleFactor { get; private set; } = 1f;

    /// <summary>Stretches over the whole parent.</summary>
    public UIRect Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Places a fixed-size element with the same anchor and pivot (e.g. (0.5, 1) for top centre).</summary>
    public UIRect Place(Vector2 anchorAndPivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchorAndPivot;
        AnchorMax = anchorAndPivot;
        Pivot = anchorAndPivot;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    public void SetSize(float width, float height)
    {
        // Keeps anchors; the size delta is what remains after the anchored span.
        var parentSize = Rect.Size - SizeDelta;
        SizeDelta = new Vector2(width, height) - parentSize;
    }

    /// <summary>Whether a point in drawing space lies inside the drawn rectangle.</summary>
    public bool ContainsDrawPoint(Vector2 drawPoint) => DrawRect.Contains(drawPoint);

    /// <summary>A screen point (pixels, y up) in the frame of <see cref="Rect"/>, as of the last layout pass.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => ((screenPoint / ScaleFactor) - MapOffset) / MapScale;

    /// <summary>A movement in screen pixels as a movement in the frame of <see cref="Rect"/>.</summary>
    public Vector2 ScreenDeltaToLocal(Vector2 screenDelta) => screenDelta / (ScaleFactor * MapScale);

    /// <summary>Where <see cref="Rect"/> lies now that the anchored position may have moved since the last pass.</summary>
    internal UIRectangle CurrentRect => Rect with { Min = Rect.Min + AnchoredPosition - LaidOutPosition };

    /// <summary>Lays this element out inside a parent frame and its mapping to canvas units.</summary>
    internal void Layout(UIRectangle parent, Vector2 parentOffset, Vector2 parentScale, float scaleFactor, float screenHeight)
    {
        var anchorMinPos = parent.Min + (parent.Size * AnchorMin);
        var anchorMaxPos = parent.Min + (parent.Size * AnchorMax);
        var size = anchorMaxPos - anchorMinPos + SizeDelta;
        var pivotPos = Vector2.Lerp(anchorMinPos, anchorMaxPos, Pivot) + AnchoredPosition;
        var min = pivotPos - (size * Pivot);
        Rect = new UIRectangle(min, size);
        LaidOutPosition = AnchoredPosition;
        ScaleFactor = scaleFactor;

        var s = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        MapOffset = parentOffset + (parentScale * pivotPos * (Vector2.One - s));
        MapScale = parentScale * s;

        var canvasMin = MapOffset + (MapScale * min);
        var canvasSize = MapScale * size;
        CanvasRect = new UIRectangle(canvasMin, canvasSize);
        DrawRect = new ScreenRect(
            canvasMin.X * scaleFactor,
            screenHeight - ((canvasMin.Y + canvasSize.Y) * scaleFactor),
            canvasSize.X * scaleFactor,
            canvasSize.Y * scaleFactor);
    }

    /// <summary>Lays the canvas' root out: <paramref name="size"/> units placed <paramref name="origin"/> units from the window's bottom-left corner.</summary>
    internal void LayoutAsRoot(Vector2 size, Vector2 origin, float scaleFactor, float screenHeight)
    {
        Rect = new UIRectangle(Vector2.Zero, size);
        MapOffset = origin;
        MapScale = Vector2.One;
        CanvasRect = new UIRectangle(origin, size);
        LaidOutPosition = AnchoredPosition;
        ScaleFactor = scaleFactor;
        DrawRect = new ScreenRect(
            origin.X * scaleFactor,
            screenHeight - ((origin.Y + size.Y) * scaleFactor),
            size.X * scaleFactor,
            size.Y * scaleFactor);
    }
}
