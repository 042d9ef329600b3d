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
        Assert.Equal(
            [Device.IdFileName, Preferences.FileName],
            Directory.GetFiles(dataDir).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        var again = EngineServices.Create([], name => name == DataFolder.EnvironmentVariable ? dataDir : null, log, clock, assetsDir);
        Assert.Equal(services.Device.UniqueIdentifier, again.Device.UniqueIdentifier);
        Assert.Equal(1, again.Preferences.GetInt("kills"));
    }
}
