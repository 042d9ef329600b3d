/*
 * Sorts console lines by kind; the overlay prints and colours by it.
 */
namespace KorvoPackage.RuntimeDebugging.InGameConsole;

public enum ConsoleLogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
