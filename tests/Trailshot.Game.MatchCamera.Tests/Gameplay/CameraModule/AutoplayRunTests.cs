/*
 * Plays a whole match without a window and checks what the run reports: success, a message and a
 * JSON result line. Start builds the game against the fake web service, lets a test prepare the
 * data folder, switches autoplay on and loads the first scene; the test then calls Run once.
 * Frames of the start-up and of the match are counted apart, and the budget applies to the match.
 * A settlement and its save are reported separately, so a run can succeed without either.
 */
using System.Text;
using System.Text.Json.Nodes;
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.Support;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Gameplay.CameraModule;

/// <summary>The headless self-playing run, from the real first scene against the loopback web service.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    // Well above what a match takes (about 10,000 frames), well below what a slow start-up burns waiting.
    private const int Budget = 20_000;

    private readonly FakeWebService _service = new();
    private StartUpFixture? _game;
    private string? _assets;

    /// <summary>
    /// The game goes first, while the service it talks to is still there. Only the broken-tour test
    /// makes a copy of the assets, hence the check.
    /// </summary>
    public void Dispose()
    {
        _game?.Dispose();
        _service.Dispose();
        if (_assets is not null)
        {
            Directory.Delete(_assets, recursive: true);
        }
    }

    [Fact]
    public void A_slow_web_service_does_not_use_up_the_match_budget_and_the_match_is_played_through_its_settlement()
    {
        // The registration is answered only once the start-up has waited more frames than the match may
        // play, however fast the frames go; the client's time-out waits on timers that stand still.
        AutoplayRun? run = null;
        // While Start is at work run is still null, and null > Budget is false, so the answer is
        // held from the first request on. Volatile.Read lets whichever thread asks see the later
        // assignment.
        _service.Answer(ServiceRoute.Register, ServiceReply.Ok($$"""{"user_id":"{{FakeWebService.UserId}}","user_secret":"{{FakeWebService.UserSecret}}"}""") with { HeldUntil = () => Volatile.Read(ref run)?.StartFrames > Budget });
        run = Start(finishedTutorial: true, timers: new ManualTimers());

        var outcome = run.Run();

        Assert.True(outcome.Succeeded, outcome.Message);
        Assert.Null(outcome.Message);
        // The frames spent waiting for the registration alone were more than the match may play.
        Assert.True(run.StartFrames > Budget, $"the start-up took only {run.StartFrames} frames; the wait did not show");
        Assert.InRange(run.MatchFrames, 1, Budget - 1);
        var line = JsonNode.Parse(outcome.ResultLine!)!.AsObject();
        Assert.Equal((true, 1, true), ((bool)line["settled"]!, (int)line["matchesCompleted"]!, (bool)line["saved"]!));
        Assert.Equal(1, _game!.Record!.MatchesCompleted);
    }

    [Fact]
    public void A_settlement_the_data_folder_will_not_take_is_reported_as_not_saved()
    {
        var run = Start(finishedTutorial: true, prepare: folder =>
        {
            // Starting at seven matches tells memory and disk apart: the settlement makes it eight
            // in the game, while the file stays at seven.
            WriteRecord(folder, $$$"""{"playerName":"Seven","MatchesCompleted":7,"userId":"{{{FakeWebService.UserId}}}","userSecret":"{{{FakeWebService.UserSecret}}}","tutorialSaveData":{"tutorialsCompleted":["FirstGameplay"]}}""");
            // A folder where the save's temporary file goes: every save fails, as on a read-only or full disk.
            Directory.CreateDirectory(DurableRecordWriter.TemporaryPath(RecordPath(folder)));
        });

        var outcome = run.Run();

        // A failed save does not fail the run; it shows in the saved field and in the message.
        Assert.True(outcome.Succeeded, outcome.Message);
        var line = JsonNode.Parse(outcome.ResultLine!)!.AsObject();
        Assert.Equal((true, 8, false), ((bool)line["settled"]!, (int)line["matchesCompleted"]!, (bool)line["saved"]!));
        Assert.Contains("could not be written", outcome.Message, StringComparison.Ordinal);
        Assert.Contains("\"MatchesCompleted\":7", ReadRecord(_game!.Folder), StringComparison.Ordinal);
    }

    [Fact]
    public void On_a_record_without_a_finished_tutorial_the_match_ends_at_its_report_and_says_so()
    {
        var run = Start(finishedTutorial: false);

        var outcome = run.Run();

        // Ending at the report still counts as success; only the settlement is missing, so the
        // record's count stays at 0.
        Assert.True(outcome.Succeeded);
        Assert.Contains("finished tutorial", outcome.Message, StringComparison.Ordinal);
        Assert.Contains("not settled", outcome.Message, StringComparison.Ordinal);
        Assert.False((bool)JsonNode.Parse(outcome.ResultLine!)!["settled"]!);
        Assert.Equal(0, _game!.Record!.MatchesCompleted);
    }

    [Fact]
    public void A_spent_budget_says_what_the_match_was_waiting_for()
    {
        var run = Start(finishedTutorial: true, budget: 120);

        var outcome = run.Run();

        Assert.False(outcome.Succeeded);
        // A match that did not end has no result line to parse, only the message.
        Assert.Null(outcome.ResultLine);
        Assert.StartsWith("the match did not end within 120 frames of play", outcome.Message, StringComparison.Ordinal);
        Assert.Contains("round 1 of 3", outcome.Message, StringComparison.Ordinal);
        Assert.Contains("waiting for", outcome.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void With_a_broken_tour_asset_the_match_could_not_start()
    {
        // Has to be set before Start, which hands the folder to the game.
        _assets = ShippedAssetsCopy.Make("trailshot-broken-assets-");

        // The JSON stops after its first key, so the file is found but cannot be parsed.
        File.WriteAllText(Path.Combine(_assets, "Tours", "Tour1.json"), "{\"stageData\": ");
        var run = Start(finishedTutorial: true);

        var outcome = run.Run();

        Assert.False(outcome.Succeeded);
        Assert.StartsWith("the match could not start", outcome.Message, StringComparison.Ordinal);
        Assert.Contains("Tour1.json", outcome.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("did not end", outcome.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Joined without adding a separator, so one has to come with either string.
    /// </summary>
    private static string RecordPath(string folder) => folder + PlayerKeysData.DataBase.databaseFileName;

    /// <summary>
    /// The record is encrypted on disk, so the JSON goes through the shipped key for the game to be
    /// able to read it.
    /// </summary>
    private static void WriteRecord(string folder, string json) =>
        File.WriteAllBytes(RecordPath(folder), PlayerRecordFixture.EncryptWithShippedKey(Encoding.UTF8.GetBytes(json)));

    private static string ReadRecord(string folder) => Encoding.UTF8.GetString(PlayerRecordFixture.DecryptWithShippedKey(File.ReadAllBytes(RecordPath(folder))));

    /// <summary>
    /// The order matters: the folder is prepared and the timers are swapped before the scene loads,
    /// because the first frames already bring up the record. With finishedTutorial, frames run
    /// until the record is there, since the tutorial can only be marked in a loaded one. Leaving
    /// timers at null keeps the runtime's own.
    /// </summary>
    private AutoplayRun Start(bool finishedTutorial, int budget = Budget, Action<string>? prepare = null, TimeProvider? timers = null)
    {
        _game = new StartUpFixture(_service, assetsFolder: _assets);
        prepare?.Invoke(_game.Folder);
        var runtime = _game.Host.Runtime;
        runtime.Services!.Timers = timers ?? runtime.Services.Timers;
        AutoplayMatch.Enable(runtime);
        var run = new AutoplayRun(runtime, HeadlessHost.DefaultFrameTime) { MatchFrameBudget = budget };
        runtime.Scenes.LoadScene(GameSetup.SceneToLoad(GameplayScene.SceneName));
        if (finishedTutorial)
        {
            // The record comes up in the start-up's first frames; the match is far off.
            Assert.True(_game.RunUntil(() => _game.Record is not null));
            _game.Record!.TutorialSaveData.CompletedTutorial("FirstGameplay");
        }

        return run;
    }
}
