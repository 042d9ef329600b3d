namespace KorvoPackage.RuntimeDebugging.InGameConsole;

/// <summary>One line of the console's log: its type, its message and where it was written from.</summary>
public sealed record ConsoleLogEntry(ConsoleLogType Type, string Message, string StackTrace);
