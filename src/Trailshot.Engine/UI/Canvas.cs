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

    /// <summary>
    /// Recomputes every element's rectangle for the current window size: layout groups and size fitters
    /// arrange their elements first, then the rects follow. Drawing and hit testing run it themselves.
    /// </summary>
    public void Layout()
    {
        var screen = Runtime.Renderer.ScreenSize;
        var multiplier = ScaleMultiplier > 0f && float.IsFinite(ScaleMultiplier) ? ScaleMultiplier : 1f;
        var fitted = FitReferenceWhole
            ? ComputeFitScaleFactor(screen, ReferenceResolution)
            : ComputeScaleFactor(screen, ReferenceResolution, MatchWidthOrHeight);
        ScaleFactor = fitted * multiplier;
        var window = screen / ScaleFactor;
        Size = FitReferenceWhole && ReferenceResolution.X > 0 && ReferenceResolution.Y > 0 ? ReferenceResolution : window;

        // The frame sits in the middle of the window; the window reaches past it on one axis.
        var origin = (window - Size) / 2f;
        WindowRect = new UIRectangle(-origin, window);
        var root = RootRect;
        UILayoutPass.Run(root, Size, window, new UILayoutContext(Runtime.Renderer, ScaleFactor));
        root.LayoutAsRoot(Size, origin, ScaleFactor, screen.Y);
        LayoutChildren(Transform, root, screen.Y);
    }

    /// <summary>Lays the canvas out now, for code that needs sizes and positions before the next frame.</summary>
    public void ForceLayout() => Layout();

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
        DrawChildren(renderer, Transform, opacity);
    }

    protected override void Awake() => _ = RootRect;

    protected override void OnEnable()
    {
        Runtime.Feature<RenderSystem>().Add(this);
        Runtime.Feature<UIEventSystem>().AddCanvas(this);
    }

    protected override void OnDisable()
    {
        Runtime.Feature<RenderSystem>().Remove(this);
        Runtime.Feature<UIEventSystem>().RemoveCanvas(this);
    }

    private void LayoutChildren(Transform node, UIRect parent, float screenHeight)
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
            if (rect is not null)
            {
                var area = child.GetComponent<UIFillWindow>() is { Enabled: true } ? WindowIn(parent) : parent.Rect;
                rect.Layout(area, parent.MapOffset, parent.MapScale, ScaleFactor, screenHeight);
            }

            LayoutChildren(child.Transform, rect ?? parent, screenHeight);
        }
    }

    // The window in the frame an element's children are laid out in: canvas units are that frame mapped
    // by the element's offset and scale, and the window spans the canvas units from 0 to its size.
    private UIRectangle WindowIn(UIRect parent)
    {
        var scale = new Vector2(parent.MapScale.X != 0f ? parent.MapScale.X : 1f, parent.MapScale.Y != 0f ? parent.MapScale.Y : 1f);
        return new UIRectangle(-parent.MapOffset / scale, WindowRect.Size / scale);
    }

    private void DrawChildren(IRenderer renderer, Transform node, float opacity)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.GetComponent<Canvas>() is not null)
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

            var rect = child.GetComponent<UIRect>();
            if (rect is not null)
            {
                DrawGraphics(renderer, child, rect, childOpacity);
            }

            var masked = rect is not null && child.GetComponent<UIRectMask>() is { Enabled: true };
            if (masked)
            {
                renderer.PushClip(rect!.DrawRect);
            }

            DrawChildren(renderer, child.Transform, childOpacity);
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
