using System.Diagnostics;

namespace Trailshot.Bench;

/// <summary>The game and the bare window as their Release builds, run as processes of their own.</summary>
public static class BuiltPrograms
{
    public static string Root { get; } = FindRoot();

    public static string Game => Path.Combine(Root, "src", "Trailshot.Desktop", "bin", "Release", "net10.0", "Trailshot");

    public static string BareWindow => Path.Combine(Root, "bench", "Trailshot.BareWindow", "bin", "Release", "net10.0", "Trailshot.BareWindow");

    /// <summary>Builds both as a player's `dotnet run -c Release` would; an up-to-date build costs a few seconds.</summary>
    public static void Build()
    {
        foreach (var project in new[] { "src/Trailshot.Desktop/Trailshot.Desktop.csproj", "bench/Trailshot.BareWindow/Trailshot.BareWindow.csproj" })
        {
            var start = new ProcessStartInfo("dotnet") { WorkingDirectory = Root, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { "build", project, "-c", "Release", "-nologo", "-v", "quiet" })
            {
                start.ArgumentList.Add(arg);
            }

            using var build = Process.Start(start)!;
            var output = build.StandardOutput.ReadToEndAsync();
            var error = build.StandardError.ReadToEndAsync();
            build.WaitForExit();
            if (build.ExitCode != 0)
            {
                throw new InvalidOperationException($"dotnet build {project} failed:{Environment.NewLine}{output.Result}{error.Result}");
            }
        }
    }

    /// <summary>A window needs a display: the window benchmarks run under xvfb-run -a, as the game does on a server.</summary>
    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("no display: run the window benchmarks under xvfb-run -a");
        }
    }

    private static string FindRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Trailshot.sln")))
            {
                return directory.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No Trailshot.sln above {AppContext.BaseDirectory}.");
    }
}
