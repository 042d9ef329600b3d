using System.Diagnostics;

namespace Trailshot.Bench;

/// <summary>
/// A program started afresh, cold as a player starts it, timed from its start to a line it writes or to its
/// end. Disposing it ends it if it still runs.
/// </summary>
public sealed class ColdProcess : IDisposable
{
    private readonly Process _process;
    private readonly Stopwatch _clock;

    private ColdProcess(Process process, Stopwatch clock)
    {
        _process = process;
        _clock = clock;
    }

    /// <summary>Starts <paramref name="program"/>; every line it writes goes to the reader of <see cref="WaitForLine"/>.</summary>
    public static ColdProcess Start(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Default settings: none of the runtime's tuning variables (a benchmark run may set some for itself)
        // and none of the game's, but those the caller gives.
        foreach (var name in start.Environment.Keys.Where(IsSetting).ToList())
        {
            start.Environment.Remove(name);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        var clock = Stopwatch.StartNew();
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        // The log goes to the error output; nobody reads it, but a full pipe would stop the program.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return new ColdProcess(process, clock);
    }

    /// <summary>Reads its output until a line starts with <paramref name="prefix"/>: the time from the start to that line.</summary>
    public TimeSpan WaitForLine(string prefix, TimeSpan timeout)
    {
        var reading = Task.Run(() =>
        {
            while (_process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(prefix, StringComparison.Ordinal))
                {
                    return _clock.Elapsed;
                }
            }

            return (TimeSpan?)null;
        });
        if (!reading.Wait(timeout))
        {
            throw new TimeoutException($"{_process.StartInfo.FileName} wrote no line '{prefix}' within {timeout}.");
        }

        return reading.Result ?? throw new InvalidOperationException($"{_process.StartInfo.FileName} ended (exit code {ExitCodeText()}) without a line '{prefix}'.");
    }

    /// <summary>Waits for its end: the time from the start to it. A run that fails is no measurement.</summary>
    public TimeSpan WaitForExit(TimeSpan timeout)
    {
        var draining = _process.StandardOutput.ReadToEndAsync();
        if (!_process.WaitForExit(timeout))
        {
            throw new TimeoutException($"{_process.StartInfo.FileName} did not end within {timeout}.");
        }

        var elapsed = _clock.Elapsed;
        draining.Wait();
        if (_process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{_process.StartInfo.FileName} exited with {_process.ExitCode}.");
        }

        return elapsed;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private static bool IsSetting(string name) =>
        name.StartsWith("TRAILSHOT_", StringComparison.Ordinal)
        || name.StartsWith("COMPlus_", StringComparison.OrdinalIgnoreCase)
        || (name.StartsWith("DOTNET_", StringComparison.OrdinalIgnoreCase) && !name.StartsWith("DOTNET_ROOT", StringComparison.OrdinalIgnoreCase));

    private string ExitCodeText() => _process.HasExited ? _process.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none yet";
}
