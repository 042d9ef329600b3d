using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Helpers.UI;

/// <summary>
/// Scales a whole canvas by the screen's aspect ratio from a table, once, when it comes up. The table's
/// scale multiplies the canvas' own scaling: 1 leaves it as designed, 0.9 draws everything 10% smaller.
/// </summary>
public sealed class UIScaleCanvasScalerByScreenSize : Component
{
    public List<ScaleRefences> scaleRefences = [];

    /// <summary>The canvas whose scaling is adjusted; the one on this object when not set.</summary>
    public Canvas? canvasScaler;

    protected override void Awake()
    {
        canvasScaler ??= GetComponent<Canvas>();
        if (!canvasScaler)
        {
            Runtime.Log.Warning($"[UIScaleCanvasScalerByScreenSize] '{Name}' has no canvas to scale.");
            return;
        }

        var screen = Runtime.Renderer.ScreenSize;
        var scale = 1f;
        foreach (var entry in scaleRefences)
        {
            if (entry.aspectRatio <= screen.X / screen.Y)
            {
                scale = entry.scale;
            }
        }

        if (scale <= 0f || !float.IsFinite(scale))
        {
            Runtime.Log.Warning($"[UIScaleCanvasScalerByScreenSize] Scale {scale} for '{Name}' is not a usable size; the canvas keeps its scaling.");
            return;
        }

        // The canvas' scale factor comes from its reference resolution; a reference 1/scale the size gives scale times the factor.
        canvasScaler!.ReferenceResolution /= scale;
    }

    /// <summary>One row of the table: from this screen width / height on, this scale.</summary>
    public sealed class ScaleRefences
    {
        public float aspectRatio;
        public float scale;
    }
}
