using System.Globalization;
using Trailshot.Engine.Logging;

namespace Trailshot.Desktop;

/// <summary>Every log line to the error stream, so that the output carries only what a run reports.</summary>
public sealed class StandardErrorLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{entry.UtcTime:HH:mm:ss.fff} {level} {entry.Message}"));
    }
}
