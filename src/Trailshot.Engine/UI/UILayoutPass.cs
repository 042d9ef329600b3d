using System.Numerics;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// The part of a canvas layout that runs before rects are computed: for widths and then for heights,
/// sizes are measured from the leaves up, then fitters size their elements and groups arrange their
/// children from the root down. Heights come second because wrapped text needs its width first.
/// </summary>
internal static class UILayoutPass
{
    /// <param name="windowSize">The whole window in the root's units, which <see cref="UIFillWindow"/> elements span.</param>
    public static void Run(UIRect root, Vector2 rootSize, Vector2 windowSize, UILayoutContext context)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            Measure(root.SceneObject, axis, context);
            root.ArrangedSize = root.ArrangedSize.With(axis, rootSize.Get(axis));
            root.GetComponent<UILayoutGroup>()?.ArrangeIfActive(axis);
            ArrangeChildren(root.Transform, root.ArrangedSize, windowSize, Vector2.One, axis);
        }
    }

    /// <summary>Whether an object takes part in its canvas' layout (nested canvases lay themselves out).</summary>
    public static bool IsLaidOut(SceneObject o) => o.ActiveSelf && o.GetComponent<Canvas>() is null;

    private static void Measure(SceneObject node, int axis, UILayoutContext context)
    {
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (IsLaidOut(child))
            {
                Measure(child, axis, context);
            }
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (UILayout.IsElement(components[i]))
            {
                ((ILayoutElement)components[i]).CalculateLayout(axis, context);
            }
        }
    }

    // scale: every local scale from the root down to node's children, so a window-filling element
    // deep down is given the window in its own parent's units.
    private static void ArrangeChildren(Transform node, Vector2 parentSize, Vector2 windowSize, Vector2 scale, int axis)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!IsLaidOut(child))
            {
                continue;
            }

            var rect = child.GetComponent<UIRect>();
            if (rect is null)
            {
                ArrangeChildren(child.Transform, parentSize, windowSize, scale, axis);
                continue;
            }

            var area = child.GetComponent<UIFillWindow>() is { Enabled: true } ? windowSize / scale : parentSize;
            child.GetComponent<UIContentSizeFitter>()?.FitIfActive(rect, axis, area.Get(axis));
            var span = rect.AnchorMax.Get(axis) - rect.AnchorMin.Get(axis);
            rect.ArrangedSize = rect.ArrangedSize.With(axis, (area.Get(axis) * span) + rect.SizeDelta.Get(axis));
            child.GetComponent<UILayoutGroup>()?.ArrangeIfActive(axis);
            if (axis == 1)
            {
                child.GetComponent<UIScaleToFit>()?.Fit(rect, area);
            }

            var own = child.Transform.LocalScale;
            var childScale = scale * new Vector2(own.X != 0f ? own.X : 1f, own.Y != 0f ? own.Y : 1f);
            ArrangeChildren(child.Transform, rect.ArrangedSize, windowSize, childScale, axis);
        }
    }
}
