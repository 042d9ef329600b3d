/*
 * Exercises settings assets that load themselves from JSON the first time their static Instance is
 * read. The constructor gives the host engine services whose assets folder is a temporary
 * directory, so a test writes a file there, reads Instance and inspects the result and the error
 * log. The path comes from the type's own Setup or from a direct SetPath call. Several tests use
 * the same asset type with different files or paths, so they rely on neither a loaded instance nor
 * a path carrying over from one test to the next.
 */
using OruToolsLibrary.RuntimeStuff;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Services;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.OruToolsLibrary.RuntimeStuff;

public sealed class SingletonScriptableObjectTests : IDisposable
{
    /// <summary>
    /// Compared as a whole string with the log, so it has to match the logged text letter for
    /// letter.
    /// </summary>
    private const string NoSetupMessage = "ERROR: THIS SCRIPTABLE OBJECT SINGLETON DOESNT HAVE A STATIC FUNCTION CALLED SETUP, ITS MANDATORY TO HAVE SO AND TO CALL THE FUNCTION SETPATH ON IT";

    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-singleton-").FullName;
    private readonly GameHost _game = new();
    private readonly HeadlessHost _host;

    public SingletonScriptableObjectTests()
    {
        _host = _game.Host;
        // File.WriteAllText does not create missing directories, so the folder must exist before a
        // test writes its asset.
        Directory.CreateDirectory(AssetPath("Settings"));
        _host.Runtime.Services = EngineServices.Create(
            ["--data-dir", Path.Combine(_folder, "data")], _ => null, _host.Runtime.Log, new ManualClock(DateTimeOffset.UnixEpoch), Path.Combine(_folder, "assets"));
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_sample_finds_its_setup_and_loads_its_settings_once()
    {
        File.WriteAllText(AssetPath("Settings/GameSettings.json"), """{ "maxLives": 5, "difficulty": 2.5 }""");

        var first = test.Instance;
        // With the file gone, a second read from disk would fail, so getting the same object shows
        // that it was kept in memory.
        File.Delete(AssetPath("Settings/GameSettings.json"));
        var second = test.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(5, first.maxLives);
        Assert.Equal(2.5f, first.difficulty);
        Assert.Empty(_host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_sample_keeps_its_defaults_for_fields_the_asset_leaves_out()
    {
        File.WriteAllText(AssetPath("Settings/GameSettings.json"), "{}");

        Assert.Equal(3, test.Instance!.maxLives);
        Assert.Equal(1f, test.Instance.difficulty);
    }

    [Fact]
    public void Initialize_runs_once_per_load()
    {
        // Instance is read three times, counting the one in the assertion, yet the count stays at
        // 1.
        File.WriteAllText(AssetPath("Settings/Counting.json"), "{}");

        _ = CountingSettings.Instance;
        _ = CountingSettings.Instance;

        Assert.Equal(1, CountingSettings.Instance!.initialized);
    }

    [Fact]
    public void Without_setup_or_path_every_access_logs_both_errors_and_gives_none()
    {
        Assert.Null(NoSetupSettings.Instance);
        Assert.Null(NoSetupSettings.Instance);

        // Two accesses give two pairs of messages in this order: a failed lookup is not
        // remembered, so the next access tries and reports again.
        string[] expected =
        [
            NoSetupMessage, "[SingletonSO] NoSetupSettings não tem path definido nem método Setup().",
            NoSetupMessage, "[SingletonSO] NoSetupSettings não tem path definido nem método Setup().",
        ];
        Assert.Equal(expected, _host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_path_without_an_asset_logs_at_every_access_until_the_asset_is_there()
    {
        // The two accesses before the file exists log one error each. The third finds the file and
        // adds none, so the log ends with exactly two entries.
        NoSetupSettings.SetPath("Settings/Audio");

        Assert.Null(NoSetupSettings.Instance);
        Assert.Null(NoSetupSettings.Instance);
        File.WriteAllText(AssetPath("Settings/Audio.json"), """{ "volume": 7 }""");
        var loaded = NoSetupSettings.Instance;

        Assert.Equal(7, loaded!.volume);
        Assert.Equal(
            ["[SingletonSO] Falha ao carregar NoSetupSettings de Resources/Settings/Audio", "[SingletonSO] Falha ao carregar NoSetupSettings de Resources/Settings/Audio"],
            _host.Logs.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The first row puts text into a number field. The second writes no file and names a path that
    /// leads out of the assets folder. Both end in the same message, which includes the path as it
    /// was given.
    /// </summary>
    [Theory]
    [InlineData("Settings/Broken", """{ "volume": "loud" }""")]
    [InlineData("../outside", null)]
    public void A_broken_or_misnamed_asset_is_reported_and_gives_none(string path, string? json)
    {
        if (json is not null)
        {
            File.WriteAllText(AssetPath(path + ".json"), json);
        }

        NoSetupSettings.SetPath(path);

        Assert.Null(NoSetupSettings.Instance);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "[SingletonSO] Falha ao carregar NoSetupSettings de Resources/" + path));
    }

    [Fact]
    public void Without_engine_services_nothing_loads()
    {
        // Has to happen before the first access. The expected message still contains
        // Settings/Counting, so the path is set even though nothing can be loaded.
        _host.Runtime.Services = null;

        Assert.Null(CountingSettings.Instance);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "[SingletonSO] Falha ao carregar CountingSettings de Resources/Settings/Counting"));
    }

    private string AssetPath(string name) => Path.Combine(_folder, "assets", name);
}
