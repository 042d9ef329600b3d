/*
 * Builds the one-line text that the console and file sinks share, independent of the machine's
 * regional settings.
 */
using System.Globalization;

namespace Trailshot.Engine.Logging;

internal static class LogFormat
{
    public static string Line(LogEntry entry)
    {
        // Labels are five characters wide so messages line up.
        var level = entry.Level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{entry.UtcTime:HH:mm:ss.fff} {level} {entry.Message}");
    }
}
