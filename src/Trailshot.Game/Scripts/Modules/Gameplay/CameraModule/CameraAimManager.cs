using System.Numerics;
using Scripts.Modules.Gameplay.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>The shooter's hand: press to bring the scope up, move it, release to shoot.</summary>
public class CameraAimManager : Component
{
    public Canvas? aimCanvas;
    public UIRect? aimCanvasRect;
    public AimView? aimView;

    public CameraAimState AimState { get; set; }

    public virtual void InitializeGameplay()
    {
    }

    public virtual void StopGameplay()
    {
    }

    public void EnableAimInput(bool forceToNotEnablePlayerControls)
    {
        _ = forceToNotEnablePlayerControls;
        AimState = CameraAimState.Observing;
    }

    public void DisableAimInput()
    {
    }

    public void SetState(CameraAimState state) => AimState = state;

    public bool IsAiming() => AimState is CameraAimState.AimingAnimation or CameraAimState.Aiming;

    public bool IsInState(CameraAimState state) => AimState == state;

    /// <summary>The last hit point in the world, following the part of the animal that was hit.</summary>
    public Vector3 GetCurrentHitPoint() => Vector3.Zero;

    public Vector2 ScreenToCam01(Vector2 screen) => screen;

    public Vector2 Cam01ToScreen(Vector2 point) => point;

    /// <summary>The scope centre as fractions of the gameplay camera's pixel rectangle (y from the bottom).</summary>
    public Vector2 GetCurrentAimCam01() => Vector2.Zero;
}
