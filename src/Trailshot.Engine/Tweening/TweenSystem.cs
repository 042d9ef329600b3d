using Trailshot.Engine.Core;

namespace Trailshot.Engine.Tweening;

/// <summary>
/// Advances a runtime's tweens once a frame, in the tweens phase (after late updates, before drawing), each
/// on its own clock. Created and added to the frame on first use of <c>runtime.Feature&lt;TweenSystem&gt;()</c>.
/// </summary>
public sealed class TweenSystem : IRuntimeFeature<TweenSystem>, IFrameSystem
{
    // Reused frame after frame; finished tweens are squeezed out in place, so a frame allocates nothing.
    private readonly List<Tween> _tweens = [];

    private TweenSystem()
    {
    }

    public FramePhase Phase => FramePhase.Tweens;

    public static TweenSystem Create(Runtime runtime)
    {
        var system = new TweenSystem();
        runtime.AddSystem(system);
        return system;
    }

    /// <summary>Plays a tween from the next tweens phase on (this frame's, if that has not run yet).</summary>
    internal T Add<T>(T tween)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Parent is not null || tween.IsStarted || !tween.IsActive || _tweens.Contains(tween))
        {
            throw new InvalidOperationException("Only a new tween that is in no sequence can be added.");
        }

        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Whether a running tween animates <paramref name="target"/> (for a scene object: also its transform or components).</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && tween.Parent is null && tween.Concerns(target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Kills every tween of <paramref name="target"/>, and every sequence with one of them in it; for a scene
    /// object also those of its transform and components. Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillWhere(target, complete);
    }

    /// <summary>Kills every tween; returns how many were killed.</summary>
    public int KillAll(bool complete = false) => KillWhere(null, complete);

    public void Run(Runtime runtime)
    {
        var time = runtime.Time;
        // Tweens added while this runs (from callbacks) wait for the next frame.
        var count = _tweens.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (Advance(runtime, tween, tween.TimeBase == TimeBase.Real ? time.RealDelta : time.GameDelta))
            {
                _tweens[kept++] = tween;
            }
        }

        for (var i = count; i < _tweens.Count; i++)
        {
            _tweens[kept++] = _tweens[i];
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private static bool Advance(Runtime runtime, Tween tween, float delta)
    {
        // A tween put into a sequence since it was added is driven by that sequence from now on.
        if (tween.Parent is not null)
        {
            return false;
        }

        try
        {
            return tween.Step(delta);
        }
        catch (Exception e)
        {
            // One failing callback must not stop every other animation on screen.
            runtime.Log.Error($"Tween of {tween.Target?.ToString() ?? "nothing"} failed and was stopped: {e}");
            tween.EndQuietly();
            return false;
        }
    }

    private int KillWhere(object? target, bool complete)
    {
        // Only those running now: tweens that completing ones start in their callbacks live on.
        var count = _tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null && (target is null || tween.Concerns(target)))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }
}
