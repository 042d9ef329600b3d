using System.Collections;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace KorvoPackage.HelperScripts;

// Positioning the content of a scroll view so that one of its items shows. Each function lays out
// every canvas first, so items added this frame already have their places.
public static partial class HelperFunctionsUtility
{
    /// <summary>At once moves the content so the target item's pivot comes to the content's anchor in the scroll view.</summary>
    public static void ScrollRect_ScrollToItem(UIScrollView scrollRect, UIRect target)
    {
        if (ScrollToItemPosition(scrollRect, target) is { } end)
        {
            scrollRect.Content!.AnchoredPosition = end;
        }
    }

    /// <summary>The same end position as <see cref="ScrollRect_ScrollToItem"/>, reached linearly over <paramref name="duration"/> of game time.</summary>
    public static IEnumerator IE_ScrollRect_ScrollToItem(UIScrollView scrollRect, UIRect target, float duration)
    {
        if (ScrollToItemPosition(scrollRect, target) is not { } end)
        {
            yield break;
        }

        var content = scrollRect.Content!;
        var start = content.AnchoredPosition;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            content.AnchoredPosition = start + ((end - start) * Clamp01(elapsed / duration));
            elapsed += Runtime.Current.Time.GameDelta;
            yield return WaitForEndOfFrame.Instance;
        }

        content.AnchoredPosition = end;
    }

    /// <summary>Sets the vertical scroll position (1 at the top) so a child at that depth in the content comes into view.</summary>
    public static void ScrollToChild(UIScrollView scrollRect, UIRect child)
    {
        ForceLayoutOfEveryCanvas(scrollRect.Runtime);
        if (scrollRect.Content is not { } content || scrollRect.Viewport is not { } viewport)
        {
            return;
        }

        var childY = content.ScreenToLocal(ScreenPivot(child)).Y - PivotPoint(content).Y;
        var n = -childY / (content.Rect.Size.Y - viewport.Rect.Size.Y);
        scrollRect.VerticalNormalizedPosition = n < 0f ? 1f : 1f - MathF.Min(n, 1f);
    }

    /// <summary>
    /// At once moves a vertical list so the child's centre sits at the content's origin plus
    /// <paramref name="offset"/>: the content's local height becomes -half the child's height - the
    /// child's anchored height + offset.
    /// </summary>
    public static void ScrollRect_ScrollToItemV2(UIScrollView scrollRect, UIRect child, float offset = 0f)
    {
        ForceLayoutOfEveryCanvas(scrollRect.Runtime);
        if (scrollRect.Content is not { } content)
        {
            return;
        }

        var localY = (-0.5f * child.Rect.Size.Y) - child.AnchoredPosition.Y + offset;
        content.AnchoredPosition = content.AnchoredPosition with { Y = localY - (AnchorReference(content).Y - ParentPivot(content).Y) };
    }

    private static Vector2? ScrollToItemPosition(UIScrollView scrollRect, UIRect target)
    {
        ForceLayoutOfEveryCanvas(scrollRect.Runtime);
        if (scrollRect.Content is not { } content || scrollRect.GetComponent<UIRect>() is not { } scrollArea)
        {
            return null;
        }

        // Both pivots in the scroll view's own frame; only their difference matters.
        return scrollArea.ScreenToLocal(ScreenPivot(content)) - scrollArea.ScreenToLocal(ScreenPivot(target));
    }

    private static void ForceLayoutOfEveryCanvas(Runtime runtime)
    {
        foreach (var canvas in runtime.FindObjectsOfType<Canvas>())
        {
            canvas.ForceLayout();
        }
    }

    // Where the element's pivot is drawn, in screen pixels (y up).
    private static Vector2 ScreenPivot(UIRect rect)
    {
        var d = rect.DrawRect;
        var screenHeight = rect.Runtime.Renderer.ScreenSize.Y;
        return new Vector2(d.X + (d.Width * rect.Pivot.X), screenHeight - (d.Y + (d.Height * (1f - rect.Pivot.Y))));
    }

    private static Vector2 PivotPoint(UIRect rect) => rect.Rect.Min + (rect.Rect.Size * rect.Pivot);

    // The point the anchored position is measured from, in the frame of the element's own rectangle.
    private static Vector2 AnchorReference(UIRect rect) => PivotPoint(rect) - rect.AnchoredPosition;

    private static Vector2 ParentPivot(UIRect rect) =>
        rect.SceneObject.Transform.Parent?.SceneObject.GetComponent<UIRect>() is { } parent ? PivotPoint(parent) : Vector2.Zero;
}
