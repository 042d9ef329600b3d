namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves a whole file in its place:
/// the new bytes go to a temporary file beside it and are flushed to the disk, the previous file is
/// kept as a backup, and one rename puts the new file in place.
/// </summary>
public static class DurableRecordWriter
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    public static string TemporaryPath(string path) => path + TemporarySuffix;

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>Throws what the file system throws; the caller decides how a failed write is reported.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        WriteTemporary(path, bytes);
        KeepBackup(path);
        Replace(path);
    }

    /// <summary>Step one: the new content, whole and on the disk, under the temporary name.</summary>
    public static void WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(TemporaryPath(path), FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Step two: a copy of the file being replaced, for the loader to fall back on.</summary>
    public static void KeepBackup(string path)
    {
        if (File.Exists(path))
        {
            File.Copy(path, BackupPath(path), overwrite: true);
        }
    }

    /// <summary>Step three: one rename over the old file (atomic on one volume), so it is never missing.</summary>
    public static void Replace(string path) => File.Move(TemporaryPath(path), path, overwrite: true);
}
