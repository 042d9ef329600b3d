using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tweening;

/// <summary>
/// Makes tweens and starts them on the target's runtime (the current one when there is no target). Each
/// starts from the target's value when its delay is over and ends on the value asked for, exactly.
/// </summary>
public static class Tweens
{
    /// <summary>Moves to a world position.</summary>
    public static ValueTween<Vector3> Move(Transform transform, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new ValueTween<Vector3>(transform, () => transform.Position, p => transform.Position = p, Interpolators.Vector3, to, duration));
    }

    /// <summary>Moves to a position in the parent's space.</summary>
    public static ValueTween<Vector3> MoveLocal(Transform transform, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new ValueTween<Vector3>(transform, () => transform.LocalPosition, p => transform.LocalPosition = p, Interpolators.Vector3, to, duration));
    }

    /// <summary>Moves a UI element's anchored position.</summary>
    public static ValueTween<Vector2> Move(UIRect rect, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Start(new ValueTween<Vector2>(rect, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, Interpolators.Vector2, to, duration));
    }

    /// <summary>Turns to a world rotation, the shorter way round.</summary>
    public static ValueTween<Quaternion> Rotate(Transform transform, Quaternion to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new ValueTween<Quaternion>(transform, () => transform.Rotation, r => transform.Rotation = r, Interpolators.Rotation, to, duration));
    }

    /// <summary>Turns to a rotation in the parent's space, the shorter way round.</summary>
    public static ValueTween<Quaternion> RotateLocal(Transform transform, Quaternion to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new ValueTween<Quaternion>(transform, () => transform.LocalRotation, r => transform.LocalRotation = r, Interpolators.Rotation, to, duration));
    }

    /// <summary>Scales the local scale.</summary>
    public static ValueTween<Vector3> Scale(Transform transform, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new ValueTween<Vector3>(transform, () => transform.LocalScale, s => transform.LocalScale = s, Interpolators.Vector3, to, duration));
    }

    public static ValueTween<Vector3> Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>
    /// Kicks the local scale out by <paramref name="punch"/> and lets it ring back to where it was, in
    /// <paramref name="vibrato"/> swings; <paramref name="elasticity"/> (0..1) is how far the swings dip back
    /// below the start. Always ends on the starting scale.
    /// </summary>
    public static Tween PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new PunchTween(transform, punch, duration, vibrato, elasticity));
    }

    /// <summary>Moves from where the transform is through every waypoint on a smooth curve, ending on the last.</summary>
    public static Tween Path(Transform transform, IReadOnlyList<Vector3> waypoints, float duration, PathKind kind = PathKind.Centripetal, bool local = false)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(new PathTween(transform, waypoints, duration, kind, local));
    }

    /// <summary>Fades a UI group (and everything under it).</summary>
    public static ValueTween<float> Fade(UIGroup group, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Start(new ValueTween<float>(group, () => group.Alpha, a => group.Alpha = a, Interpolators.Float, to, duration));
    }

    /// <summary>Fades the alpha of a UI graphic's colour.</summary>
    public static ValueTween<float> Fade(UIGraphic graphic, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Start(new ValueTween<float>(graphic, () => graphic.Color.A / 255f, a => graphic.Color = graphic.Color.WithAlpha(a), Interpolators.Float, to, duration));
    }

    /// <summary>Fades a mesh renderer's opacity.</summary>
    public static ValueTween<float> Fade(MeshRenderer renderer, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return Start(new ValueTween<float>(renderer, () => renderer.Opacity, o => renderer.Opacity = o, Interpolators.Float, to, duration));
    }

    /// <summary>Blends a UI graphic's colour, alpha included.</summary>
    public static ValueTween<Color> Tint(UIGraphic graphic, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Start(new ValueTween<Color>(graphic, () => graphic.Color, c => graphic.Color = c, Interpolators.Color, to, duration));
    }

    /// <summary>Blends a mesh renderer's colour, alpha included.</summary>
    public static ValueTween<Color> Tint(MeshRenderer renderer, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return Start(new ValueTween<Color>(renderer, () => renderer.Color, c => renderer.Color = c, Interpolators.Color, to, duration));
    }

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, handing each frame's value to <paramref name="setter"/>.</summary>
    /// <param name="target">What the count shows on (a label), so it stops with it; optional.</param>
    public static ValueTween<float> Count(float from, float to, float duration, Action<float> setter, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return Start(new ValueTween<float>(target, null, setter, Interpolators.Float, to, duration).StartFrom(from));
    }

    /// <summary>Counts in whole numbers, each frame's value rounded half to even (2.5 shows 2, 3.5 shows 4).</summary>
    public static ValueTween<float> Count(int from, int to, float duration, Action<int> setter, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return Count(from, (float)to, duration, v => setter((int)MathF.Round(v, MidpointRounding.ToEven)), target);
    }

    /// <summary>Tweens any number through a getter and a setter.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Start(new ValueTween<float>(target, Check(getter), Check(setter), Interpolators.Float, end, duration));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        Start(new ValueTween<Vector2>(target, Check(getter), Check(setter), Interpolators.Vector2, end, duration));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        Start(new ValueTween<Vector3>(target, Check(getter), Check(setter), Interpolators.Vector3, end, duration));

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        Start(new ValueTween<Color>(target, Check(getter), Check(setter), Interpolators.Color, end, duration));

    /// <summary>An empty sequence on the current runtime, to fill with <c>Append</c>, <c>Join</c> and friends before the next frame.</summary>
    public static Sequence Sequence() => Runtime.Current.Feature<TweenSystem>().Add(new Sequence());

    /// <summary>Kills every tween of <paramref name="target"/> on its runtime; see <see cref="TweenSystem.Kill(object, bool)"/>.</summary>
    public static int Kill(object target, bool complete = false) =>
        TweenTarget.RuntimeOf(target ?? throw new ArgumentNullException(nameof(target))).Feature<TweenSystem>().Kill(target, complete);

    private static T Start<T>(T tween)
        where T : Tween => TweenTarget.RuntimeOf(tween.Target).Feature<TweenSystem>().Add(tween);

    private static T Check<T>(T value)
        where T : class => value ?? throw new ArgumentNullException(nameof(value));
}
