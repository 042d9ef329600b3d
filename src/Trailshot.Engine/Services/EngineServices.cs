using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Timing;

namespace Trailshot.Engine.Services;

/// <summary>
/// The services a running game needs from its surroundings, built in one place so the desktop
/// program and the test host get the same wiring. Nothing here is static: two instances (two tests
/// side by side) share nothing.
/// </summary>
public sealed class EngineServices
{
    public EngineServices(IClock clock, DataFolder dataFolder, Preferences preferences, BuildInfo buildInfo, Device device, DataAssetRegistry assets)
    {
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        DataFolder = dataFolder ?? throw new ArgumentNullException(nameof(dataFolder));
        Preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        BuildInfo = buildInfo ?? throw new ArgumentNullException(nameof(buildInfo));
        Device = device ?? throw new ArgumentNullException(nameof(device));
        Assets = assets ?? throw new ArgumentNullException(nameof(assets));
    }

    public IClock Clock { get; }

    public DataFolder DataFolder { get; }

    public Preferences Preferences { get; }

    public BuildInfo BuildInfo { get; }

    public Device Device { get; }

    public DataAssetRegistry Assets { get; }

    /// <summary>In memory unless the host has a system clipboard to offer (the desktop window sets its own).</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>
    /// What waits that run beside the frame loop measure real time with (the web client's time-outs):
    /// the system's, unless a test puts one it advances by hand in its place.
    /// </summary>
    public TimeProvider Timers { get; set; } = TimeProvider.System;

    /// <summary>
    /// Builds the services from the command line and the environment. The desktop program passes
    /// its real arguments and <see cref="Environment.GetEnvironmentVariable(string)"/>; a test passes
    /// its own, plus a <paramref name="clock"/> it controls and an <paramref name="assetsFolder"/>
    /// of its own (otherwise <see cref="AssetsFolder.Find()"/> is asked).
    /// </summary>
    public static EngineServices Create(IReadOnlyList<string> args, Func<string, string?> environment, Log log, IClock? clock = null, string? assetsFolder = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        var dataFolder = DataFolder.Open(args, environment);

        // A kill during a write leaves its temporary file; the start-up clears them, as the record's are cleared.
        AtomicFile.RemoveLeftovers(dataFolder.FilePath(Preferences.FileName), log);
        AtomicFile.RemoveLeftovers(dataFolder.FilePath(Device.IdFileName), log);
        return new EngineServices(
            clock ?? SystemClock.Instance,
            dataFolder,
            Preferences.Open(dataFolder, log),
            BuildInfo.Detect(),
            Device.Open(dataFolder, log),
            new DataAssetRegistry(assetsFolder ?? AssetsFolder.Find()));
    }
}
