using Database;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Core;
using KorvoPackage.HelperScripts;
using KorvoPackage.Popups;
using Scripts.General;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Leaderboards.View.EndWeeklyLeagueViews;
using Scripts.Modules.Loading;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Leaderboards;

/// <summary>
/// A registered player's record written with the league state a test chooses, the real start-up into
/// the main menu over it, the loopback web service answering the weekly board, and a manual clock.
/// <see cref="Restart"/> launches the game again over the same folder and clock.
/// </summary>
public sealed class LeagueFixture : IDisposable
{
    public static readonly DateTimeOffset Now = new(2026, 3, 14, 9, 30, 0, TimeSpan.Zero);

    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-league-").FullName;

    /// <summary>Without <paramref name="reply"/> the service answers the running week of season 12.</summary>
    public LeagueFixture(Action<LeaderboardsSaveData>? league = null, string? reply = null, bool realChests = false)
    {
        _realChests = realChests;
        Answer(reply ?? LeagueReplies.Reply(12));
        WriteRecord(league);
        Launch();
    }

    public FakeWebService Service { get; } = new();

    public ManualClock Clock { get; } = new(Now, TimeZoneInfo.Utc);

    public StartUpFixture Game { get; private set; } = null!;

    public ServiceEvents Events { get; private set; } = null!;

    /// <summary>Every weekly position chest opened, over every launch, in order.</summary>
    public List<string> OpenedChests { get; } = [];

    public static long NowSeconds => Now.ToUnixTimeSeconds();

    public LeaderboardsManager League => GameManager.Instance!.LeaderboardsManager!;

    public LeaderboardsSaveData Save => PlayerDataBaseManager.Instance!.LeaderboardSaveData;

    public int BoardRequests => Service.Received.Count(r => r.Route == ServiceRoute.Leaderboard);

    /// <summary>The analytics events of every launch so far, as written to the data folder, whose name begins so.</summary>
    public List<string> AnalyticsEvents(string namePrefix)
    {
        var file = Path.Combine(_folder, Scripts.General.Analytics.Sdk.AnalyticsSdk.FileName);
        return File.Exists(file) ? [.. File.ReadLines(file).Where(line => line.Contains("\"" + namePrefix, StringComparison.Ordinal))] : [];
    }

    /// <summary>
    /// Board requests this launch's game has sent, as its web client says when it sends one. The service's
    /// own count lags behind while a request is on its way, so it cannot tell whether one is still coming.
    /// </summary>
    public int SentBoardRequests => Game.Host.Logs.Messages(Trailshot.Engine.Logging.LogLevel.Info).Count(m => m.StartsWith("[Get Leaderboards] sending url: ", StringComparison.Ordinal));

    // Whether chests open on the real opening screen; otherwise they are only noted.
    private readonly bool _realChests;

    /// <summary>The end-of-week popup on screen, or null.</summary>
    public EndWeeklyLeaderboardPopUp? Popup => Game.Host.Runtime.FindObjectsOfType<EndWeeklyLeaderboardPopUp>().FirstOrDefault(p => p.isSpawned);

    public void Answer(string reply) => Service.Answer(ServiceRoute.Leaderboard, 200, reply);

    public void AnswerFailure() => Service.Answer(ServiceRoute.Leaderboard, 503, """{"error":"down"}""");

    /// <summary>Until every board request this launch has sent has had its outcome applied.</summary>
    public void Settle()
    {
        Game.Host.StepSeconds(0.1f);
        Assert.True(Game.RunUntil(() => Events.LeaderboardOutcomes == SentBoardRequests), "a board request had no outcome");
        // Long enough for what the last outcome brought up to have come in whole: the end-of-week popup
        // grows in over 0.1 s from the frame after the reply, and a click while it grows misses its button.
        Game.Host.StepSeconds(0.3f);
    }

    /// <summary>Asks for the board at once and waits for the outcome.</summary>
    public void Refresh()
    {
        var before = BoardRequests;
        League.InstantUpdateLedaerboards();
        Assert.True(Game.RunUntil(() => BoardRequests > before), "no board request was sent");
        Settle();
    }

    /// <summary>Leaves the main menu, as a match does, for a scene without it.</summary>
    public void LeaveMainMenu()
    {
        Trailshot.Game.Tests.Support.RealStartUp.LeaveForEmptyScene(Game.Host.Runtime, "Elsewhere");
        Assert.True(Game.RunUntil(() => MainMenuSceneManager.Instance is null), "the main menu never closed");
    }

    /// <summary>Comes back to the main menu: a new visit, with its start-up and its popup checks.</summary>
    public void VisitMainMenu()
    {
        ApplicationManager.LoadScene(ApplicationScene.MainMenu);
        WaitForMainMenu();
        Settle();
    }

    /// <summary>Goes through the end-of-week popup: the board, the chest's screen closing, the ladder, continue.</summary>
    public void TakeThePopup()
    {
        Assert.NotNull(Popup);
        Game.Host.Click("BoardContinue");
        Game.Host.Step();
        CloseChestScreen();
        Game.Host.StepSeconds(3f);
        Game.Host.Click("LadderContinue");
        Game.Host.Step(2);
        Assert.Null(Popup);
    }

    /// <summary>What the opening screen does when the player leaves it.</summary>
    public void CloseChestScreen()
    {
        if (GameManager.Instance!.ChestManager is RecordingChestManager { Last: { } chest })
        {
            GameManager.Instance.GlobalListeners!.OnOpenedChest.Notify(new Scripts.Modules.Chests.Listeners.OnOpenedChestListenerData(chest));
        }
    }

    public void Restart()
    {
        Events.Dispose();
        Game.Dispose();
        Launch();
    }

    public void Dispose()
    {
        Events.Dispose();
        Game.Dispose();
        Service.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void Launch()
    {
        Game = new StartUpFixture(Service, _folder);
        ThisProjectHelperFunctionsUtility.Clock = Clock;
        Events = new ServiceEvents();
        Game.LaunchInto(MainMenuScene.SceneName);
        WaitForMainMenu();
        if (!_realChests)
        {
            var game = GameManager.Instance!;
            game.chestManager = game.SceneObject.AddComponent(new RecordingChestManager(OpenedChests));
        }

        Settle();
    }

    private void WaitForMainMenu()
    {
        Assert.True(Game.RunUntil(() => MainMenuSceneManager.Instance is not null && Game.Host.Runtime.FindObjectOfType<LoadingView>() is null), "the main menu never opened");
        Game.Host.StepSeconds(0.3f);
    }

    private void WriteRecord(Action<LeaderboardsSaveData>? league)
    {
        var data = new DatabaseData();
        var record = data.databaseData;
        record.Reset();
        record.playerName = "Ranger_Ann";
        record.userId = FakeWebService.UserId;
        record.userSecret = FakeWebService.UserSecret;
        record.tutorialSaveData!.CompletedTutorial(Trailshot.Game.Tests.Support.RealStartUp.FirstTutorialKey);
        league?.Invoke(record.leaderboardsSaveData!);
        RecordStorageSettings.DataFolderPath = _folder;
        AESDataClassesHelper.SaveDataToDataBase(data);
    }
}
