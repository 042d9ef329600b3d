using Trailshot.Engine.Core;

namespace Trailshot.Engine.Tweening;

/// <summary>What a tween's target says about it: whether it is gone, which object owns it, which runtime runs it.</summary>
internal static class TweenTarget
{
    /// <summary>True for a destroyed engine object, or a transform whose object was destroyed.</summary>
    public static bool IsGone(object? target) => target switch
    {
        EngineObject o => o == null,
        Transform t => t.SceneObject == null,
        _ => false,
    };

    /// <summary>The scene object a target belongs to, if it is part of one.</summary>
    public static SceneObject? Owner(object? target) => target switch
    {
        SceneObject o => o,
        Component c => c.SceneObject,
        Transform t => t.SceneObject,
        _ => null,
    };

    /// <summary>Whether tweening <paramref name="tweened"/> counts as tweening <paramref name="target"/>.</summary>
    /// <remarks>Killing a scene object's tweens also kills those of its transform and components.</remarks>
    public static bool Matches(object? tweened, object target) =>
        ReferenceEquals(tweened, target) || (target is SceneObject o && tweened is not null && ReferenceEquals(Owner(tweened), o));

    public static Runtime RuntimeOf(object? target) => Owner(target)?.Runtime ?? Runtime.Current;
}
