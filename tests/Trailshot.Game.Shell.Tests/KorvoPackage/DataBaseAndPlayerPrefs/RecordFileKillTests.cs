/*
 * Simulates the game being killed during a save or a recovery and checks what the next start
 * finds. StopWriterAfter makes the writer throw WriterStopped once a given step is done, so the
 * folder stays as a kill would leave it, and NextStart then loads from that folder. Most tests
 * begin with SavedTwice, which leaves the second name in the record and the first in the backup;
 * recovery tests then overwrite the record with broken bytes. Other tests hook AfterStep to look
 * at the folder after each step.
 */
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>The record's files when the game is killed in the middle of a save or of a recovery, and at the next start.</summary>
public sealed class RecordFileKillTests : IDisposable
{
    private readonly PlayerRecordFixture _record = new();

    public void Dispose() => _record.Dispose();

    /// <summary>
    /// Replaced is left out: once it is done the new name is the record, so a kill would no longer
    /// lose the save.
    /// </summary>
    public static TheoryData<RecordWriteStep> SaveSteps() =>
        [RecordWriteStep.TemporaryWritten, RecordWriteStep.BackupCopyWritten, RecordWriteStep.BackupKept];

    /// <summary>
    /// A recovery takes no new backup, so its steps before Replaced are just these two.
    /// </summary>
    public static TheoryData<RecordWriteStep> RecoverySteps() =>
        [RecordWriteStep.SetAside, RecordWriteStep.TemporaryWritten];

    [Fact]
    public void With_only_the_backup_in_the_folder_the_backup_is_the_record_and_is_written_back()
    {
        SavedTwice("Before", "Latest");
        File.Delete(_record.RecordPath);

        var loaded = PlayerRecordFixture.NextStart();

        Assert.Equal("Before", loaded?.playerName);
        Assert.True(_record.Logs.Contains(LogLevel.Warning, "restored from its backup"));
        Assert.Contains("\"playerName\":\"Before\"", _record.ReadRecordJson(), StringComparison.Ordinal);
        Assert.Contains("\"playerName\":\"Before\"", _record.ReadRecordJson(_record.BackupPath), StringComparison.Ordinal);
        // The record was missing, not unreadable, so there is nothing to set aside.
        Assert.Empty(_record.SetAsideFiles());
    }

    [Theory]
    [MemberData(nameof(SaveSteps))]
    public void A_save_killed_at_any_step_leaves_both_the_last_record_and_a_whole_backup(RecordWriteStep step)
    {
        var manager = SavedTwice("Before", "Saved");

        // Set after the two preparing saves, which have to run to the end.
        PlayerRecordFixture.StopWriterAfter(step);
        Assert.Throws<WriterStopped>(() => manager.ChangePlayerName("Unsaved"));

        Assert.Contains("\"playerName\":\"Saved\"", _record.ReadRecordJson(), StringComparison.Ordinal);
        Assert.True(_record.LoadsAsRecord(_record.BackupPath), "the backup is cut off");
        Assert.Equal("Saved", PlayerRecordFixture.NextStart()?.playerName);
    }

    [Fact]
    public void At_every_step_of_a_save_the_record_file_and_the_backup_both_load()
    {
        var manager = SavedTwice("Before", "Saved");
        var steps = new List<(RecordWriteStep Step, bool Record, bool Backup)>();
        // Looks at both files while the writer is between steps, and is set after SavedTwice so
        // that only the next save is listed.
        DurableRecordWriter.AfterStep = (step, _) => steps.Add((step, _record.LoadsAsRecord(_record.RecordPath), _record.LoadsAsRecord(_record.BackupPath)));

        manager.ChangePlayerName("Next");

        Assert.Equal([RecordWriteStep.TemporaryWritten, RecordWriteStep.BackupCopyWritten, RecordWriteStep.BackupKept, RecordWriteStep.Replaced], steps.Select(s => s.Step));
        Assert.All(steps, s => Assert.True(s.Record && s.Backup, $"after {s.Step}"));
        Assert.Contains("\"playerName\":\"Saved\"", _record.ReadRecordJson(_record.BackupPath), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(RecoverySteps))]
    public void A_recovery_killed_at_any_step_still_finds_the_backup_at_the_next_start(RecordWriteStep step)
    {
        SavedTwice("Before", "Latest");
        // Three bytes can't make a whole AES block, so the record can't be decrypted.
        byte[] broken = [9, 9, 9];
        File.WriteAllBytes(_record.RecordPath, broken);

        PlayerRecordFixture.StopWriterAfter(step);
        var asset = PlayerRecordFixture.NewPlayerAsset();
        Assert.Throws<WriterStopped>(() => AESDataClassesHelper.LoadDataFromDataBase(ref asset));

        Assert.True(_record.HasLoadableCopy());
        Assert.Equal("Before", PlayerRecordFixture.NextStart()?.playerName);
        Assert.Contains("\"playerName\":\"Before\"", _record.ReadRecordJson(), StringComparison.Ordinal);
        Assert.All(_record.SetAsideFiles(), aside => Assert.Equal(broken, File.ReadAllBytes(aside)));
    }

    [Theory]
    [MemberData(nameof(RecoverySteps))]
    public void Recoveries_killed_again_and_again_keep_only_the_newest_copies_of_the_unreadable_file(RecordWriteStep step)
    {
        SavedTwice("Before", "Latest");
        byte[] broken = [9, 9, 9];
        File.WriteAllBytes(_record.RecordPath, broken);
        var moments = new List<string>();

        for (var kill = 0; kill < 6; kill++)
        {
            // A minute apart, so each copy's name carries its own moment.
            _record.Clock.Advance(TimeSpan.FromMinutes(1));
            moments.Add(Stamp());
            PlayerRecordFixture.StopWriterAfter(step);
            var asset = PlayerRecordFixture.NewPlayerAsset();
            Assert.Throws<WriterStopped>(() => AESDataClassesHelper.LoadDataFromDataBase(ref asset));
            Assert.InRange(_record.SetAsideFiles().Length, 1, UnreadableRecordRecovery.KeptCopies);
        }

        _record.Clock.Advance(TimeSpan.FromMinutes(1));
        moments.Add(Stamp());
        Assert.Equal("Before", PlayerRecordFixture.NextStart()?.playerName);
        // Cuts each name down to what follows the marker. The stamp has a fixed width with the
        // largest unit first, so ordinal order is time order; of the seven moments only the last
        // KeptCopies may remain.
        Assert.Equal(
            moments.TakeLast(UnreadableRecordRecovery.KeptCopies),
            _record.SetAsideFiles().Select(file => file[(file.LastIndexOf(UnreadableRecordRecovery.SetAsideMarker, StringComparison.Ordinal) + UnreadableRecordRecovery.SetAsideMarker.Length)..]).Order(StringComparer.Ordinal));
        Assert.All(_record.SetAsideFiles(), aside => Assert.Equal(broken, File.ReadAllBytes(aside)));

        // The moment in a set-aside copy's name.
        string Stamp() => _record.Clock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The clock stands still, so all twelve copies carry the same moment and only the number tells
    /// them apart. Going past 9 matters: sorted as text, 10 comes before 2, and the newest copies
    /// would be taken for old ones.
    /// </summary>
    [Fact]
    public void Copies_set_aside_in_one_moment_are_told_apart_by_their_number_and_the_newest_stay()
    {
        for (var start = 1; start <= 12; start++)
        {
            File.WriteAllBytes(_record.RecordPath, [(byte)start]);
            PlayerRecordFixture.NextStart();
        }

        // Each file's single byte is the number of its start; sorting by it makes the check
        // independent of the order in which the folder is listed.
        Assert.Equal([[10], [11], [12]], _record.SetAsideFiles().Select(File.ReadAllBytes).OrderBy(bytes => bytes[0]));
    }

    [Fact]
    public void At_every_step_of_a_recovery_the_folder_holds_a_loadable_copy_and_the_unreadable_file_is_copied_first()
    {
        SavedTwice("Before", "Latest");
        byte[] broken = [9, 9, 9];
        File.WriteAllBytes(_record.RecordPath, broken);
        var steps = new List<(RecordWriteStep Step, bool Loadable, bool UnreadableKept)>();
        // A set-aside copy counts only if it holds the broken bytes; the first entry, at SetAside,
        // shows that it exists before the restored record is written.
        DurableRecordWriter.AfterStep = (step, _) => steps.Add((step, _record.HasLoadableCopy(), _record.SetAsideFiles().Any(aside => File.ReadAllBytes(aside).SequenceEqual(broken))));

        var asset = PlayerRecordFixture.NewPlayerAsset();
        Assert.True(AESDataClassesHelper.LoadDataFromDataBase(ref asset));

        Assert.Equal("Before", asset.databaseData.playerName);
        Assert.Equal([RecordWriteStep.SetAside, RecordWriteStep.TemporaryWritten, RecordWriteStep.Replaced], steps.Select(s => s.Step));
        Assert.All(steps, s => Assert.True(s.Loadable && s.UnreadableKept, $"after {s.Step}"));
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_save_are_removed_at_the_next_start()
    {
        var manager = SavedTwice("Before", "Saved");
        PlayerRecordFixture.StopWriterAfter(RecordWriteStep.BackupCopyWritten);
        Assert.Throws<WriterStopped>(() => manager.ChangePlayerName("Unsaved"));
        // The stopped save leaves one temporary file for the record and one for the backup; this
        // third one, made by hand, stands for a set-aside copy cut off midway.
        File.WriteAllBytes(_record.RecordPath + UnreadableRecordRecovery.SetAsideMarker + "20250309T150000000Z.tmp", [1, 2]);
        Assert.Equal(3, Directory.GetFiles(_record.Folder, "*.tmp").Length);

        Assert.Equal("Saved", PlayerRecordFixture.NextStart()?.playerName);

        Assert.Empty(Directory.GetFiles(_record.Folder, "*.tmp"));
        Assert.True(_record.Logs.Contains(LogLevel.Info, "Removed the unfinished write"));
    }

    /// <summary>
    /// Each rename saves, and a save keeps the previous record as the backup: with Before and
    /// Latest, the record ends with Latest and the backup with Before. The manager is returned so
    /// that a test can make a third save.
    /// </summary>
    private PlayerDataBaseManager SavedTwice(string first, string second)
    {
        var manager = _record.StartManager();
        manager.ChangePlayerName(first);
        manager.ChangePlayerName(second);
        return manager;
    }
}
