/*
 * Runs one full game per kind of damage: a healthy record is written to disk, one value in it is
 * spoilt, and the game is launched over the file. After the menu opens, the test looks for the
 * single warning, runs the row's own check and then plays a match to its end. The rows live in a
 * table keyed by name, and the helpers at the bottom edit the encrypted file as JSON. Each row's
 * check must leave the main menu ready for a press on the play button, because the match starts
 * from there.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using KorvoPackage.DatabaseAndData;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Leaderboards.View.EndWeeklyLeagueViews;
using Scripts.Modules.Loading;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.Support;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>
/// A returning player's record holding one value that no play makes, found at a start: the start-up
/// mends it with one warning, the main menu is not locked, and a match played by itself settles.
/// </summary>
public sealed class DamagedRecordStartUpTests : IDisposable
{
    // Well above a match's ten thousand or so frames.
    private const int MatchFrames = 40_000;

    // A week end that passed before the test's own start, owed and not yet given.
    private const long OwedWeek = 1_700_000_000;

    /// <summary>
    /// The key names the test case, and the entry is looked up again by it inside the test. The
    /// second value must occur in exactly one "[Record]" warning; it is usually the damaged field's
    /// name, but for the unreadable chest moment it is the chest's id.
    /// </summary>
    private static readonly Dictionary<string, Damage> Damages = new()
    {
        ["a missing tour in the trophies"] = new(
            record => Sub(record, "TrophiesSaveData")["trophiesPerTour"] = Json("""[null,{"tourName":"Tour 1","collectedTrophiesAmount":20}]"""),
            "trophiesPerTour",
            game => Assert.Equal(20, game.Record!.GetPlayerTotalTrophies())),
        ["a missing chest in the slots"] = new(
            record => Sub(record, "ChestsSaveData")["chestSaveDataList"] = Json("""[null,{"id":"c-1","chestId":"wood","chestRarity":1,"chestPhase":0,"unlockTimeInSeconds":60,"unlockingDate":"","fromTourName":"Tour 1"}]"""),
            "chestSaveDataList",
            game =>
            {
                // The null entry has to be dropped rather than kept as a gap: the one real chest
                // moves from index 1 to index 0, which is why the first slot is then expected to
                // show as filled.
                Assert.Equal(["c-1"], game.Record!.ChestsSaveData.chestSaveDataList.Select(chest => chest.id));
                var slots = (Scripts.Modules.Chests.ChestSlots.ChestSlotsManager)MainMenuSceneManager.Instance!.chestSlotsManager!;
                Assert.True(slots.chestSlots[0].notEmptyParent!.ActiveSelf);
            }),
        ["an owed week end without its board"] = new(
            record => OweWeek(record, "null"),
            "owedWeekEnd",
            TakeTheWeekEndPopup),
        ["an owed week end without its rows"] = new(
            record => OweWeek(record, """{"leaderboardSlots":null}"""),
            "owedWeekEnd",
            TakeTheWeekEndPopup),
        ["an owed week end with a missing row"] = new(
            record => OweWeek(record, """{"leaderboardSlots":[null,{"playerName":"P","isPlayer":true,"position":20,"score":5}]}"""),
            "owedWeekEnd",
            TakeTheWeekEndPopup),
        ["no saved weekly board"] = new(
            record => Sub(record, "leaderboardsSaveData")["saved_weeklyLeaderboard"] = null,
            "saved_weeklyLeaderboard",
            game =>
            {
                // The board is read after its tab has been opened and given half a second, so it
                // has to be filled by then although the record holds none.
                game.Host.Click("LeaderboardButton");
                game.Host.StepSeconds(0.5f);
                Assert.NotEmpty(GameManager.Instance!.LeaderboardsManager!.GetWeeklyLeaderboard()!.GetLeaderboardSlots());
                Assert.Contains(game.Host.Labels, label => label.StartsWith("Ends In:", StringComparison.Ordinal));
                // Goes back to the home tab, where the match that follows is started.
                game.Host.Click("HomeButton");
                game.Host.StepSeconds(0.5f);
            }),
        ["an unlocking chest whose moment cannot be read"] = new(
            record => Sub(record, "ChestsSaveData")["chestSaveDataList"] = Json("""[{"id":"c-2","chestId":"wood","chestRarity":1,"chestPhase":1,"unlockTimeInSeconds":60,"unlockingDate":"not a moment","fromTourName":"Tour 1"}]"""),
            "c-2",
            game =>
            {
                // With no readable start there is no way to count the time left, so the chest is
                // expected to end up unlocked instead of staying in its unlocking phase. The two
                // seconds after it give a repeating error about this chest time to appear.
                Assert.Equal(ChestPhase.Unlocked, game.Record!.ChestsSaveData.chestSaveDataList[0].chestPhase);
                game.Host.StepSeconds(2f);
                Assert.DoesNotContain(game.Host.Logs.Entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("c-2", StringComparison.Ordinal));
            }),
        ["a monthly card bought at the end of time"] = new(
            record => record["Offers"] = Json("""[{"endOfferTime":"","offerBoughtTime":"9999-12-31T23:59:59.9999999Z","offerType":2,"hasBeenBought":true}]"""),
            "offerBoughtTime",
            game =>
            {
                var card = GameManager.Instance!.MonthlyCardManager!;
                // The saved moment is the largest a DateTime can hold, so adding a duration to it
                // would throw. The mended purchase must finish within one card duration from now;
                // the extra 60 seconds are slack.
                Assert.InRange(card.GetFinishDate(), DateTime.UtcNow, DateTime.UtcNow.AddSeconds(card.MonthlyCardData!.DurationInSeconds + 60));
                Assert.True(card.ShowMonthlyCardPopup());
                game.Host.StepSeconds(0.5f);
                // Closes the popup it opened, so that it does not stand in front of the play
                // button.
                card.CloseMontlyCardPopup();
                game.Host.StepSeconds(0.5f);
            }),
        ["a free chest given at the end of time"] = new(
            record =>
            {
                record["IsFirstFreeChest"] = false;
                record["LastFreeChestGeneratedTime"] = "9999-12-31T23:59:59.9999999Z";
            },
            "LastFreeChestGeneratedTime",
            game =>
            {
                var next = GameManager.Instance!.FreeChestManager!.GetTimeForNextChest();
                // However far ahead the saved time was, the wait may not exceed one chest
                // interval, nor be negative.
                Assert.InRange(next, TimeSpan.Zero, TimeSpan.FromSeconds(GameManager.Instance.FreeChestManager.freeChestsData!.secondsToGetChest));
                game.Host.StepSeconds(1.5f);
                var view = game.Host.Runtime.FindObjectOfType<Scripts.Modules.Chests.FreeChests.FreeChestContainerView>()!;
                // Accepts two-part texts such as "3H 25M" or "12M 40S"; a negative number or an
                // overlong part list fails the pattern.
                Assert.Matches(@"^\d+[DHM] \d+[MS]$", view.timerLeftText!.Text);
            }),
        ["a free chest stack of a million"] = new(
            record => record["FreeChestsStack"] = 1_000_000,
            "FreeChestsStack",
            game => Assert.Equal(GameManager.Instance!.FreeChestManager!.freeChestsData!.maxStack, game.Record!.FreeChestStack)),
    };

    private readonly FakeWebService _service = new();
    /// <summary>
    /// Stays null until the test body creates it, hence the null check in Dispose.
    /// </summary>
    private StartUpFixture? _game;

    public static TheoryData<string> Rows() => [.. Damages.Keys];

    public void Dispose()
    {
        // The game is stopped before the web service it talks to.
        _game?.Dispose();
        _service.Dispose();
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_start_up_mends_it_with_one_warning_the_main_menu_is_not_locked_and_a_match_settles(string row)
    {
        var damage = Damages[row];
        _game = new StartUpFixture(_service);
        // This setting is static and decides where the record is written, so it has to point at
        // the fixture's folder before the next line; RewriteRecord then opens the file in that
        // same folder.
        RecordStorageSettings.DataFolderPath = _game.Folder;
        RealStartUp.WriteReturningRecord();
        RewriteRecord(_game.Folder, damage.Write);

        _game.Launch();
        // The menu manager can exist while the loading view still covers it, so both are awaited.
        Assert.True(_game.RunUntil(() => MainMenuSceneManager.Instance is not null && _game.Host.Runtime.FindObjectOfType<LoadingView>() is null, seconds: 30), "the main menu never opened");
        _game.Host.StepSeconds(0.3f);

        // Fails on no matching warning as well as on two, so a mend that repeats its warning is
        // caught.
        Assert.Single(_game.Host.Logs.Messages(LogLevel.Warning), message => message.StartsWith("[Record]", StringComparison.Ordinal) && message.Contains(damage.Named, StringComparison.Ordinal));
        damage.Check(_game);
        // Comes after the row's check, so errors logged while its screens were open count too.
        Assert.DoesNotContain(_game.Host.Logs.Entries, entry => entry.Level == LogLevel.Error);
        PlayAMatchThatSettles();
    }

    // The tour card's play, the matchmaking screen, and a match played by itself through its closing screens.
    private void PlayAMatchThatSettles()
    {
        var game = _game!;
        // Taken before play, so the later comparison shows that the match was counted exactly
        // once.
        var matches = game.Record!.MatchesCompleted;
        game.Host.Click("PlayButton");
        AutoplayMatch.Enable(game.Host.Runtime);
        var screens = AutoplayMatch.PressOnThroughScreens(game.Host.Runtime);
        screens.readingSeconds = 0f;

        // Matchmaking waits on the web service's answer; the match itself is played frame after frame.
        Assert.True(game.RunUntil(() => GameplaySceneManager.Instance is not null, seconds: 60), $"no match began; shown: {string.Join(", ", game.Host.Labels.Take(12))}");
        // Ends when the closing screens have been left or the frame limit is reached; the
        // assertion after the loop tells the two apart and names the stage where it stuck.
        for (var frame = 0; frame < MatchFrames && screens.Stage != AutoplayScreensStage.LeftMatch; frame++)
        {
            game.Host.Step();
        }

        Assert.True(screens.Stage == AutoplayScreensStage.LeftMatch, $"the match did not settle: {screens.Stage}");
        Assert.Equal(matches + 1, game.Record.MatchesCompleted);
        Assert.True(game.RunUntil(() => MainMenuSceneManager.Instance is not null, seconds: 30), "the main menu did not come back");
    }

    /// <summary>
    /// Shared by the three owed-week rows. The popup must open despite the damaged board and go
    /// through both of its pages, and the record must no longer owe the week afterwards.
    /// </summary>
    private static void TakeTheWeekEndPopup(StartUpFixture game)
    {
        Assert.NotNull(game.Host.Runtime.FindObjectOfType<EndWeeklyLeaderboardPopUp>());
        game.Host.Click("BoardContinue");
        game.Host.StepSeconds(3f);
        game.Host.Click("LadderContinue");
        game.Host.StepSeconds(0.5f);
        Assert.Null(game.Host.Runtime.FindObjectOfType<EndWeeklyLeaderboardPopUp>());
        Assert.Null(game.Record!.LeaderboardSaveData.owedWeekEnd);
    }

    /// <summary>
    /// The board is raw JSON text, so "null" gives {"weekEnd":1700000000,"finalBoard":null}. The
    /// same week is also marked as settled.
    /// </summary>
    private static void OweWeek(JsonObject record, string board)
    {
        var league = Sub(record, "leaderboardsSaveData");
        league["owedWeekEnd"] = Json($$"""{"weekEnd":{{OwedWeek}},"finalBoard":{{board}}}""");
        league["settledWeekEnd"] = OwedWeek;
    }

    /// <summary>
    /// Returns the live node, so changes to it land in the record itself; a missing section throws
    /// here.
    /// </summary>
    private static JsonObject Sub(JsonObject record, string name) => record[name]!.AsObject();

    /// <summary>
    /// Parses anew on each call, which matters because a JsonNode can have only one parent. The
    /// text "null" yields a C# null.
    /// </summary>
    private static JsonNode? Json(string json) => JsonNode.Parse(json);

    // The record file as the store writes it, changed as another program would change it.
    private static void RewriteRecord(string folder, Action<JsonObject> damage)
    {
        // Plain concatenation adds no separator, so one of the two parts has to bring it.
        var path = folder + PlayerKeysData.DataBase.databaseFileName;
        using var aes = Aes.Create();
        aes.Key = AESDataStorer.Key;
        // Key, IV, mode and padding must match those used for writing the file, here and in the
        // encryption below, or the game could not read the result.
        var record = JsonNode.Parse(aes.DecryptCbc(File.ReadAllBytes(path), AESDataStorer.IV, PaddingMode.PKCS7))!.AsObject();
        damage(record);
        File.WriteAllBytes(path, aes.EncryptCbc(Encoding.UTF8.GetBytes(record.ToJsonString()), AESDataStorer.IV, PaddingMode.PKCS7));
    }

    /// <summary>One damaged value: how it is written, a text of the mend's warning, and what shows it mended and the game unlocked.</summary>
    private sealed record Damage(Action<JsonObject> Write, string Named, Action<StartUpFixture> Check);
}
