using System.Numerics;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>Canvas points as anchored positions of a centred child of an overlay container.</summary>
public static class TutorialOverlayUnits
{
    // Overlay and scene canvases share the reference resolution, so canvas units carry over as they are.
    public static Vector2 FromContainerCentre(UIRect? container, Vector2 canvasPoint) =>
        container is null ? canvasPoint : canvasPoint - (container.CanvasRect.Min + (container.CanvasRect.Size / 2f));
}
