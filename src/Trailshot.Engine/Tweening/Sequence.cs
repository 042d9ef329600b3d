namespace Trailshot.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline, played as a single tween: it has its own clock, delay, loops and
/// easing (which bends the timeline's time). Tweens in it start from whatever the earlier steps left.
/// Build it before its first frame; it cannot change once it has started.
/// </summary>
/// <remarks>
/// As the playhead moves, every tween whose span it touches is shown at its own time and every callback it
/// passes is called, in timeline order (reverse order when a yoyo loop plays backwards). A frame longer
/// than several steps still shows each of them and calls each callback.
/// </remarks>
public sealed class Sequence : Tween
{
    // Where the playhead sits before a loop that restarts from the beginning, so entries at 0 fire.
    private const double BeforeStart = -1d;

    private readonly List<SequenceEntry> _entries = [];
    private double _lastStart;
    private double _playhead = BeforeStart;

    internal Sequence()
        : base(null, 0f)
    {
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one appended or inserted last.</summary>
    public Sequence Join(Tween tween)
    {
        var at = _lastStart;
        Insert((float)at, tween);
        return this;
    }

    /// <summary>Adds a tween at <paramref name="at"/> seconds into the timeline, alongside whatever else runs then.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckBuilding(at);
        tween.AttachTo(this);
        _entries.Add(new SequenceEntry(at, tween, null));
        _lastStart = at;
        Duration = (float)Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> after everything so far before the next appended step.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckBuilding(seconds);
        Duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once everything so far has played.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckBuilding(at);
        _entries.Add(new SequenceEntry(at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    internal bool Contains(Tween tween)
    {
        foreach (var entry in _entries)
        {
            if (ReferenceEquals(entry.Tween, tween) || (entry.Tween is Sequence inner && inner.Contains(tween)))
            {
                return true;
            }
        }

        return false;
    }

    internal override bool Concerns(object target)
    {
        if (base.Concerns(target))
        {
            return true;
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Tween is { } t && t.Concerns(target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A sequence stops as a whole once anything it animates is gone, so no half of it plays on.</summary>
    internal override bool HasDeadTarget()
    {
        if (base.HasDeadTarget())
        {
            return true;
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Tween is { } t && t.HasDeadTarget())
            {
                return true;
            }
        }

        return false;
    }

    internal override void EndQuietly()
    {
        base.EndQuietly();
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].Tween?.EndQuietly();
        }
    }

    // Tweens read their own start values when the playhead first reaches them.
    private protected override void Begin()
    {
    }

    private protected override void Render(float progress) => MovePlayhead(Math.Clamp(progress, 0f, 1f) * (double)Duration);

    private protected override void LoopEntered(bool forward)
    {
        // A restarting loop jumps back without replaying the timeline in reverse; a yoyo turns around where it is.
        if (LoopType == LoopType.Restart)
        {
            _playhead = forward ? BeforeStart : Duration - BeforeStart;
        }
    }

    private void MovePlayhead(double to)
    {
        var from = _playhead;
        if (to == from)
        {
            return;
        }

        _playhead = to;
        if (to > from)
        {
            for (var i = 0; i < _entries.Count && IsActive; i++)
            {
                Touch(_entries[i], from, to);
            }
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0 && IsActive; i--)
            {
                Touch(_entries[i], from, to);
            }
        }
    }

    private static void Touch(SequenceEntry entry, double from, double to)
    {
        if (entry.Callback is { } callback)
        {
            // Called when the playhead arrives on it or passes it, in either direction.
            var passed = to > from ? from < entry.At && entry.At <= to : to <= entry.At && entry.At < from;
            if (passed)
            {
                callback();
            }

            return;
        }

        var tween = entry.Tween!;
        var start = from - entry.At;
        var end = to - entry.At;
        var total = tween.TotalDuration;
        if (Math.Max(start, end) < 0d || Math.Min(start, end) > total)
        {
            return;
        }

        tween.SeekTo(Math.Min(end, total));
    }

    private void CheckBuilding(float seconds)
    {
        if (IsStarted || !IsActive)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }

        if (seconds < 0f || !float.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Times are finite and not negative.");
        }
    }
}
