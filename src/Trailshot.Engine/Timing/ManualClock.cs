namespace Trailshot.Engine.Timing;

/// <summary>
/// A clock tests drive by hand. Only UTC and the zone are stored; local time is always derived
/// from them, so a test that moves to another zone sees the same instant with a different offset,
/// daylight saving included.
/// </summary>
public sealed class ManualClock : IClock
{
    private DateTimeOffset _utcNow;

    public ManualClock(DateTimeOffset utcNow, TimeZoneInfo? localTimeZone = null)
    {
        _utcNow = utcNow.ToUniversalTime();
        LocalTimeZone = localTimeZone ?? TimeZoneInfo.Utc;
    }

    public DateTimeOffset UtcNow
    {
        get => _utcNow;
        set => _utcNow = value.ToUniversalTime();
    }

    public DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(_utcNow, LocalTimeZone);

    public TimeZoneInfo LocalTimeZone { get; set; }

    /// <summary>Moves time forward. Going back is allowed only by setting <see cref="UtcNow"/>, so it is never an accident.</summary>
    public void Advance(TimeSpan duration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(duration, TimeSpan.Zero);
        _utcNow += duration;
    }
}
