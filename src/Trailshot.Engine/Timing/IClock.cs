namespace Trailshot.Engine.Timing;

/// <summary>
/// Wall-clock time for things tied to the calendar (daily rewards, timestamps in saves). Frame
/// timing lives in <see cref="FrameTime"/>; this is the only place game code should ask for "now",
/// so tests can pin it.
/// </summary>
public interface IClock
{
    DateTimeOffset UtcNow { get; }

    /// <summary>Now in <see cref="LocalTimeZone"/>, with that zone's offset at this instant.</summary>
    DateTimeOffset LocalNow { get; }

    TimeZoneInfo LocalTimeZone { get; }
}
