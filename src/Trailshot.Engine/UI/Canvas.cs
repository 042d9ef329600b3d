using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// Root of a screen-space UI. Its elements are laid out in reference units (1080 x 1920 portrait by
/// default) and scaled to the window, blending between matching its width and its height, or, with
/// <see cref="FitReferenceWhole"/>, as a frame of the reference size shown whole and centred.
/// Canvases draw over every camera, in sorting order.
/// </summary>
public sealed class Canvas : Component, IDrawPass
{
    private int _sortingOrder;
    private bool _layoutDirty = true;
    private bool _placementDirty;
    private bool _laying;
    private bool _changedWhileLaying;
    private Vector2 _laidOutScreen = new(-1f);
    private IRenderer? _laidOutRenderer;
    private int _unplaced;

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 scales by width, 1 by height, in between a logarithmic blend of the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>
    /// When set, the root is a frame of <see cref="ReferenceResolution"/> scaled to the largest size that
    /// fits the window whole, undistorted and centred: the layout in reference units is the same at every
    /// window size and aspect. Children with <see cref="UIFillWindow"/> still cover the whole window.
    /// </summary>
    public bool FitReferenceWhole { get; set; }

    /// <summary>Multiplies the scale the canvas computes for the window (a canvas scaler's scale factor): 0.9 draws everything 10% smaller.</summary>
    public float ScaleMultiplier { get; set; } = 1f;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            if (SceneObject.ActiveInHierarchy)
            {
                Runtime.Feature<RenderSystem>().MarkOrderChanged();
            }
        }
    }

    /// <summary>Replaceable hit test of this canvas.</summary>
    public IUIRaycaster Raycaster { get; set; } = new GraphicRaycaster();

    /// <summary>Drawing pixels per reference unit, as of the last layout pass.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas' size in reference units, as of the last layout pass.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The whole window in the root's frame (reference units), as of the last layout pass; the root itself spans 0 to <see cref="Size"/>.</summary>
    public UIRectangle WindowRect { get; private set; }

    public int DrawOrder => RenderSystem.OverlayOrder + _sortingOrder;

    public UIRect RootRect => GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();

    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * Math.Clamp(match, 0f, 1f)));
    }

    /// <summary>The largest scale at which the whole reference fits the screen.</summary>
    public static float ComputeFitScaleFactor(Vector2 screen, Vector2 reference)
    {
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0)
        {
            return 1f;
        }

        return MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
    }

    /// <summary>The layout passes this canvas has run: sizes measured, groups arranged and rects placed.</summary>
    public int LayoutPasses { get; private set; }

    /// <summary>The passes that only placed rects again, as nothing but anchored positions had moved.</summary>
    public int PlacementPasses { get; private set; }

    /// <summary>Counts the passes that placed rects, so an element can tell whether the latest left its descendants unplaced.</summary>
    internal int PassId { get; private set; }

    /// <summary>
    /// Brings every element's rectangle up to date for the current window: when something the layout reads
    /// has changed since the last pass (or the window or the scale has), layout groups and size fitters
    /// arrange their elements first, then the rects follow; when only anchored positions moved, the rects
    /// are placed again; otherwise the last pass still holds and nothing runs. Drawing and hit testing
    /// call it themselves, so a steady screen lays out nothing.
    /// </summary>
    public void Layout()
    {
        var renderer = Runtime.Renderer;
        var screen = renderer.ScreenSize;
        var multiplier = ScaleMultiplier > 0f && float.IsFinite(ScaleMultiplier) ? ScaleMultiplier : 1f;
        var fitted = FitReferenceWhole
            ? ComputeFitScaleFactor(screen, ReferenceResolution)
            : ComputeScaleFactor(screen, ReferenceResolution, MatchWidthOrHeight);
        var scale = fitted * multiplier;
        var window = screen / scale;
        var size = FitReferenceWhole && ReferenceResolution.X > 0 && ReferenceResolution.Y > 0 ? ReferenceResolution : window;
        if (screen != _laidOutScreen || !scale.Equals(ScaleFactor) || size != Size || !ReferenceEquals(renderer, _laidOutRenderer))
        {
            _layoutDirty = true;
        }

        if (!_layoutDirty && !_placementDirty)
        {
            return;
        }

        ScaleFactor = scale;
        Size = size;
        _laidOutScreen = screen;
        _laidOutRenderer = renderer;

        // The frame sits in the middle of the window; the window reaches past it on one axis.
        var origin = (window - Size) / 2f;
        WindowRect = new UIRectangle(-origin, window);
        _laying = true;
        try
        {
            if (_layoutDirty)
            {
                Arrange(window, origin, screen.Y);
            }
            else
            {
                PlacementPasses++;
                Place(origin, screen.Y);
            }
        }
        finally
        {
            _laying = false;
        }
    }

    /// <summary>Lays the canvas out now, for code that needs sizes and positions before the next frame.</summary>
    public void ForceLayout() => Layout();

    /// <summary>Makes the next <see cref="Layout"/> a whole pass, as if everything had changed.</summary>
    public void SetLayoutDirty() => _layoutDirty = true;

    public void Draw(IRenderer renderer)
    {
        // Laid out even when nothing is drawn: hit testing and the game read the rectangles.
        Layout();
        if (renderer.DrawsNowhere)
        {
            return;
        }

        var rootGroup = GetComponent<UIGroup>();
        var opacity = rootGroup is { Enabled: true } ? rootGroup.Alpha : 1f;
        DrawGraphics(renderer, SceneObject, RootRect, opacity);
        DrawChildren(renderer, Transform, opacity, null);
    }

    /// <summary>Something the layout reads changed under this canvas; changes the pass makes itself are its own.</summary>
    internal void Invalidate(bool positionOnly)
    {
        if (_laying)
        {
            _changedWhileLaying = true;
        }
        else if (positionOnly)
        {
            _placementDirty = true;
        }
        else
        {
            _layoutDirty = true;
        }
    }

    // The window in the frame an element's children are laid out in: canvas units are that frame mapped
    // by the element's offset and scale, and the window spans the canvas units from 0 to its size.
    internal UIRectangle WindowIn(UIRect parent)
    {
        var mapScale = parent.LaidOutMapScale;
        var scale = new Vector2(mapScale.X != 0f ? mapScale.X : 1f, mapScale.Y != 0f ? mapScale.Y : 1f);
        return new UIRectangle(-parent.LaidOutMapOffset / scale, WindowRect.Size / scale);
    }

    /// <summary>The pass placed <paramref name="rect"/> but not its descendants: it lies wholly outside its mask.</summary>
    internal void LeaveChildrenUnplaced(UIRect rect)
    {
        rect.MarkChildrenUnplaced(PassId);
        _unplaced++;
        Runtime.UnplacedUiSubtrees++;
    }

    /// <summary>Places the descendants of an element the last pass left unplaced.</summary>
    internal void PlaceChildrenOf(UIRect rect)
    {
        rect.MarkChildrenPlaced();
        _unplaced--;
        Runtime.UnplacedUiSubtrees--;
        rect.KeepReach(UIRectPass.PlaceChildren(this, rect.Transform, rect, _laidOutScreen.Y, clip: null));
    }

    protected override void Awake() => _ = RootRect;

    protected override void OnEnable()
    {
        _layoutDirty = true;
        Runtime.Feature<RenderSystem>().Add(this);
        Runtime.Feature<UIEventSystem>().AddCanvas(this);
    }

    protected override void OnDisable()
    {
        ForgetUnplaced();
        Runtime.Feature<RenderSystem>().Remove(this);
        Runtime.Feature<UIEventSystem>().RemoveCanvas(this);
    }

    // Sizes first, then the rects. A pass can move what an earlier part of it read (a size fitter's size read
    // by the group above it before it fitted): then it runs again, as a later frame would have, until nothing
    // moves; what still moves after a few goes is left to the next frame.
    private void Arrange(Vector2 window, Vector2 origin, float screenHeight)
    {
        const int MostPasses = 3;
        var root = RootRect;
        _layoutDirty = true;
        for (var i = 0; i < MostPasses && _layoutDirty; i++)
        {
            _changedWhileLaying = false;
            LayoutPasses++;
            UILayoutPass.Run(root, Size, window, new UILayoutContext(Runtime.Renderer, ScaleFactor));
            Place(origin, screenHeight);
            _layoutDirty = _changedWhileLaying;
        }
    }

    private void Place(Vector2 origin, float screenHeight)
    {
        PassId++;
        ForgetUnplaced();
        var root = RootRect;
        root.LayoutAsRoot(this, Size, origin, ScaleFactor, screenHeight);
        UIRectPass.PlaceChildren(this, Transform, root, screenHeight, clip: null);
        _placementDirty = false;
    }

    private void ForgetUnplaced()
    {
        Runtime.UnplacedUiSubtrees -= _unplaced;
        _unplaced = 0;
    }

    private void DrawChildren(IRenderer renderer, Transform node, float opacity, ScreenRect? clip)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.GetComponent<Canvas>() is not null)
            {
                continue;
            }

            var rect = child.GetComponent<UIRect>();

            // Nothing of an element wholly outside the masks above it can show.
            if (rect is not null && clip is { } outer && UIRectPass.IsOutside(rect.Bounds, outer))
            {
                continue;
            }

            var childOpacity = opacity;
            var group = child.GetComponent<UIGroup>();
            if (group is { Enabled: true })
            {
                childOpacity = group.IgnoreParentGroups ? group.Alpha : opacity * group.Alpha;
            }

            if (childOpacity <= 0f)
            {
                continue;
            }

            if (rect is not null)
            {
                DrawGraphics(renderer, child, rect, childOpacity);
            }

            var inner = clip;
            var masked = rect is not null && child.GetComponent<UIRectMask>() is { Enabled: true };
            if (masked)
            {
                var mask = rect!.LaidOutDrawRect;
                inner = UIRectPass.InsideMask(clip, mask);
                renderer.PushClip(mask);
            }

            DrawChildren(renderer, child.Transform, childOpacity, inner);
            if (masked)
            {
                renderer.PopClip();
            }
        }
    }

    private void DrawGraphics(IRenderer renderer, SceneObject o, UIRect rect, float opacity)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIGraphic { Enabled: true } g)
            {
                g.Draw(renderer, rect, opacity, ScaleFactor);
            }
        }
    }
}
