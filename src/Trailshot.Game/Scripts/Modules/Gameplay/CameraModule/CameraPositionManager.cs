using System.Numerics;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>
/// Keeps the hunter's scope point either on the hunter's head or on this object. The match does not
/// place it in its scene; it stays for a first-person follow that may come back.
/// </summary>
public class CameraPositionManager : Component
{
    public float distance = 2f;
    public Vector3 offset;
    public bool isFollowEnable;

    public Transform? ScopePosition => GameplaySceneManager.Instance?.StageManager?.CurrentHunterInstance?.ScopePosition;

    public Transform? TargetTransform => GameplaySceneManager.Instance?.StageManager?.CurrentHunterInstance?.HeadContainer;

    public void Initialize()
    {
    }

    public void SetFollowEnable(bool enable)
    {
        isFollowEnable = enable;
        if (ScopePosition is not { } scope)
        {
            return;
        }

        if (enable && TargetTransform is { } head)
        {
            scope.SetParent(head);
            scope.LocalRotation = Quaternion.Identity;
        }
        else if (!enable)
        {
            scope.SetParent(Transform);
        }
    }
}
