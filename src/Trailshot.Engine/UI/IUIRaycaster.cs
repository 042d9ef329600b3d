using System.Numerics;

namespace Trailshot.Engine.UI;

/// <summary>Finds what the pointer hits on one canvas. A canvas' raycaster can be replaced (to filter touches).</summary>
public interface IUIRaycaster
{
    /// <summary>Appends the graphics under <paramref name="drawPoint"/> (drawing space), topmost first.</summary>
    void Raycast(Canvas canvas, Vector2 drawPoint, List<UIHit> results);
}
