/*
 * Checks what becomes of the encrypted player record when its file is missing, unreadable, half
 * written or impossible to write. Each test plants bytes at RecordPath or BackupPath, or blocks a
 * path with a directory, then loads through StartManager or
 * AESDataClassesHelper.LoadDataFromDataBase. It then compares the files left on disk, the loaded
 * values and the log. The rule behind most cases is that unreadable bytes are copied aside before
 * anything replaces them, that the backup is tried next, and that the first-run record is the last
 * resort.
 */
using System.Text;
using Database;
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

public sealed class RecordFileRecoveryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case starts with its
    /// own fixture and Dispose ends it.
    /// </summary>
    private readonly PlayerRecordFixture _record = new();

    public void Dispose() => _record.Dispose();

    /// <summary>
    /// Each row holds a label, the raw file bytes and the start of the expected warning, to which
    /// the test adds the path. Just the zero-length file has its own message; failed decryption and
    /// unusable JSON share the other. Cutting to 16 bytes leaves one whole AES block, whereas three
    /// extra bytes break the block length. In the last row "playername" differs from the real key
    /// by case alone, so the row holds only while keys are matched case-sensitively.
    /// </summary>
    public static TheoryData<string, byte[], string> UnreadableFiles() => new()
    {
        { "empty", [], "File is empty or corrupt at path: " },
        { "truncated", PlayerRecordFixture.EncryptWithShippedKey(Encoding.UTF8.GetBytes("""{"playerName":"Old","MatchesCompleted":5}"""))[..16], "Failed to decrypt data at path: " },
        { "not a whole block", [.. PlayerRecordFixture.EncryptWithShippedKey(Encoding.UTF8.GetBytes("""{"MatchesCompleted":5}""")), 1, 2, 3], "Failed to decrypt data at path: " },
        { "garbage", [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 37))], "Failed to decrypt data at path: " },
        { "empty text", PlayerRecordFixture.EncryptWithShippedKey([]), "Failed to decrypt data at path: " },
        { "not a record", PlayerRecordFixture.EncryptWithShippedKey(Encoding.UTF8.GetBytes("[1,2,3]")), "Failed to decrypt data at path: " },
        { "null", PlayerRecordFixture.EncryptWithShippedKey(Encoding.UTF8.GetBytes("null")), "Failed to decrypt data at path: " },
        { "no keys", PlayerRecordFixture.EncryptWithShippedKey(Encoding.UTF8.GetBytes("{}")), "Failed to decrypt data at path: " },
        { "no record keys", PlayerRecordFixture.EncryptWithShippedKey(Encoding.UTF8.GetBytes("""{"name":"x","matches":{"completed":3},"playername":"y"}""")), "Failed to decrypt data at path: " },
    };

    [Fact]
    public void A_first_run_without_a_file_starts_from_the_first_run_record_and_writes_at_the_first_change()
    {
        var manager = _record.StartManager();

        Assert.True(_record.Logs.Contains(LogLevel.Warning, "File does not exist at path: " + _record.RecordPath));
        // Loading must not create the file by itself; the AddItem below causes the first write.
        Assert.False(File.Exists(_record.RecordPath));
        Assert.Equal(200, manager.GetItemAmount(ItemKey.CASH));

        manager.AddItem(new S_ItemAmount(ItemKey.CASH, 50f), "Test");

        // The first-run 200 plus the added 50 gives 250, and CASH is stored under key 0. There is
        // no backup yet because this first write replaced no earlier record.
        Assert.Contains("""{"Key":0,"Amount":250}""", _record.ReadRecordJson(), StringComparison.Ordinal);
        Assert.False(File.Exists(_record.BackupPath));
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_set_aside_untouched_and_the_game_starts_from_the_first_run_record(string kind, byte[] content, string warning)
    {
        // The label just tells the rows apart in the test output; the discard counts as a use of
        // the parameter.
        _ = kind;
        File.WriteAllBytes(_record.RecordPath, content);

        var manager = _record.StartManager();

        Assert.True(_record.Logs.Contains(LogLevel.Warning, warning + _record.RecordPath));
        var aside = Assert.Single(_record.SetAsideFiles());
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The full stamp can be compared because the fixture's clock gives the same moment on each
        // run.
        Assert.EndsWith(".unreadable-20250309T150000000Z", aside, StringComparison.Ordinal);
        Assert.Equal(200, manager.GetItemAmount(ItemKey.CASH));

        manager.ChangePlayerName("Fresh");

        // The save after recovery must leave the copy alone, and the unreadable bytes must not end
        // up as the backup either.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains("\"playerName\":\"Fresh\"", _record.ReadRecordJson(), StringComparison.Ordinal);
        Assert.False(File.Exists(_record.BackupPath));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_moment_does_not_replace_the_first_one_set_aside()
    {
        // Both loads happen at the same fixed time, so a name made from the stamp alone would be
        // the same twice. One-byte files with different values show that both survive, and the
        // ordinal sort expects the later name to come after the first.
        File.WriteAllBytes(_record.RecordPath, [1]);
        var first = new DatabaseData();
        AESDataClassesHelper.LoadDataFromDataBase(ref first);
        File.WriteAllBytes(_record.RecordPath, [2]);
        var second = new DatabaseData();
        AESDataClassesHelper.LoadDataFromDataBase(ref second);

        Assert.Equal(new[] { new byte[] { 1 }, new byte[] { 2 } }, _record.SetAsideFiles().Order(StringComparer.Ordinal).Select(File.ReadAllBytes));
    }

    [Fact]
    public void When_the_record_does_not_load_its_backup_is_used_and_written_back()
    {
        var first = _record.StartManager();
        // Two renames are needed because a save keeps the record it replaces as the backup. The
        // first writes "Before"; the second writes "Latest" and leaves "Before" in the backup, so
        // a restore gives back the older name.
        first.ChangePlayerName("Before");
        first.ChangePlayerName("Latest");
        Assert.Contains("\"playerName\":\"Before\"", _record.ReadRecordJson(_record.BackupPath), StringComparison.Ordinal);
        File.WriteAllBytes(_record.RecordPath, [9, 9, 9]);

        var asset = PlayerRecordFixture.NewPlayerAsset();
        // A load served by the backup still counts as a success, so the result is true here.
        Assert.True(AESDataClassesHelper.LoadDataFromDataBase(ref asset));

        Assert.Equal("Before", asset.databaseData.playerName);
        Assert.True(_record.Logs.Contains(LogLevel.Warning, "restored from its backup"));
        Assert.Single(_record.SetAsideFiles());
        // The restored record must also be back at the main path, so that the next load does not
        // depend on the backup again.
        Assert.Contains("\"playerName\":\"Before\"", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Both texts decrypt and parse as JSON objects, so what rejects them is the lack of a known
    /// key. The second has playerName one level down, which must not count as a top-level key.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"other":{"playerName":"Nested"}}""")]
    public void A_record_file_that_is_not_a_player_record_gives_way_to_the_backup(string json)
    {
        var first = _record.StartManager();
        first.ChangePlayerName("Before");
        first.ChangePlayerName("Latest");
        _record.WriteRecordJson(json);

        var asset = PlayerRecordFixture.NewPlayerAsset();
        Assert.True(AESDataClassesHelper.LoadDataFromDataBase(ref asset));

        Assert.Equal("Before", asset.databaseData.playerName);
        Assert.Single(_record.SetAsideFiles());
        // Writing the restored record back must not push the rejected file into the backup's
        // place, or the last good copy would be lost.
        Assert.Contains("\"playerName\":\"Before\"", _record.ReadRecordJson(_record.BackupPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_file_that_cannot_be_copied_aside_is_not_replaced_by_the_backup()
    {
        var first = _record.StartManager();
        first.ChangePlayerName("Before");
        first.ChangePlayerName("Latest");
        File.WriteAllBytes(_record.RecordPath, [9, 9, 9]);
        // A directory now sits where the set-aside copy would write its temporary file, so that
        // copy fails. The path must match the fixture's stamp exactly, or nothing would be
        // blocked.
        Directory.CreateDirectory(_record.RecordPath + UnreadableRecordRecovery.SetAsideMarker + "20250309T150000000Z" + DurableRecordWriter.TemporarySuffix);

        var asset = PlayerRecordFixture.NewPlayerAsset();
        Assert.True(AESDataClassesHelper.LoadDataFromDataBase(ref asset));

        Assert.Equal("Before", asset.databaseData.playerName);
        Assert.True(_record.Logs.Contains(LogLevel.Error, "could not be set aside"));
        // With no copy made, the main file holds the sole copy of these bytes, so it stays in
        // place even though the player was loaded from the backup.
        Assert.Equal([9, 9, 9], File.ReadAllBytes(_record.RecordPath));
    }

    [Fact]
    public void A_backup_that_does_not_load_either_leaves_the_first_run_record_and_both_files_are_kept_aside()
    {
        // The two files hold different bytes so that the checks below can tell which one each
        // set-aside copy came from.
        File.WriteAllBytes(_record.RecordPath, [1, 2, 3]);
        File.WriteAllBytes(_record.BackupPath, [4, 5, 6]);

        var asset = PlayerRecordFixture.NewPlayerAsset();
        // False means that nothing was loaded from disk, yet the asset is still usable: its first
        // item holds the first-run amount of 200.
        Assert.False(AESDataClassesHelper.LoadDataFromDataBase(ref asset));

        Assert.Equal(200f, asset.databaseData.Items[0].Amount);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Assert.Single(_record.SetAsideFiles())));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(Assert.Single(Directory.GetFiles(_record.Folder, "MainDatabase.dat.bak.unreadable-*"))));

        // The first save has no unreadable file to take as its backup.
        asset.databaseData.playerName = "Fresh";
        AESDataClassesHelper.SaveDataToDataBase(asset);
        Assert.Contains("\"playerName\":\"Fresh\"", _record.ReadRecordJson(), StringComparison.Ordinal);
        // ReadAllBytes throws on a missing file, so this line also requires a backup to exist
        // after the save.
        Assert.NotEqual([1, 2, 3], File.ReadAllBytes(_record.BackupPath));
    }

    [Fact]
    public void A_save_cut_off_between_writing_and_replacing_leaves_the_previous_record_loadable()
    {
        var manager = _record.StartManager();
        manager.ChangePlayerName("Saved");

        // The next save gets as far as its temporary file, then the process dies.
        _record.Live(manager).playerName = "Unsaved";
        // Changing the live record directly avoids the save that ChangePlayerName would make.
        // WriteTemporary then does the first half of a save and leaves out the replacing step, as
        // a process that dies in between would.
        DurableRecordWriter.WriteTemporary(_record.RecordPath, AESDataStorer.Encrypt(_record.Live(manager)));

        var reloaded = new DatabaseData();
        Assert.True(AESDataClassesHelper.LoadDataFromDataBase(ref reloaded));
        // The load must take the main file and ignore the newer temporary one, because nothing
        // shows that an unfinished save was written in full.
        Assert.Equal("Saved", reloaded.databaseData.playerName);

        // The leftover temporary file does not stand in the way of the next save.
        manager.ChangePlayerName("Next");
        Assert.Contains("\"playerName\":\"Next\"", _record.ReadRecordJson(), StringComparison.Ordinal);
        Assert.False(File.Exists(DurableRecordWriter.TemporaryPath(_record.RecordPath)));
    }

    [Fact]
    public void A_failing_write_is_logged_keeps_the_previous_file_and_the_next_save_tries_again()
    {
        var manager = _record.StartManager();
        manager.ChangePlayerName("OnDisk");
        // A directory at the temporary path makes the write fail before the record file is
        // touched, which is why the old content can survive.
        var blocker = Directory.CreateDirectory(DurableRecordWriter.TemporaryPath(_record.RecordPath));

        manager.ChangePlayerName("InMemory");

        Assert.True(_record.Logs.Contains(LogLevel.Error, "Failed to write data at path: " + _record.RecordPath));
        // The failed write does not undo the change in memory, so a later save can still carry it.
        Assert.Equal("InMemory", manager.GetPlayerName());
        Assert.Contains("\"playerName\":\"OnDisk\"", _record.ReadRecordJson(), StringComparison.Ordinal);

        blocker.Delete();
        // Adding a gem saves the whole record, so the name that failed to reach the disk earlier
        // is written along with it.
        manager.AddItem(new S_ItemAmount(ItemKey.GEM, 1f), "Test");

        Assert.Contains("\"playerName\":\"InMemory\"", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_store_refuses_to_save_nothing()
    {
        AESDataStorer.Save<DatabaseDataClass>(null, _record.RecordPath);
        AESDataClassesHelper.SaveDataToDataBase(null);

        Assert.True(_record.Logs.Contains(LogLevel.Error, "Data to save is null."));
        // Two saves of null leave exactly one log entry, so one of the two calls returns without
        // logging.
        Assert.Single(_record.Logs.Entries);
        Assert.False(File.Exists(_record.RecordPath));
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_read_or_written_and_nothing_throws()
    {
        // The folder setting is static, so clearing it reaches both the load and the save below.
        RecordStorageSettings.DataFolderPath = null;
        var asset = PlayerRecordFixture.NewPlayerAsset();

        Assert.False(AESDataClassesHelper.LoadDataFromDataBase(ref asset));
        AESDataClassesHelper.SaveDataToDataBase(asset);

        // The load and the save each log one error about the folder, which makes two.
        Assert.Equal(2, _record.Logs.Messages(LogLevel.Error).Count(m => m.Contains("data folder", StringComparison.Ordinal)));
        Assert.Empty(Directory.GetFiles(_record.Folder));
    }

    [Fact]
    public void Clean_and_delete_remove_the_record_file()
    {
        var manager = _record.StartManager();
        manager.SaveDataToDatabase();

        Assert.True(AESDataStorer.Clean(_record.RecordPath));
        // The second call finds no file left to remove and reports that with false.
        Assert.False(AESDataStorer.Clean(_record.RecordPath));

        // The file is saved again so that DeleteDataBase has something to remove.
        manager.SaveDataToDatabase();
        AESDataClassesHelper.DeleteDataBase();
        Assert.False(File.Exists(_record.RecordPath));
    }
}
