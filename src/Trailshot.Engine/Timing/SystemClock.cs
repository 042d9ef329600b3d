/*
 * Keeps no state; each time property asks the platform when read.
 */
namespace Trailshot.Engine.Timing;

/// <summary>The operating system's clock and time zone.</summary>
public sealed class SystemClock : IClock
{
    public static SystemClock Instance { get; } = new();

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(DateTimeOffset.UtcNow, LocalTimeZone);

    /// <summary>
    /// .NET caches this zone, so a system change shows only after TimeZoneInfo.ClearCachedData.
    /// </summary>
    public TimeZoneInfo LocalTimeZone => TimeZoneInfo.Local;
}
