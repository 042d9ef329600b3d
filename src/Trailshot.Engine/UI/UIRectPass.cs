using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// The last part of a canvas layout: every element's rect placed in its parent's, from the root down. An
/// element lying wholly outside the masks above it is placed, but its descendants are not (they cannot show);
/// they are placed when something asks for one of their rects.
/// </summary>
internal static class UIRectPass
{
    /// <summary>Places the rects under <paramref name="node"/> in <paramref name="parent"/>'s frame; returns the bounds of all of them, in drawing space.</summary>
    /// <param name="clip">The masks above, in drawing space, or null to place everything.</param>
    public static ScreenRect? PlaceChildren(Canvas canvas, Transform node, UIRect parent, float screenHeight, ScreenRect? clip)
    {
        ScreenRect? bounds = null;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.GetComponent<Canvas>() is not null)
            {
                continue;
            }

            var rect = child.GetComponent<UIRect>();
            if (rect is null)
            {
                bounds = Union(bounds, PlaceChildren(canvas, child.Transform, parent, screenHeight, clip));
                continue;
            }

            var area = child.GetComponent<UIFillWindow>() is { Enabled: true } ? canvas.WindowIn(parent) : parent.LaidOutRect;
            rect.Layout(canvas, area, parent.LaidOutMapOffset, parent.LaidOutMapScale, canvas.ScaleFactor, screenHeight);
            if (clip is { } outer && child.Transform.ChildCount > 0 && IsOutside(rect.Bounds, outer))
            {
                // Judged with the reach its descendants had when they were last placed.
                canvas.LeaveChildrenUnplaced(rect);
                bounds = Union(bounds, rect.Bounds);
                continue;
            }

            rect.MarkChildrenPlaced();
            var inner = clip;
            if (child.GetComponent<UIRectMask>() is { Enabled: true })
            {
                inner = InsideMask(clip, rect.LaidOutDrawRect);
            }

            rect.KeepReach(PlaceChildren(canvas, child.Transform, rect, screenHeight, inner));
            bounds = Union(bounds, rect.Bounds);
        }

        return bounds;
    }

    /// <summary>Places the descendants the last pass left unplaced above <paramref name="node"/>, so its rect is what a whole pass gives.</summary>
    public static void PlaceUnplacedAbove(Transform node)
    {
        UIRect? topmost = null;
        for (var t = node.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIRect>() is { LeftChildrenUnplaced: true } rect)
            {
                topmost = rect;
            }

            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        topmost?.LaidOutBy!.PlaceChildrenOf(topmost);
    }

    /// <summary>Whether nothing of <paramref name="r"/> lies inside <paramref name="clip"/> (touching edges count as inside, as a hit there does).</summary>
    public static bool IsOutside(ScreenRect r, ScreenRect clip) =>
        r.Right < clip.X || r.X > clip.Right || r.Bottom < clip.Y || r.Y > clip.Bottom;

    /// <summary>The masks above, <paramref name="clip"/> (none when null), narrowed by one more.</summary>
    public static ScreenRect InsideMask(ScreenRect? clip, ScreenRect mask) => clip is { } c ? c.Intersect(mask) : mask;

    private static ScreenRect? Union(ScreenRect? a, ScreenRect? b)
    {
        if (a is not { } x)
        {
            return b;
        }

        if (b is not { } y)
        {
            return a;
        }

        var left = MathF.Min(x.X, y.X);
        var top = MathF.Min(x.Y, y.Y);
        return new ScreenRect(left, top, MathF.Max(x.Right, y.Right) - left, MathF.Max(x.Bottom, y.Bottom) - top);
    }
}
