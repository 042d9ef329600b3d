using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>
/// Films the posed animal into a window of the screen: the camera's viewport follows the window's
/// rectangle and it draws right after the screen's canvas, so the picture sits in the screen.
/// </summary>
public class AnimalPreviewCamera : Component
{
    public Camera? previewCamera;
    public UIRect? window;

    /// <summary>Stops filming at once (the screen is about to be covered by the fade, which draws under this camera).</summary>
    public void Hide()
    {
        if (previewCamera != null)
        {
            previewCamera.SceneObject.SetActive(false);
        }

        window = null;
    }

    protected override void LateUpdate()
    {
        if (previewCamera == null || window == null)
        {
            return;
        }

        var screen = Runtime.Renderer.ScreenSize;
        var rect = window.DrawRect;
        if (screen.X <= 0f || screen.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        previewCamera.NormalizedViewport = new Vector4(
            rect.X / screen.X,
            (screen.Y - rect.Bottom) / screen.Y,
            rect.Width / screen.X,
            rect.Height / screen.Y);

        // Drawn just after the canvas that holds the screen, into the window it leaves for it.
        if (!previewCamera.Enabled && window.GetComponentInParent<Canvas>() is { } canvas)
        {
            previewCamera.Depth = canvas.DrawOrder + 1;
        }

        // Off until the window has been laid out, so it never films over the whole screen.
        previewCamera.Enabled = true;
    }
}
