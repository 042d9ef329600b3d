using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>The scope zoom: the field of view between the third-person view and the scope.</summary>
public class CameraZoomManager : Component
{
}
