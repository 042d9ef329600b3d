/*
 * Launches the real start-up over a data folder prepared by each test, and checks what the player
 * record holds in memory and on disk afterwards. The cases cover a record surviving only as its
 * backup, leftovers of interrupted writes, half an identity, missing gear entries and a disk that
 * refuses writes. Files are written and read through the two helpers at the end, since the record
 * is encrypted on disk. Whatever a test puts in the folder must be there before Launch.
 */
using System.Text;
using Helpers.UI;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.Gameplay;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.StartUp;

/// <summary>The player record through the real start-up: what a launch finds in the data folder and what it leaves there.</summary>
public sealed class RecordStartUpTests : IDisposable
{
    private const string Setup = "00 - Initialization";
    private readonly FakeWebService _service = new();
    /// <summary>
    /// Each test has its own folder, handed to the fixture, so that files can be laid down before
    /// the game exists.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-record-start-").FullName;

    /// <summary>
    /// Plain concatenation: the file name has to bring its own separator for the record to land
    /// inside the folder.
    /// </summary>
    private string RecordPath => _folder + PlayerKeysData.DataBase.databaseFileName;

    /// <summary>
    /// The games are declared with using inside the tests, so they are closed before the folder is
    /// deleted here.
    /// </summary>
    public void Dispose()
    {
        _service.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_launch_that_finds_only_the_backup_plays_on_with_it_and_keeps_it()
    {
        // The main file is never written, so the name and the 900 cash can only come from the
        // backup. The identity is complete, which is why no registration may follow.
        WriteRecord(DurableRecordWriter.BackupPath(RecordPath), """{"playerName":"Kept","Items":[{"Key":0,"Amount":900}],"userId":"u-1","userSecret":"s-1"}""");
        using var game = new StartUpFixture(_service, _folder);
        game.Launch();

        Assert.True(game.RunUntil(() => game.ActiveScene != Setup));

        Assert.Equal("Kept", game.Record!.GetPlayerName());
        Assert.Equal(900, game.Record.GetItemAmount(Scripts.Modules.ItemModule.ItemKey.CASH));
        Assert.Contains("\"playerName\":\"Kept\"", ReadRecord(RecordPath), StringComparison.Ordinal);
        // Restoring the main file must not use up the backup: both have to hold the record
        // afterwards.
        Assert.Contains("\"playerName\":\"Kept\"", ReadRecord(DurableRecordWriter.BackupPath(RecordPath)), StringComparison.Ordinal);
        Assert.DoesNotContain(_service.Received, request => request.Route == ServiceRoute.Register);
    }

    [Fact]
    public void A_launch_after_kills_during_writes_clears_every_files_unfinished_writes()
    {
        // The record itself is whole; only the temporary files beside it are damaged, so "Kept"
        // must survive while they go.
        WriteRecord(RecordPath, """{"playerName":"Kept","userId":"u-1","userSecret":"s-1"}""");
        // What a kill in the middle of each file's write leaves: the new contents under a temporary name.
        string[] unfinished =
        [
            DurableRecordWriter.TemporaryPath(RecordPath),
            Path.Combine(_folder, $"preferences.json.{Guid.NewGuid():N}.tmp"),
            Path.Combine(_folder, $"device-id.{Guid.NewGuid():N}.tmp"),
        ];
        foreach (var file in unfinished)
        {
            File.WriteAllText(file, "cut off");
        }

        using var game = new StartUpFixture(_service, _folder);
        game.Launch();

        Assert.True(game.RunUntil(() => game.ActiveScene != Setup));
        Assert.Equal("Kept", game.Record!.GetPlayerName());
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void Registration_never_leaves_a_file_with_the_id_but_not_its_secret()
    {
        using var game = new StartUpFixture(_service, _folder);
        var halfIdentities = 0;
        // Set before the launch, so that it sees every write of the start-up. It counts instead of
        // asserting, because an exception thrown here would surface inside the writer.
        DurableRecordWriter.AfterStep = (step, path) =>
        {
            // The step is tested first, so the file is read only once it has been replaced. The
            // "is var" pattern always matches and only gives the text a name for the checks that
            // follow.
            if (step == RecordWriteStep.Replaced && ReadRecord(path) is var json && json.Contains($"\"userId\":\"{FakeWebService.UserId}\"", StringComparison.Ordinal)
                && !json.Contains($"\"userSecret\":\"{FakeWebService.UserSecret}\"", StringComparison.Ordinal))
            {
                halfIdentities++;
            }
        };
        game.Launch();

        Assert.True(game.RunUntil(() => game.ActiveScene != Setup));

        Assert.Equal(0, halfIdentities);
        // A count of zero would also result if nothing had been saved, so this shows that the id
        // and secret did reach the file.
        Assert.Contains($"\"userId\":\"{FakeWebService.UserId}\",\"userSecret\":\"{FakeWebService.UserSecret}\"", ReadRecord(RecordPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Either half alone is useless, so both cases must lead to one registration, and the old
    /// "u-old" or "s-old" must give way to the pair from the service.
    /// </summary>
    [Theory]
    [InlineData("""{"playerName":"Half","userId":"u-old"}""")]
    [InlineData("""{"playerName":"Half","userSecret":"s-old"}""")]
    public void A_launch_that_finds_half_an_identity_registers_the_device_again(string json)
    {
        WriteRecord(RecordPath, json);
        using var game = new StartUpFixture(_service, _folder);
        game.Launch();

        Assert.True(game.RunUntil(() => game.ActiveScene != Setup));

        Assert.Single(_service.Received, request => request.Route == ServiceRoute.Register);
        Assert.Equal((FakeWebService.UserId, FakeWebService.UserSecret), (game.Record!.GetUserId, game.Record.GetUserSecret));
    }

    [Fact]
    public void Missing_gear_entries_in_the_record_do_not_stop_the_match()
    {
        // The chosen gun, number 1, has an entry behind a null one, so the lookup has to step over
        // the null. The hunter and ammunition lists hold nothing but null, so their data must come
        // from elsewhere.
        WriteRecord(RecordPath, """
            {"playerName":"Gear","GearSaveData":{"currentGunName":1,"currentHunterName":1,"currentAmmoName":1,
             "savedGunsData":[null,{"gunName":1,"gunLevel":0,"gunCards":0}],"savedHunterData":[null],"savedAmmoData":[null]}}
            """);
        using var game = new StartUpFixture(_service, _folder);
        game.Launch();

        // Waits for a running round and not just for the scene, because the player's gear has to
        // be in use by then.
        Assert.True(game.RunUntil(() => GameplaySceneManager.Instance?.StageManager is { IsRoundRunning: true }), "the match never started a round");

        var player = GameplaySceneManager.Instance!.PlayerGameStats!;
        Assert.NotNull(player.HunterData);
        Assert.NotNull(player.GunData);
        Assert.NotNull(player.AmmoStats);
        // An exception caught and logged during a frame would not fail the test by itself, so the
        // log is searched for its name.
        Assert.DoesNotContain(game.Host.Logs.Entries, entry => entry.Message.Contains(nameof(NullReferenceException), StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_that_cannot_be_written_is_told_to_the_player_once_and_the_game_plays_on()
    {
        // A folder where the save's temporary file goes: every save fails, as on a full or read-only disk.
        Directory.CreateDirectory(DurableRecordWriter.TemporaryPath(RecordPath));
        using var game = new StartUpFixture(_service, _folder);
        game.Launch();

        // Waits for the popup's title and not for the next scene, because the message must be seen
        // and dismissed before the start-up goes on.
        Assert.True(game.RunUntil(() => game.Host.Labels.Contains(RecordNotSavedPopupTemplate.Title)), "the player was not told");
        Assert.Contains(RecordNotSavedPopupTemplate.Message, string.Join(' ', game.Host.Labels), StringComparison.Ordinal);
        Assert.NotNull(Assert.Single(game.Host.Runtime.FindObjectsOfType<UIConfirmationPopup>()).txtForConfirmButton);
        // Renaming and saving forces one more failed write while the popup is open. It must not
        // bring up a second popup, and the new name serves as the check at the end.
        game.Record!.ChangePlayerName("Again");
        game.Record.SaveDataToDatabase();
        game.Host.Step();

        Assert.Single(game.Host.Labels, label => label == RecordNotSavedPopupTemplate.Title);
        Assert.Single(game.Host.Logs.Messages(LogLevel.Error), message => message.Contains("progress of this run cannot be saved", StringComparison.Ordinal));
        // Each failed write is logged, so at least three are expected, whereas the message about
        // lost progress above comes once per run.
        Assert.True(game.Host.Logs.Messages(LogLevel.Error).Count(message => message.StartsWith("Failed to write data at path: ", StringComparison.Ordinal)) >= 3);

        // Pressed once its entrance is over, as a player would.
        game.Host.StepSeconds(0.2f);
        game.Host.Click(RecordNotSavedPopupTemplate.ButtonName);
        game.Host.Step();
        Assert.DoesNotContain(RecordNotSavedPopupTemplate.Title, game.Host.Labels);
        Assert.True(game.RunUntil(() => game.ActiveScene != Setup));
        // The name was never written to disk, so it shows that play goes on with the record in
        // memory.
        Assert.Equal("Again", game.Record.GetPlayerName());
    }

    /// <summary>
    /// The game expects an encrypted record, so plain JSON has to pass through the same key before
    /// it is laid down.
    /// </summary>
    private static void WriteRecord(string path, string json) =>
        File.WriteAllBytes(path, PlayerRecordFixture.EncryptWithShippedKey(Encoding.UTF8.GetBytes(json)));

    /// <summary>
    /// The reverse of WriteRecord; it decrypts the whole file, so the checks can search the JSON as
    /// text.
    /// </summary>
    private static string ReadRecord(string path) => Encoding.UTF8.GetString(PlayerRecordFixture.DecryptWithShippedKey(File.ReadAllBytes(path)));
}
