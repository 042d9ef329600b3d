namespace Trailshot.Engine.Tweening;

/// <summary>Chainable settings, so a tween is made and set up in one expression.</summary>
public static class TweenOptions
{
    public static T WithEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Eases with a curve of your own (progress 0..1 in, blend out); the ends are pinned to 0 and 1.</summary>
    public static T WithCurve<T>(this T tween, Func<float, float> curve)
        where T : Tween
    {
        tween.Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1: for ever).</summary>
    public static T WithLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Runs on real time, so a pause or slow motion does not hold it back.</summary>
    public static T InRealTime<T>(this T tween)
        where T : Tween
    {
        tween.TimeBase = TimeBase.Real;
        return tween;
    }

    /// <summary>What to kill it by and watch for destruction (a sequence or a number counter has none of its own).</summary>
    public static T WithTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T WhenStarted<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.OnStart += callback;
        return tween;
    }

    public static T WhenUpdated<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.OnUpdate += callback;
        return tween;
    }

    public static T WhenComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.OnComplete += callback;
        return tween;
    }

    public static T WhenKilled<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.OnKill += callback;
        return tween;
    }
}
