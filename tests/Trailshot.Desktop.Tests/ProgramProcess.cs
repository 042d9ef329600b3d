/*
 * Starts the built program from the tests' output folder, collects both of its output streams and
 * returns them with the exit code. A run that exceeds the time limit is killed and reported as a
 * TimeoutException.
 */
using System.Diagnostics;

namespace Trailshot.Desktop.Tests;

/// <summary>The program built beside the tests, run as a process of its own.</summary>
public static class ProgramProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>Runs it to its end; <paramref name="environment"/> sets variables, a null value removes one.</summary>
    public static async Task<Result> RunAsync(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Trailshot"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            // The child starts with a copy of the tests' own environment, so a variable that must
            // be absent has to be removed explicitly.
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start)!;
        // Both reads begin before the wait: a child that fills an unread pipe would block on
        // writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            // Cancelling ends only the wait, not the program, so it is killed along with any
            // processes it started.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Trailshot {string.Join(' ', start.ArgumentList)} did not end within {timeout}.");
        }

        return new Result(process.ExitCode, await output, await error);
    }
}
