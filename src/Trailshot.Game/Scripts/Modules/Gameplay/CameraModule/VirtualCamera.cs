using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>
/// The third-person rig's virtual camera: what it follows and its lens. It has no picture of its own;
/// while it and its <see cref="ThirdPersonFollow"/> are enabled they drive the match camera.
/// </summary>
public class VirtualCamera : Component
{
    /// <summary>What the view follows: the hunter's head container.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Vertical field of view in degrees, handed to the match camera while this drives it.</summary>
    public float LensFieldOfView { get; set; } = 45f;
}
