using Helpers.UI;
using Scripts.Utils.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.General.UI;

/// <summary>
/// The one rule of every screen's canvas: its portrait frame (the canvas' reference resolution) shown
/// whole, undistorted and centred at any window size, scaled further by the aspect-ratio table of
/// <see cref="ScreenScalingData"/>. The frame is fitted again on every layout and the table read again
/// every frame, so a resized window is followed from the next frame on.
/// </summary>
public static class ScreenCanvas
{
    public static Canvas Create(SceneObject host, int sortingOrder = 0)
    {
        var canvas = UIBuilder.Canvas(host, sortingOrder);
        canvas.FitReferenceWhole = true;
        var table = SceneAssets.LoadOptional<ScreenScalingData>(host.Runtime.Services?.Assets, ScreenScalingData.AssetName, "[Screens]")?.canvas ?? [];
        // Set before it is attached: on a live object the scaler applies its table at once.
        host.AddComponent(new UIScaleCanvasScalerByScreenSize { canvasScaler = canvas, scaleRefences = [.. table] });
        return canvas;
    }

    /// <summary>Lays the element out over the whole window, past the frame: shades, backdrops, covers.</summary>
    public static T FillsWindow<T>(this T element)
        where T : Component
    {
        if (element.GetComponent<UIFillWindow>() is null)
        {
            element.SceneObject.AddComponent<UIFillWindow>();
        }

        return element;
    }
}
