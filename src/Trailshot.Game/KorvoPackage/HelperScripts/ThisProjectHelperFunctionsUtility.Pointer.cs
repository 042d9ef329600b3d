using System.Numerics;
using Trailshot.Engine.Input;
using Trailshot.Engine.Input.Actions;
using Trailshot.Engine.UI;

namespace KorvoPackage.HelperScripts;

// Whether a press landed on the UI, so gameplay input can ignore touches meant for buttons.
public static partial class ThisProjectHelperFunctionsUtility
{
    private static readonly string[] PointingDevices = ["<Pointer>", "<Mouse>", "<Touchscreen>", "<Pen>"];

    /// <summary>
    /// Whether the pointer of a press is over an element that <paramref name="raycasterCanvas"/>'s
    /// raycaster hits. An action driven by no pointing device is tested at the screen's origin.
    /// </summary>
    public static bool IsPointerOverUI(CallbackContext context, Canvas raycasterCanvas)
    {
        var runtime = raycasterCanvas.Runtime;
        var pointer = runtime.Feature<PointerDevice>();
        var screenPoint = IsPointingDevice(context) ? pointer.ScreenPosition : Vector2.Zero;
        var drawPoint = new Vector2(screenPoint.X, runtime.Renderer.ScreenSize.Y - screenPoint.Y);
        var hits = new List<UIHit>();
        raycasterCanvas.Raycaster.Raycast(raycasterCanvas, drawPoint, hits);
        return hits.Count > 0;
    }

    private static bool IsPointingDevice(CallbackContext context)
    {
        foreach (var binding in context.Action.Bindings)
        {
            foreach (var device in PointingDevices)
            {
                if (binding.Path.TrimStart().StartsWith(device, StringComparison.OrdinalIgnoreCase))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
