namespace Trailshot.Engine.Tweening;

/// <summary>
/// A tween of one value, written through a setter. The start value is read through the getter when the
/// delay is over (so a tween queued in a sequence starts from wherever the earlier steps left it), unless
/// <see cref="StartFrom"/> fixed it.
/// </summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private bool _fixedStart;

    internal ValueTween(object? target, Func<T>? getter, Action<T> setter, Func<T, T, float, T> interpolate, T end, float duration)
        : base(target, duration)
    {
        _getter = getter;
        _setter = setter;
        _interpolate = interpolate;
        EndValue = end;
    }

    public T StartValue { get; private set; }

    public T EndValue { get; }

    /// <summary>Starts from <paramref name="start"/> instead of the current value (written when the delay is over).</summary>
    public ValueTween<T> StartFrom(T start)
    {
        if (IsStarted)
        {
            throw new InvalidOperationException("The start of a running tween cannot change.");
        }

        StartValue = start;
        _fixedStart = true;
        return this;
    }

    private protected override void Begin()
    {
        if (!_fixedStart)
        {
            StartValue = _getter is null ? StartValue : _getter();
        }
    }

    // The ends are written as given, not as a blend, so the last frame lands on them exactly.
    private protected override void Render(float progress) =>
        _setter(progress == 0f ? StartValue : progress == 1f ? EndValue : _interpolate(StartValue, EndValue, progress));
}
