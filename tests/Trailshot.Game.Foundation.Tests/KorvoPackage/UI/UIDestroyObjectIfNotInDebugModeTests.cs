using Helpers.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Services;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.UI;

public sealed class UIDestroyObjectIfNotInDebugModeTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "trailshot-debug-only-" + Guid.NewGuid().ToString("N"));

    private HeadlessHost Host => _game.Host;

    public void Dispose()
    {
        _game.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void It_removes_its_object_only_from_a_release_build(bool debugBuild, bool removed)
    {
        var services = EngineServices.Create(["--data-dir", _folder], _ => null, Host.Runtime.Log, new ManualClock(DateTimeOffset.UnixEpoch), _folder);
        Host.Runtime.Services = new EngineServices(services.Clock, services.DataFolder, services.Preferences, services.BuildInfo with { IsDebugBuild = debugBuild }, services.Device, services.Assets);
        var panel = DebugObject();

        Host.Step();

        Assert.Equal(removed, panel.IsDestroyed);
    }

    [Fact]
    public void Without_engine_services_it_follows_how_the_game_was_compiled()
    {
        var panel = DebugObject();

        Host.Step();

#if DEBUG
        Assert.False(panel.IsDestroyed);
#else
        Assert.True(panel.IsDestroyed);
#endif
    }

    private SceneObject DebugObject()
    {
        Host.Runtime.MakeCurrent();
        var panel = new SceneObject("TuningPanel");
        panel.AddComponent<UIDestroyObjectIfNotInDebugMode>();
        return panel;
    }
}
