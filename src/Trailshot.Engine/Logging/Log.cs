namespace Trailshot.Engine.Logging;

/// <summary>
/// The engine's logger. Failures in game code are reported here and the operation is skipped;
/// nothing is thrown to callers. Sinks are called in the order they were added.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Lock _gate = new();

    /// <summary>Whether a stack trace is captured for warnings and errors (costly; off for info lines).</summary>
    public bool CaptureStackTraces { get; set; } = true;

    /// <summary>Raised for every entry, after the sinks.</summary>
    public event Action<LogEntry>? EntryWritten;

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Remove(sink);
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var trace = CaptureStackTraces && level != LogLevel.Info ? Environment.StackTrace : string.Empty;
        var entry = new LogEntry(level, message, DateTime.UtcNow, trace);
        ILogSink[] sinks;
        lock (_gate)
        {
            sinks = [.. _sinks];
        }

        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(entry);
            }
            catch (IOException)
            {
                // A full disk or a locked log file must never take the game down.
            }
        }

        EntryWritten?.Invoke(entry);
    }
}
