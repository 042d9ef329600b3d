using Trailshot.Engine.Core;

namespace Trailshot.Engine.Logging;

/// <summary>
/// Logging for code that holds no runtime (static helpers, plain classes): lines go to the log of the
/// runtime working on this thread, or to the console when there is none.
/// </summary>
public static class Logger
{
    private static readonly Lazy<Log> Fallback = new(() =>
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        return log;
    });

    public static Log Current => Runtime.HasCurrent ? Runtime.Current.Log : Fallback.Value;

    public static void Info(string message) => Current.Info(message);

    public static void Warning(string message) => Current.Warning(message);

    public static void Error(string message) => Current.Error(message);
}
