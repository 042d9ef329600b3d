using Helpers.UI;
using Trailshot.Engine.Assets;

namespace Scripts.General.UI;

/// <summary>The tables by which every screen's canvas is scaled for the window's shape, edited outside the program.</summary>
public sealed class ScreenScalingData : IValidatable
{
    public const string AssetName = "General/ScreenScaling";

    /// <summary>The canvas scaler's table of every screen: from each width / height ratio on, its scale.</summary>
    public List<UIScaleCanvasScalerByScreenSize.ScaleRefences> canvas = [];

    public IEnumerable<string> Validate()
    {
        for (var i = 0; i < canvas.Count; i++)
        {
            if (!float.IsFinite(canvas[i].aspectRatio) || canvas[i].aspectRatio < 0f)
            {
                yield return $"canvas[{i}].aspectRatio: must be a width / height of 0 or more, found {canvas[i].aspectRatio}";
            }

            // A frame drawn at no size, or larger than the window holds, would hide the screen or part of it.
            if (!float.IsFinite(canvas[i].scale) || canvas[i].scale <= 0f || canvas[i].scale > 1f)
            {
                yield return $"canvas[{i}].scale: must be above 0 and at most 1, found {canvas[i].scale}";
            }
        }
    }
}
