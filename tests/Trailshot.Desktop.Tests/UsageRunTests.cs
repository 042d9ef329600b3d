namespace Trailshot.Desktop.Tests;

/// <summary>
/// The program run as its own process over a home folder of the test's own, whose per-user data folder
/// exists as on a desktop: a run that ends in its usage or refuses a scene leaves nothing there.
/// </summary>
public sealed class UsageRunTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("trailshot-home-").FullName;

    public UsageRunTests() => Directory.CreateDirectory(UserData);

    private string UserData => Path.Combine(_home, ".local", "share");

    public void Dispose() => Directory.Delete(_home, recursive: true);

    public static TheoryData<string[], string?, int, string> Runs => new()
    {
        // An unknown scene, headless and with a display given: refused before the window would open.
        { ["--headless", "--scene", "nosuch"], null, Program.ExitUsage, "unknown scene 'nosuch'; scenes: 00 - Initialization," },
        { ["--scene", "nosuch"], ":97", Program.ExitUsage, "unknown scene 'nosuch'; scenes: 00 - Initialization," },
        { ["--autoplay", "--headless", "--scene=nosuch"], null, Program.ExitUsage, "unknown scene 'nosuch'" },
        { ["--bogus"], null, Program.ExitUsage, "unknown option '--bogus'" },
        { ["--headless", "--scene"], null, Program.ExitUsage, "--scene needs a value" },
        { ["--help"], null, Program.ExitOk, "usage: Trailshot [options]" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task A_run_that_ends_in_its_usage_or_an_unknown_scene_creates_nothing(string[] args, string? display, int exitCode, string said)
    {
        // Only the home folder of the test says where the per-user data folder is.
        var environment = new Dictionary<string, string?> { ["HOME"] = _home, ["DISPLAY"] = display };
        foreach (var name in new[] { "TRAILSHOT_DATA_DIR", "XDG_DATA_HOME", "XDG_CACHE_HOME", "XDG_CONFIG_HOME", "WAYLAND_DISPLAY" })
        {
            environment[name] = null;
        }

        var run = await ProgramProcess.RunAsync(args, environment, TimeSpan.FromMinutes(1));

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(said, run.Output + run.Error, StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(UserData, "*", SearchOption.AllDirectories));
        Assert.Equal([Path.Combine(_home, ".local")], Directory.EnumerateFileSystemEntries(_home));
    }
}
