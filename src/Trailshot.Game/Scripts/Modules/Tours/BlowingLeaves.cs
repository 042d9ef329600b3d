using System.Collections;
using Scripts.Modules.Gameplay;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Tours;

/// <summary>
/// A tour scene's leaves effect. The tour scene comes up before the match locator may exist, so it
/// waits for the locator and then rides along with the match camera, just ahead and to the left.
/// </summary>
public class BlowingLeaves : Component
{
    protected override void Start() => StartRoutine(FollowGameplayCamera());

    private IEnumerator FollowGameplayCamera()
    {
        while (GameplaySceneManager.Instance is not { GameplayCamera: { } camera } || camera.IsDestroyed)
        {
            yield return null;
        }

        var parent = GameplaySceneManager.Instance.GameplayCamera!.Transform;
        Transform.SetParent(parent, worldPositionStays: true);
        Transform.LocalPosition = (2f * parent.Forward) - parent.Right;
    }
}
