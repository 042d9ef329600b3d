using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.HunterModule;

/// <summary>The parts of a hunter's model that the match reaches: head, body, gun anchor, scope point, poses and fade.</summary>
public class HunterModel : Component
{
    public SceneObject? head;
    public SceneObject? body;
    public Transform? gunPosition;
    public Transform? scopePosition;
    public HunterPoseAnimator? animator;
    public HunterFadeoutModels? hunterFadeoutModels;

    public SceneObject? Head => head;
    public SceneObject? Body => body;
    public Transform? GunPosition => gunPosition;
    public Transform? ScopePosition => scopePosition;
    public HunterPoseAnimator? Animator => animator;
    public HunterFadeoutModels? HunterFadeoutModels => hunterFadeoutModels;
}
