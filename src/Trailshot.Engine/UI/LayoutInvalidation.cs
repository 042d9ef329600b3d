using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// Tells a canvas that what its layout was worked out from has changed, so its next layout runs again:
/// the change of an element's rect, size, text, activity, place in the tree or layout settings marks the
/// canvas above it. A canvas lays out only when it has been told so, or the window or its scale changed.
/// </summary>
internal static class LayoutInvalidation
{
    /// <summary>Something about <paramref name="o"/> that its canvas' layout reads has changed.</summary>
    /// <param name="positionOnly">Only an anchored position moved: the sizes still hold, the rects are placed again.</param>
    public static void Mark(SceneObject? o, bool positionOnly = false)
    {
        for (var t = o?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is not { } canvas)
            {
                continue;
            }

            canvas.Invalidate(positionOnly);

            // An object holding a canvas is also an object the canvas above skips: its activity,
            // components and place count there too.
            if (!ReferenceEquals(t.SceneObject, o))
            {
                return;
            }

            positionOnly = false;
        }
    }

    /// <summary>A component came, went, or was switched on or off: only the kinds a layout reads count.</summary>
    public static void ComponentChanged(Component component)
    {
        if (component is UIRect or ILayoutElement or UIContentSizeFitter or UIFillWindow or UIScaleToFit or UIRectMask or Canvas)
        {
            Mark(component.Owner);
        }
    }

    /// <summary>An object's local scale changed: it scales its element, when it has one.</summary>
    public static void ScaleChanged(SceneObject o)
    {
        if (o.GetComponent<UIRect>() is not null)
        {
            Mark(o);
        }
    }

    /// <summary>Sets a layout setting of <paramref name="component"/>, marking its canvas when the value changes.</summary>
    public static void Set<T>(Component component, ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Mark(component.Owner);
        }
    }

    /// <summary>A setting of a layout component changed.</summary>
    public static void Changed(Component component, bool positionOnly = false) => Mark(component.Owner, positionOnly);
}
