using System.Diagnostics;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.MonthlyCard;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Services;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.WebService;

/// <summary>
/// A game host with engine services over a temporary data folder (the player record, analytics and
/// settings land there), a pinned clock and an empty environment.
/// </summary>
public sealed class OnlineFixture : IDisposable
{
    private readonly GameHost _game = new();

    public OnlineFixture()
    {
        Folder = Directory.CreateTempSubdirectory("trailshot-online-").FullName;
        RecordStorageSettings.ReadEnvironment = _ => null;
        ThisProjectHelperFunctionsUtility.Clock = Clock;
        Runtime.Services = EngineServices.Create(["--data-dir", Folder], _ => null, Runtime.Log, Clock, Folder);
    }

    public string Folder { get; }

    public ManualClock Clock { get; } = new(new DateTimeOffset(2025, 3, 9, 15, 0, 0, TimeSpan.Zero));

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => Host.Runtime;

    public CapturingLogSink Logs => Host.Logs;

    /// <summary>Every logged message, one per line, to search for what must never be logged.</summary>
    public string AllLogText => string.Join("\n", Logs.Entries.Select(e => e.Message));

    /// <summary>A record manager over a new player's record holding this identity.</summary>
    public PlayerDataBaseManager StartRecord(string userId = "", string userSecret = "")
    {
        var manager = NewPlayerRecord.Start();
        manager.SetUserId(userId);
        manager.SetUserSecret(userSecret);
        return manager;
    }

    /// <summary>A service locator holding only the given league and monthly-card services.</summary>
    public GameManager StartGameManager(LeaderboardsManager? leaderboards = null, MonthlyCardManager? monthlyCard = null)
    {
        var holder = new SceneObject("GameManager");
        holder.SetActive(false);
        var gameManager = holder.AddComponent<GameManager>();
        gameManager.leaderboardManagers = leaderboards is null ? null : holder.AddComponent(leaderboards);
        gameManager.monthlyCardManager = monthlyCard is null ? null : holder.AddComponent(monthlyCard);
        holder.SetActive(true);
        return gameManager;
    }

    /// <summary>Steps frames (with real pauses, for replies from other threads) until the condition holds; fails after the limit.</summary>
    public void StepUntil(Func<bool> condition, double limitSeconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < limitSeconds, "The awaited outcome did not come in time.");
            Host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Steps frames for a while of wall time, so a reply that should not come has had its chance.</summary>
    public void StepFor(double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            Host.Step();
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
