namespace Trailshot.Engine.Tweening;

/// <summary>
/// A running animation, of one value or a whole <see cref="Tweening.Sequence"/>. It waits its delay, then
/// plays its loops and ends by writing its exact final value before <see cref="OnComplete"/>. A tween whose
/// target is destroyed stops at the next frame without writing or calling anything.
/// </summary>
/// <remarks>
/// Its state is a function of the time since it was first advanced, so a frame of any length (or a sequence
/// seeking back and forth) lands on the same values as many small frames would.
/// </remarks>
public abstract class Tween
{
    // Float frame steps seldom add up to a duration exactly; this close to the end counts as the end.
    private const double EndTolerance = 1e-6;

    private float _delay;
    private int _loops = 1;
    private double _time;
    private long _loop;
    private bool _paused;
    private bool _atEnd;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = CheckSeconds(duration, nameof(duration));
    }

    /// <summary>What the tween animates, for <see cref="TweenSystem.Kill(object, bool)"/> and the destroyed-target check.</summary>
    public object? Target { get; set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds to wait before the first loop; changing it once the tween has started does nothing.</summary>
    public float Delay
    {
        get => _delay;
        set => _delay = CheckSeconds(value, nameof(value));
    }

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>A custom easing curve used instead of <see cref="Ease"/>; it is pinned to 0 and 1 at the ends.</summary>
    public Func<float, float>? Curve { get; set; }

    /// <summary>Which clock drives it; a tween inside a sequence follows the sequence's clock.</summary>
    public TimeBase TimeBase { get; set; }

    /// <summary>How many loops to play: 1 or more, or -1 for ever.</summary>
    public int Loops
    {
        get => _loops;
        set => _loops = value is -1 or >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Loops are 1 or more, or -1 for endless.");
    }

    public LoopType LoopType { get; set; }

    /// <summary>Called once, when the delay is over and the start value has been read.</summary>
    public Action? OnStart { get; set; }

    /// <summary>Called after every write.</summary>
    public Action? OnUpdate { get; set; }

    /// <summary>Called after the final write, when the tween ends by itself or by <c>Kill(complete: true)</c>.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Called once when a tween (not one inside a sequence) stops for good, however it ended.</summary>
    public Action? OnKill { get; set; }

    /// <summary>The sequence this tween belongs to, if any; its controls then act on the outermost sequence.</summary>
    public Sequence? Parent { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>Not yet ended: still waiting, running or paused.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !Root._paused;

    /// <summary>True once it has written its end value (inside a sequence: once it has reached its end).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double TotalDuration => _loops < 0 ? double.PositiveInfinity : _delay + ((double)Duration * _loops);

    private Tween Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end (the end of the current loop
    /// when it loops for ever) and calls <see cref="OnComplete"/>; otherwise values stay where they are.
    /// </summary>
    public void Kill(bool complete = false)
    {
        var root = Root;
        if (!ReferenceEquals(root, this))
        {
            root.Kill(complete);
            return;
        }

        if (!IsActive)
        {
            return;
        }

        if (HasDeadTarget())
        {
            EndQuietly();
            return;
        }

        if (complete)
        {
            if (!IsStarted && !StartNow())
            {
                return;
            }

            ShowFinal();
            EndQuietly();
            IsComplete = true;
            OnComplete?.Invoke();
        }
        else
        {
            EndQuietly();
        }

        OnKill?.Invoke();
    }

    public void Pause() => Root._paused = true;

    public void Play() => Root._paused = false;

    /// <summary>Advances a free-standing tween; false once it has ended and can be dropped.</summary>
    internal bool Step(float delta)
    {
        if (!IsActive)
        {
            return false;
        }

        if (HasDeadTarget())
        {
            EndQuietly();
            return false;
        }

        if (_paused)
        {
            return true;
        }

        _time += delta;
        SeekTo(_time);
        return IsActive;
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after it was first advanced, delay included.</summary>
    internal void SeekTo(double time)
    {
        if (time < _delay - EndTolerance)
        {
            // Only a sequence playing backwards brings a started tween back before its delay.
            if (IsStarted)
            {
                CrossLoops(0);
                Show(0, 0f);
                _atEnd = false;
            }

            return;
        }

        if (!IsStarted && !StartNow())
        {
            return;
        }

        var active = Math.Max(0d, time - _delay);
        if (_loops > 0 && active >= (Duration * (double)_loops) - EndTolerance)
        {
            ReachEnd();
            return;
        }

        _atEnd = false;
        if (Duration <= 0f)
        {
            // Endless loops of no length: hold the end value.
            Show(_loop, 1f);
            OnUpdate?.Invoke();
            return;
        }

        var loop = (long)Math.Floor(active / Duration);
        CrossLoops(loop);
        Show(loop, (float)((active - (loop * (double)Duration)) / Duration));
        OnUpdate?.Invoke();
    }

    /// <summary>Whether this tween (or one inside it) animates <paramref name="target"/>.</summary>
    internal virtual bool Concerns(object target) => TweenTarget.Matches(Target, target);

    internal virtual bool HasDeadTarget() => TweenTarget.IsGone(Target);

    /// <summary>Marks the tween ended without writing or calling anything.</summary>
    internal virtual void EndQuietly() => IsActive = false;

    internal void AttachTo(Sequence parent)
    {
        if (Parent is not null || IsStarted || !IsActive)
        {
            throw new InvalidOperationException("Only a tween that has not started and is in no other sequence can join a sequence.");
        }

        if (_loops < 0)
        {
            throw new InvalidOperationException("A tween that loops for ever cannot be part of a sequence.");
        }

        if (ReferenceEquals(parent, this) || (this is Sequence s && s.Contains(parent)))
        {
            throw new InvalidOperationException("A sequence cannot contain itself.");
        }

        Parent = parent;
    }

    /// <summary>Reads the start values (once, when the delay is over).</summary>
    private protected abstract void Begin();

    /// <summary>Writes the value at an eased progress: 0 is the start, 1 the end, beyond is overshoot.</summary>
    private protected abstract void Render(float progress);

    /// <summary>A new loop has begun, going forwards or backwards in time.</summary>
    private protected virtual void LoopEntered(bool forward)
    {
    }

    private static float CheckSeconds(float seconds, string name) =>
        seconds >= 0f && float.IsFinite(seconds) ? seconds : throw new ArgumentOutOfRangeException(name, seconds, "Times are finite and not negative.");

    private bool StartNow()
    {
        IsStarted = true;
        Begin();
        OnStart?.Invoke();
        return IsActive;
    }

    private void ReachEnd()
    {
        ShowFinal();
        OnUpdate?.Invoke();
        if (Parent is null)
        {
            EndQuietly();
            IsComplete = true;
            OnComplete?.Invoke();
            OnKill?.Invoke();
        }
        else if (!_atEnd)
        {
            // Inside a sequence a tween may reach its end again on the sequence's next loop.
            _atEnd = true;
            IsComplete = true;
            OnComplete?.Invoke();
        }
    }

    private void ShowFinal()
    {
        var last = _loops > 0 ? _loops - 1 : _loop;
        CrossLoops(last);
        Show(last, 1f);
    }

    private void CrossLoops(long target)
    {
        if (target == _loop)
        {
            return;
        }

        var forward = target > _loop;
        // A long frame may skip whole loops; only the boundary next to the target needs showing.
        if (Math.Abs(target - _loop) > 1)
        {
            _loop = forward ? target - 1 : target + 1;
        }

        Show(_loop, forward ? 1f : 0f);
        _loop = target;
        LoopEntered(forward);
    }

    private void Show(long loop, float fraction)
    {
        var forwards = LoopType == LoopType.Restart || loop % 2 == 0;
        Render(Shape(forwards ? fraction : 1f - fraction));
    }

    private float Shape(float x)
    {
        if (x <= 0f)
        {
            return 0f;
        }

        if (x >= 1f)
        {
            return 1f;
        }

        return Curve is null ? Easing.Evaluate(Ease, x) : Curve(x);
    }
}
