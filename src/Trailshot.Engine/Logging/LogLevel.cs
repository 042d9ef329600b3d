/*
 * Decides an entry's label, console stream and whether a stack trace is captured.
 */
namespace Trailshot.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
