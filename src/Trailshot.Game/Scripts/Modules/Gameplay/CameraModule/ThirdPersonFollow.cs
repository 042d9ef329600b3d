using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>
/// Places the match camera over the shoulder of what the virtual camera follows, looking where it looks,
/// with the virtual camera's lens. Off, it leaves the camera wherever the aim or the turns put it.
/// </summary>
public class ThirdPersonFollow : Component
{
    public VirtualCamera? virtualCamera;
    public Camera? outputCamera;

    /// <summary>Offset from the followed point in its own frame: right and up of the shoulder.</summary>
    public Vector3 shoulderOffset = new(0.6f, 0.45f, 0f);

    /// <summary>How far behind the shoulder the camera sits.</summary>
    public float cameraDistance = 3.4f;

    /// <summary>Both parts of the rig are on and the camera is theirs to move.</summary>
    public bool IsDriving => Enabled && virtualCamera is { Enabled: true } && outputCamera != null && virtualCamera.Follow is { } follow && follow.SceneObject;

    /// <summary>Puts the camera where the rig wants it now; the late update does this every frame.</summary>
    public void Apply()
    {
        if (!IsDriving)
        {
            return;
        }

        var follow = virtualCamera!.Follow!;
        var rotation = follow.Rotation;
        var offset = shoulderOffset + new Vector3(0f, 0f, -cameraDistance);
        outputCamera!.Transform.SetPositionAndRotation(follow.Position + Vector3.Transform(offset, rotation), rotation);
        outputCamera.FieldOfView = virtualCamera.LensFieldOfView;
    }

    protected override void LateUpdate() => Apply();
}
