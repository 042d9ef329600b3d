using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>
/// Where the effect reads and writes positions. A UI element's position is its pivot in screen pixels
/// (from the bottom-left, y up) with its local depth as z, so UI icons, UI targets and screen points
/// share one space; any other object uses its world position. UI positions follow the parent's last
/// layout, and a position written is read back unchanged before the next one.
/// </summary>
internal static class EffectSpace
{
    public static bool IsInterfaceElement(Transform? transform) =>
        transform is not null && transform.SceneObject && transform.SceneObject.GetComponent<UIRect>() is not null;

    public static Vector3 GetPosition(Transform transform)
    {
        if (!TryGetFrame(transform, out var rect, out var parent))
        {
            return transform.Position;
        }

        var local = AnchorPivot(rect, parent) + rect.AnchoredPosition;
        return new Vector3(LocalToScreen(parent, local), transform.LocalPosition.Z);
    }

    public static void SetPosition(Transform transform, Vector3 position)
    {
        if (!TryGetFrame(transform, out var rect, out var parent))
        {
            transform.Position = position;
            return;
        }

        var local = parent.ScreenToLocal(new Vector2(position.X, position.Y));
        rect.AnchoredPosition = local - AnchorPivot(rect, parent);
        transform.LocalPosition = transform.LocalPosition with { Z = position.Z };
    }

    private static bool TryGetFrame(Transform transform, out UIRect rect, out UIRect parent)
    {
        rect = transform.SceneObject.GetComponent<UIRect>()!;
        parent = transform.Parent?.SceneObject.GetComponent<UIRect>()!;
        return rect is not null && parent is not null;
    }

    /// <summary>Where the pivot would sit with a zero anchored position, in the frame the element is laid out in.</summary>
    private static Vector2 AnchorPivot(UIRect rect, UIRect parent)
    {
        var area = parent.Rect;
        var anchorMin = area.Min + (area.Size * rect.AnchorMin);
        var anchorMax = area.Min + (area.Size * rect.AnchorMax);
        return Vector2.Lerp(anchorMin, anchorMax, rect.Pivot);
    }

    // The layout maps screen to local affinely; its inverse is read off two points.
    private static Vector2 LocalToScreen(UIRect parent, Vector2 local)
    {
        var origin = parent.ScreenToLocal(Vector2.Zero);
        var step = parent.ScreenToLocal(Vector2.One) - origin;
        return new Vector2(Divide(local.X - origin.X, step.X), Divide(local.Y - origin.Y, step.Y));
    }

    // A parent scaled to nothing (a popup growing from zero) shows everything at its pivot.
    private static float Divide(float value, float step) => MathF.Abs(step) > 1e-12f && float.IsFinite(step) ? value / step : 0f;
}
