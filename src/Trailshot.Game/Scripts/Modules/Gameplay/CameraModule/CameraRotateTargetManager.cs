using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>Turns the camera and the hunter's head toward the animal, the scope or the hit.</summary>
public class CameraRotateTargetManager : Component
{
}
