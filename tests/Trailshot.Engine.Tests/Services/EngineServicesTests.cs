/*
 * Builds the full set of engine services over a temporary folder and inspects what ends up on
 * disk. Create receives the command-line arguments, an environment lookup, a log, a clock and an
 * asset folder, so neither the real environment nor the real clock is involved. One test starts
 * the services twice over the same folder, the other plants files before the start and checks
 * which survive.
 */
using Trailshot.Engine.Logging;
using Trailshot.Engine.Services;
using Trailshot.Engine.Timing;

namespace Trailshot.Engine.Tests.Services;

public sealed class EngineServicesTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Everything_persistent_lands_in_the_chosen_data_folder()
    {
        var dataDir = _temp.Combine("data");
        var assetsDir = _temp.Combine("assets");
        var clock = new ManualClock(DateTimeOffset.UnixEpoch);
        var log = new Log();

        var services = EngineServices.Create(["--data-dir", dataDir], _ => null, log, clock, assetsDir);
        services.Preferences.SetInt("kills", 1);
        services.Preferences.Save();

        Assert.Same(clock, services.Clock);
        Assert.Equal(dataDir, services.DataFolder.Path);
        Assert.Equal(Path.GetFullPath(assetsDir), services.Assets.Root);
        // The whole listing is compared, so a stray extra file fails this too. Ordinal sorting
        // makes the order independent of the file system.
        Assert.Equal(
            [Device.IdFileName, Preferences.FileName],
            Directory.GetFiles(dataDir).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // No argument names the folder this time, so it is found through the environment lookup,
        // and the stored identifier and preference must come back from it.
        var again = EngineServices.Create([], name => name == DataFolder.EnvironmentVariable ? dataDir : null, log, clock, assetsDir);
        Assert.Equal(services.Device.UniqueIdentifier, again.Device.UniqueIdentifier);
        Assert.Equal(1, again.Preferences.GetInt("kills"));
    }

    [Fact]
    public void Temporary_files_of_killed_writes_are_removed_when_the_services_start_and_nothing_else_is()
    {
        var dataDir = _temp.Combine("data");
        Directory.CreateDirectory(dataDir);
        // The preferences path is asked for twice on purpose: the two temporary names must differ,
        // or only two files would exist and the count of three messages below would fail.
        var left = new[]
        {
            AtomicFile.TemporaryPath(Path.Combine(dataDir, Preferences.FileName)),
            AtomicFile.TemporaryPath(Path.Combine(dataDir, Preferences.FileName)),
            AtomicFile.TemporaryPath(Path.Combine(dataDir, Device.IdFileName)),
        };
        // These names resemble temporary files but must survive, so cleaning up by the .tmp ending
        // alone would fail.
        var kept = new[] { Preferences.FileName + ".damaged", Preferences.FileName + ".mine.tmp", "notes.tmp", "MainDatabase.dat.tmp" };
        foreach (var file in left.Concat(kept.Select(name => Path.Combine(dataDir, name))))
        {
            File.WriteAllText(file, "{");
        }

        var log = new Log();
        var sink = new CapturingLogSink();
        log.AddSink(sink);
        EngineServices.Create(["--data-dir", dataDir], _ => null, log, new ManualClock(DateTimeOffset.UnixEpoch), _temp.Combine("assets"));

        Assert.All(left, file => Assert.False(File.Exists(file), file));
        Assert.All(kept, name => Assert.True(File.Exists(Path.Combine(dataDir, name)), name));
        Assert.Equal(3, sink.Messages(LogLevel.Info).Count(m => m.StartsWith("Removed the unfinished write ", StringComparison.Ordinal)));
    }
}
