using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace KorvoPackage.RuntimeDebugging.InGameConsole;

/// <summary>
/// The in-game console: it keeps every log line of the run and the option containers registered with
/// it, whose public properties it shows as values and whose public operations as buttons.
/// </summary>
public sealed class DebugConsole : PersistentSingleton<DebugConsole>
{
    private readonly List<ConsoleLogEntry> entries = [];
    private readonly List<object> containers = [];

    public IReadOnlyList<ConsoleLogEntry> Entries => entries;

    public IReadOnlyList<object> Containers => containers;

    /// <summary>Raised after a container is registered, so a shown console can rebuild.</summary>
    public event Action? ContainersChanged;

    public void RegisterOptions(object container)
    {
        if (!containers.Contains(container))
        {
            containers.Add(container);
            ContainersChanged?.Invoke();
        }
    }

    public void Add(ConsoleLogEntry entry) => entries.Add(entry);

    protected override void OnInstanceAwake() => Runtime.Log.EntryWritten += OnEntry;

    protected override void OnInstanceDestroy() => Runtime.Log.EntryWritten -= OnEntry;

    private void OnEntry(LogEntry entry) => entries.Add(new ConsoleLogEntry(
        entry.Level switch { LogLevel.Error => ConsoleLogType.Error, LogLevel.Warning => ConsoleLogType.Warning, _ => ConsoleLogType.Log },
        entry.Message,
        entry.StackTrace));
}
