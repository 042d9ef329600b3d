using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Utils.UI;

/// <summary>Grows a container downwards so it holds its visible content, plus some padding.</summary>
public sealed class IncreaseHeightToMatchItemsInside : Component
{
    public float padding = 10f;

    /// <summary>Levels below the children that count (the children are level 0).</summary>
    public int searchDepth = 1;

    public UIRect? rectTransform;

    public bool addedPaddingAlready;

    /// <summary>The container's height when it came up.</summary>
    public float initialHeight;

    public float paddingAlreadyAdded;

    /// <summary>Puts the height back to where it started; call before new content is laid out.</summary>
    public void InitializeAdjustHeight()
    {
        if (Rect() is { } rect)
        {
            rect.SizeDelta = rect.SizeDelta with { Y = initialHeight };
        }
    }

    /// <summary>Sets the height to the distance down to the lowest visible element plus the padding; call once the content is in place.</summary>
    public void AdjustHeight()
    {
        if (Rect() is not { } rect)
        {
            return;
        }

        var lowest = float.MaxValue;
        Measure(Transform, 0, ref lowest);
        if (lowest == float.MaxValue)
        {
            // Nothing visible to hold: leave the height alone rather than make it endless.
            return;
        }

        rect.SizeDelta = rect.SizeDelta with { Y = MathF.Abs(lowest) + padding };
        addedPaddingAlready = true;
    }

    protected override void Awake()
    {
        rectTransform ??= GetComponent<UIRect>();
        if (rectTransform is not null)
        {
            initialHeight = rectTransform.SizeDelta.Y;
        }
    }

    private UIRect? Rect()
    {
        if (rectTransform)
        {
            return rectTransform;
        }

        Runtime.Log.Warning($"[IncreaseHeightToMatchItemsInside] '{Name}' has no rectangle to adjust.");
        return null;
    }

    private void Measure(Transform parent, int level, ref float lowest)
    {
        var parentRect = parent.SceneObject.GetComponent<UIRect>();
        foreach (var child in parent.Children)
        {
            var rect = child.SceneObject.GetComponent<UIRect>();
            if (rect is null || !child.SceneObject.ActiveSelf)
            {
                continue;
            }

            lowest = MathF.Min(lowest, Bottom(rect, parentRect));
            if (level < searchDepth)
            {
                Measure(child, level + 1, ref lowest);
            }
        }
    }

    /// <summary>The element's lower edge relative to its parent's pivot: its local y less half its height.</summary>
    private static float Bottom(UIRect rect, UIRect? parent)
    {
        var parentHeight = parent?.Rect.Size.Y ?? 0f;
        var parentPivot = parent?.Pivot.Y ?? 0f;
        var anchorY = float.Lerp(rect.AnchorMin.Y, rect.AnchorMax.Y, rect.Pivot.Y);
        var localY = (parentHeight * (anchorY - parentPivot)) + rect.AnchoredPosition.Y;
        var height = (parentHeight * (rect.AnchorMax.Y - rect.AnchorMin.Y)) + rect.SizeDelta.Y;
        return localY - (height / 2f);
    }
}
