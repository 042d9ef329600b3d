/*
 * Builds the match's camera objects under the given root and wires them together. One
 * VirtualCamera is shared by the follow rig, the turn manager, the zoom manager and the locator,
 * so they all work on the same lens. The locator's gameplayCamera has to be assigned before
 * Install, which reads it while wiring; the finished components are then handed back through the
 * locator's fields.
 */
using Scripts.Utils.Assets;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>Puts aiming, the scope zoom, the camera turns and the third-person rig into the match scene.</summary>
public static class AimSceneInstaller
{
    public const string CameraAimDataAsset = "Gameplay/CameraAimData";
    public const string CameraZoomDataAsset = "Gameplay/CameraZoomData";

    public static void Install(SceneBuildContext context, SceneObject root, GameplaySceneManager locator)
    {
        var assets = context.Runtime.Services?.Assets;
        // When the load yields null, a default CameraZoomData stands in, so the lines below can
        // read it without a check.
        var zoomData = SceneAssets.Load<CameraZoomData>(assets, CameraZoomDataAsset, "[Aim]") ?? new CameraZoomData();

        var rig = context.CreateObject("ThirdPersonRig", root.Transform);
        var virtualCamera = rig.AddComponent<VirtualCamera>();
        virtualCamera.LensFieldOfView = zoomData.defaultZoomDistance;
        var follow = rig.AddComponent<ThirdPersonFollow>();
        follow.virtualCamera = virtualCamera;
        follow.outputCamera = locator.gameplayCamera;
        // The output camera starts with the same field of view as the virtual lens; without a
        // camera only the lens gets it.
        if (locator.gameplayCamera is { } camera)
        {
            camera.FieldOfView = zoomData.defaultZoomDistance;
        }

        var rotate = context.CreateObject("CameraRotateTargetManager", root.Transform).AddComponent<CameraRotateTargetManager>();
        rotate.virtualCamera = virtualCamera;
        rotate.thirdPersonFollow = follow;

        var zoom = context.CreateObject("CameraZoomManager", root.Transform).AddComponent<CameraZoomManager>();
        zoom.zoomData = zoomData;
        zoom.virtualCamera = virtualCamera;

        var aim = context.CreateObject("CameraAimManager", root.Transform).AddComponent<CameraAimManager>();
        aim.aimData = SceneAssets.Load<CameraAimData>(assets, CameraAimDataAsset, "[Aim]") ?? new CameraAimData();

        // A second Install would overwrite these references while the earlier objects stayed under
        // their root.
        locator.cameraAimManager = aim;
        locator.cameraZoomManager = zoom;
        locator.cameraRotateTargetManager = rotate;
        locator.thirdPersonFollowCamera = follow;
        locator.virtualCamera = virtualCamera;
    }
}
