using System.Numerics;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// Reads the sizes an element asks for (from the layout elements on its object: label text, a layout
/// group's children, explicit sizes) and rebuilds layouts on demand.
/// </summary>
public static class UILayout
{
    /// <summary>Lays out the canvas of <paramref name="rect"/> now, for code that needs sizes before the next frame.</summary>
    public static void RebuildImmediate(UIRect rect) => rect.GetComponentInParent<Canvas>()?.ForceLayout();

    /// <summary>
    /// Tells the canvas above <paramref name="element"/> that something its layout reads has changed, for
    /// layout elements of their own whose settings the engine cannot see change: the next frame lays it out again.
    /// </summary>
    public static void SetDirty(Component element) => LayoutInvalidation.Changed(element);

    public static float MinSize(UIRect rect, int axis) => Read(rect, axis, SizeKind.Min, 0f);

    /// <summary>Never below the minimum size.</summary>
    public static float PreferredSize(UIRect rect, int axis) =>
        MathF.Max(MinSize(rect, axis), Read(rect, axis, SizeKind.Preferred, 0f));

    public static float FlexibleSize(UIRect rect, int axis) => Read(rect, axis, SizeKind.Flexible, 0f);

    /// <summary>The layout elements on an object that take part in layout now.</summary>
    internal static bool IsElement(Component c) => c is ILayoutElement && c.IsActiveAndEnabled;

    internal static float Get(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static Vector2 With(this Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    // The highest-priority element that gives a size decides; equal priorities take the largest.
    private static float Read(UIRect rect, int axis, SizeKind kind, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!IsElement(components[i]))
            {
                continue;
            }

            var element = (ILayoutElement)components[i];
            var value = kind switch
            {
                SizeKind.Min => element.MinSize(axis),
                SizeKind.Preferred => element.PreferredSize(axis),
                _ => element.FlexibleSize(axis),
            };
            if (value < 0f)
            {
                continue;
            }

            if (element.LayoutPriority > bestPriority)
            {
                best = value;
                bestPriority = element.LayoutPriority;
            }
            else if (element.LayoutPriority == bestPriority)
            {
                best = MathF.Max(best, value);
            }
        }

        return best;
    }

    private enum SizeKind
    {
        Min,
        Preferred,
        Flexible,
    }
}
