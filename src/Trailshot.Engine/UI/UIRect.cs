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
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private UIRectangle _rect;
    private UIRectangle _canvasRect;
    private ScreenRect _drawRect;
    private Vector2 _mapOffset;
    private Vector2 _mapScale = Vector2.One;

    // How far, in canvas units, the element's descendants reach past its own rect (left, bottom, right, top),
    // as of the last time they were laid out; a culled element is judged with them.
    private Vector4 _reach;

    // The layout pass of LaidOutBy that left this element's descendants unplaced because it lay outside its mask.
    private int _culledInPass;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition != value)
            {
                _anchoredPosition = value;

                // Elements a parent arranges are placed by it; any other one only moves.
                LayoutInvalidation.Changed(this, positionOnly: !ParentArrangesChildren());
            }
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The rectangle in its parent's frame, as of the last layout pass.</summary>
    public UIRectangle Rect
    {
        get
        {
            RefreshIfUnplaced();
            return _rect;
        }
    }

    /// <summary>The rectangle in canvas units after every scale above it, as of the last layout pass.</summary>
    public UIRectangle CanvasRect
    {
        get
        {
            RefreshIfUnplaced();
            return _canvasRect;
        }
    }

    /// <summary>The rectangle in drawing space (pixels from the top-left), as of the last layout pass.</summary>
    public ScreenRect DrawRect
    {
        get
        {
            RefreshIfUnplaced();
            return _drawRect;
        }
    }

    /// <summary>Current width and height in reference units (from the last layout pass).</summary>
    public Vector2 Size => Rect.Size;

    // Maps this element's frame to canvas units: canvas = Offset + Scale * local.
    internal Vector2 MapOffset
    {
        get
        {
            RefreshIfUnplaced();
            return _mapOffset;
        }
    }

    internal Vector2 MapScale
    {
        get
        {
            RefreshIfUnplaced();
            return _mapScale;
        }
    }

    // The drawing rect and mapping as laid out, for the canvas' own drawing and hit tests, which never
    // reach an element left unplaced.
    internal ScreenRect LaidOutDrawRect => _drawRect;

    internal UIRectangle LaidOutRect => _rect;

    internal Vector2 LaidOutMapOffset => _mapOffset;

    internal Vector2 LaidOutMapScale => _mapScale;

    // Unscaled size along each axis while the layout pass arranges groups (before rects are computed).
    internal Vector2 ArrangedSize { get; set; }

    // The anchored position the last layout pass used, so a rect moved since can be found without a pass.
    internal Vector2 LaidOutPosition { get; private set; }

    internal float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas whose last layout pass placed this element.</summary>
    internal Canvas? LaidOutBy { get; private set; }

    /// <summary>The drawn rect with the reach of the descendants, for telling whether anything of the element shows inside a mask.</summary>
    internal ScreenRect Bounds
    {
        get
        {
            var s = ScaleFactor;
            return new ScreenRect(
                _drawRect.X - (_reach.X * s),
                _drawRect.Y - (_reach.W * s),
                _drawRect.Width + ((_reach.X + _reach.Z) * s),
                _drawRect.Height + ((_reach.Y + _reach.W) * s));
        }
    }

    /// <summary>Whether the last pass placed this element but left its descendants where they were, as it lay wholly outside its mask.</summary>
    internal bool LeftChildrenUnplaced => _culledInPass != 0 && LaidOutBy is { } canvas && canvas.PassId == _culledInPass;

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
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        RefreshIfUnplaced();
        return ((screenPoint / ScaleFactor) - _mapOffset) / _mapScale;
    }

    /// <summary>A movement in screen pixels as a movement in the frame of <see cref="Rect"/>.</summary>
    public Vector2 ScreenDeltaToLocal(Vector2 screenDelta)
    {
        RefreshIfUnplaced();
        return screenDelta / (ScaleFactor * _mapScale);
    }

    /// <summary>Where <see cref="Rect"/> lies now that the anchored position may have moved since the last pass.</summary>
    internal UIRectangle CurrentRect => Rect with { Min = Rect.Min + AnchoredPosition - LaidOutPosition };

    /// <summary>Notes that the pass placed this element but none of its descendants.</summary>
    internal void MarkChildrenUnplaced(int pass) => _culledInPass = pass;

    internal void MarkChildrenPlaced() => _culledInPass = 0;

    /// <summary>Keeps how far the descendants' bounds, just laid out, reach past the element's own drawn rect.</summary>
    internal void KeepReach(ScreenRect? descendants)
    {
        if (descendants is not { } d || ScaleFactor <= 0f)
        {
            _reach = Vector4.Zero;
            return;
        }

        var r = _drawRect;
        var s = ScaleFactor;
        _reach = new Vector4(
            MathF.Max(0f, r.X - d.X) / s,
            MathF.Max(0f, d.Bottom - r.Bottom) / s,
            MathF.Max(0f, d.Right - r.Right) / s,
            MathF.Max(0f, r.Y - d.Y) / s);
    }

    /// <summary>Lays this element out inside a parent frame and its mapping to canvas units.</summary>
    internal void Layout(Canvas canvas, UIRectangle parent, Vector2 parentOffset, Vector2 parentScale, float scaleFactor, float screenHeight)
    {
        var anchorMinPos = parent.Min + (parent.Size * AnchorMin);
        var anchorMaxPos = parent.Min + (parent.Size * AnchorMax);
        var size = anchorMaxPos - anchorMinPos + SizeDelta;
        var pivotPos = Vector2.Lerp(anchorMinPos, anchorMaxPos, Pivot) + AnchoredPosition;
        var min = pivotPos - (size * Pivot);
        _rect = new UIRectangle(min, size);
        LaidOutPosition = AnchoredPosition;
        ScaleFactor = scaleFactor;
        LaidOutBy = canvas;

        var s = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        _mapOffset = parentOffset + (parentScale * pivotPos * (Vector2.One - s));
        _mapScale = parentScale * s;

        var canvasMin = _mapOffset + (_mapScale * min);
        var canvasSize = _mapScale * size;
        _canvasRect = new UIRectangle(canvasMin, canvasSize);
        _drawRect = ToDrawing(canvasMin, canvasSize, scaleFactor, screenHeight);
    }

    /// <summary>Lays the canvas' root out: <paramref name="size"/> units placed <paramref name="origin"/> units from the window's bottom-left corner.</summary>
    internal void LayoutAsRoot(Canvas canvas, Vector2 size, Vector2 origin, float scaleFactor, float screenHeight)
    {
        _rect = new UIRectangle(Vector2.Zero, size);
        _mapOffset = origin;
        _mapScale = Vector2.One;
        _canvasRect = new UIRectangle(origin, size);
        LaidOutPosition = AnchoredPosition;
        ScaleFactor = scaleFactor;
        LaidOutBy = canvas;
        _drawRect = ToDrawing(origin, size, scaleFactor, screenHeight);
    }

    // Canvas units (y up from the window's bottom) to drawing pixels (y down from its top).
    private static ScreenRect ToDrawing(Vector2 canvasMin, Vector2 canvasSize, float scaleFactor, float screenHeight) =>
        new(
            canvasMin.X * scaleFactor,
            screenHeight - ((canvasMin.Y + canvasSize.Y) * scaleFactor),
            canvasSize.X * scaleFactor,
            canvasSize.Y * scaleFactor);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            LayoutInvalidation.Changed(this);
        }
    }

    private bool ParentArrangesChildren()
    {
        var parent = Owner?.Transform.Parent;
        if (parent is null)
        {
            return false;
        }

        var components = parent.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement { ArrangesChildren: true })
            {
                return true;
            }
        }

        return false;
    }

    // An element under one whose descendants a pass left unplaced (outside its mask) is placed now, so
    // what it reports is what a whole pass would have given.
    private void RefreshIfUnplaced()
    {
        if (Owner is { Runtime.UnplacedUiSubtrees: > 0 } owner)
        {
            UIRectPass.PlaceUnplacedAbove(owner.Transform);
        }
    }
}
