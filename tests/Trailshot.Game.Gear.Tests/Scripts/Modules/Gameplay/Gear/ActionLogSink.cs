using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.Gear;

/// <summary>Runs an action for every log line, at the moment it is written.</summary>
public sealed class ActionLogSink(Action<LogEntry> onEntry) : ILogSink
{
    public void Write(LogEntry entry) => onEntry(entry);
}
