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
    public static void Run(UIRect root, Vector2 rootSize, UILayoutContext context)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            Measure(root.SceneObject, axis, context);
            root.ArrangedSize = root.ArrangedSize.With(axis, rootSize.Get(axis));
            root.GetComponent<UILayoutGroup>()?.ArrangeIfActive(axis);
            ArrangeChildren(root.Transform, root.ArrangedSize, axis);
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

    private static void ArrangeChildren(Transform node, Vector2 parentSize, int axis)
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
                ArrangeChildren(child.Transform, parentSize, axis);
                continue;
            }

            child.GetComponent<UIContentSizeFitter>()?.FitIfActive(rect, axis, parentSize.Get(axis));
            var span = rect.AnchorMax.Get(axis) - rect.AnchorMin.Get(axis);
            rect.ArrangedSize = rect.ArrangedSize.With(axis, (parentSize.Get(axis) * span) + rect.SizeDelta.Get(axis));
            child.GetComponent<UILayoutGroup>()?.ArrangeIfActive(axis);
            if (axis == 1)
            {
                child.GetComponent<UIScaleToFit>()?.Fit(rect, parentSize);
            }

            ArrangeChildren(child.Transform, rect.ArrangedSize, axis);
        }
    }
}
