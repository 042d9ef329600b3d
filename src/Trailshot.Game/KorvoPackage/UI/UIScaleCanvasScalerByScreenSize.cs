using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Helpers.UI;

/// <summary>
/// Scales a whole canvas by the screen's aspect ratio from a table when it comes up. The table's scale
/// multiplies the canvas' own scaling: 1 leaves it as designed, 0.9 draws everything 10% smaller. A
/// desktop window can change its shape, so the table is read again every frame and a new result
/// applied at once (a table filled in after the canvas came up counts too).
/// </summary>
public sealed class UIScaleCanvasScalerByScreenSize : Component
{
    public List<ScaleRefences> scaleRefences = [];

    /// <summary>The canvas whose scaling is adjusted; the one on this object when not set.</summary>
    public Canvas? canvasScaler;

    private float _appliedScale = float.NaN;

    // 1, or the scale of the last entry whose ratio the screen reaches.
    private static float ScaleFor(IReadOnlyList<ScaleRefences> table, float ratio)
    {
        var scale = 1f;
        for (var i = 0; i < table.Count; i++)
        {
            if (table[i].aspectRatio <= ratio)
            {
                scale = table[i].scale;
            }
        }

        return scale;
    }

    protected override void Awake()
    {
        canvasScaler ??= GetComponent<Canvas>();
        if (!canvasScaler)
        {
            Runtime.Log.Warning($"[UIScaleCanvasScalerByScreenSize] '{Name}' has no canvas to scale.");
            return;
        }

        Apply();
    }

    protected override void Update()
    {
        if (canvasScaler)
        {
            Apply();
        }
    }

    private float? ScreenRatio()
    {
        var screen = Runtime.Renderer.ScreenSize;
        return screen.X > 0f && screen.Y > 0f ? screen.X / screen.Y : null;
    }

    private void Apply()
    {
        if (ScreenRatio() is not { } ratio)
        {
            return;
        }

        var scale = ScaleFor(scaleRefences, ratio);
        if (scale.Equals(_appliedScale))
        {
            return;
        }

        _appliedScale = scale;
        if (scale <= 0f || !float.IsFinite(scale))
        {
            Runtime.Log.Warning($"[UIScaleCanvasScalerByScreenSize] Scale {scale} for '{Name}' is not a usable size; the canvas keeps its scaling.");
            scale = 1f;
        }

        canvasScaler!.ScaleMultiplier = scale;
    }

    /// <summary>One row of the table: from this screen width / height on, this scale.</summary>
    public sealed class ScaleRefences
    {
        public float aspectRatio;
        public float scale;
    }
}
