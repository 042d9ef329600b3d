namespace Trailshot.Engine.Logging;

/// <summary>Appends every line to a log file, flushed per line so a crash keeps what came before it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly Lock _gate = new();

    public FileLogSink(string path)
    {
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            _writer.WriteLine(LogFormat.Line(entry));
            if (entry.Level == LogLevel.Error && entry.StackTrace.Length > 0)
            {
                _writer.WriteLine(entry.StackTrace);
            }
        }
    }

    public void Dispose() => _writer.Dispose();
}
