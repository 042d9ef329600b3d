using Helpers.UI;

namespace Scripts.General.UI;

/// <summary>The tables by which every screen's canvas is scaled for the window's shape, edited outside the program.</summary>
public sealed class ScreenScalingData
{
    public const string AssetName = "General/ScreenScaling";

    /// <summary>The canvas scaler's table of every screen: from each width / height ratio on, its scale.</summary>
    public List<UIScaleCanvasScalerByScreenSize.ScaleRefences> canvas = [];
}
