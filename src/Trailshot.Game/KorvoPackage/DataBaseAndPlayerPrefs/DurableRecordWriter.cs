using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves a whole file in its place:
/// the new bytes go to a temporary file beside it and are flushed to the disk, the previous file is
/// kept as a backup, and one rename puts the new file in place. No file the loader may fall back on
/// is ever written in place: each is made whole under a temporary name and then renamed over.
/// </summary>
public static class DurableRecordWriter
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    static DurableRecordWriter() => StaticState.Register(() => AfterStep = null);

    /// <summary>
    /// Called with each step once it is done and the file it wrote. A test throws from it to stop
    /// the writer there, as a kill at that moment would.
    /// </summary>
    public static Action<RecordWriteStep, string>? AfterStep { get; set; }

    public static string TemporaryPath(string path) => path + TemporarySuffix;

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>Throws what the file system throws; the caller decides how a failed write is reported.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        WriteTemporary(path, bytes);
        KeepBackup(path);
        Replace(path);
    }

    /// <summary>
    /// Puts a restored record in place of a missing or unreadable file without taking a backup of
    /// it: the backup is what the record was restored from, and must stay as it is until this is done.
    /// </summary>
    public static void Restore(string path, ReadOnlySpan<byte> bytes)
    {
        WriteTemporary(path, bytes);
        Replace(path);
    }

    /// <summary>Step one: the new content, whole and on the disk, under the temporary name.</summary>
    public static void WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        WriteWhole(TemporaryPath(path), bytes);
        Reached(RecordWriteStep.TemporaryWritten, TemporaryPath(path));
    }

    /// <summary>
    /// Step two: a copy of the file being replaced, for the loader to fall back on. Copied to a
    /// temporary file of its own and renamed over the old backup: a copy made in place would leave a
    /// cut-off backup behind a kill, just when the record file might need it.
    /// </summary>
    public static void KeepBackup(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        var backup = BackupPath(path);
        WriteWhole(TemporaryPath(backup), File.ReadAllBytes(path));
        Reached(RecordWriteStep.BackupCopyWritten, TemporaryPath(backup));
        File.Move(TemporaryPath(backup), backup, overwrite: true);
        Reached(RecordWriteStep.BackupKept, backup);
    }

    /// <summary>Step three: one rename over the old file (atomic on one volume), so it is never missing.</summary>
    public static void Replace(string path)
    {
        File.Move(TemporaryPath(path), path, overwrite: true);
        Reached(RecordWriteStep.Replaced, path);
    }

    /// <summary>A whole copy of <paramref name="source"/> under the new name <paramref name="copy"/>; the source stays.</summary>
    public static void CopyAside(string source, string copy)
    {
        WriteWhole(TemporaryPath(copy), File.ReadAllBytes(source));
        File.Move(TemporaryPath(copy), copy, overwrite: false);
        Reached(RecordWriteStep.SetAside, copy);
    }

    /// <summary>
    /// Removes the temporary files a killed write left beside <paramref name="path"/>. They never
    /// hold the only copy of anything: a write is done only once its rename is.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (folder is null || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (var leftover in Directory.GetFiles(folder, Path.GetFileName(path) + "*" + TemporarySuffix))
            {
                File.Delete(leftover);
                Logger.Info("Removed the unfinished write at path: " + leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless where they stay: every write starts its temporary file afresh.
            Logger.Warning($"Unfinished writes beside {path} could not be removed ({e.GetType().Name}: {e.Message}).");
        }
    }

    private static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void Reached(RecordWriteStep step, string path) => AfterStep?.Invoke(step, path);
}
