namespace Trailshot.Engine.Logging;

/// <summary>One logged line: its level, its message and where it was raised from.</summary>
public sealed record LogEntry(LogLevel Level, string Message, DateTime UtcTime, string StackTrace);
