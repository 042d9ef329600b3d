using System.Numerics;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Views;

/// <summary>Where one element's centre lies in another element's frame, for things that fly between them.</summary>
public static class UIPoints
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// The anchored position that puts a centre-anchored child of <paramref name="space"/> over the centre
    /// of <paramref name="point"/>. A centre-anchored child of the space is read as placed; anything else
    /// as of the last layout pass. A space just switched on has had no pass yet: it stands over its
    /// parent (the screens here stretch their views over the frame), so the parent's pass serves.
    /// </summary>
    public static Vector2 CentreIn(UIRect point, UIRect space)
    {
        if (point.Transform.Parent == space.Transform && point.AnchorMin == Middle && point.AnchorMax == Middle && point.Pivot == Middle)
        {
            return point.AnchoredPosition;
        }

        var frame = space;
        if (!HasLayout(frame) && space.Transform.Parent?.SceneObject.GetComponent<UIRect>() is { } parent)
        {
            frame = parent;
        }

        if (!HasLayout(frame))
        {
            return Vector2.Zero;
        }

        var toLocal = frame.Rect.Size / frame.CanvasRect.Size;
        return (point.CanvasRect.Center - frame.CanvasRect.Center) * toLocal;
    }

    private static bool HasLayout(UIRect rect) => rect.CanvasRect.Size.X > 0f && rect.CanvasRect.Size.Y > 0f;
}
