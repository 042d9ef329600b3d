using System.Numerics;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Views;

/// <summary>Where one element's centre lies in another element's frame, for things that fly between them.</summary>
public static class UIPoints
{
    /// <summary>
    /// The anchored position that puts a centre-anchored child of <paramref name="space"/> over the centre
    /// of <paramref name="point"/>, as of the last layout pass; the centre of the space before any pass.
    /// </summary>
    public static Vector2 CentreIn(UIRect point, UIRect space)
    {
        var canvas = space.CanvasRect.Size;
        if (canvas.X <= 0f || canvas.Y <= 0f)
        {
            return Vector2.Zero;
        }

        var toLocal = space.Rect.Size / canvas;
        return (point.CanvasRect.Center - space.CanvasRect.Center) * toLocal;
    }
}
