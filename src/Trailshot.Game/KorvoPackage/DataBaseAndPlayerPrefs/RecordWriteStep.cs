namespace KorvoPackage.DatabaseAndData;

/// <summary>The steps of writing the record files, in the order a save takes them.</summary>
public enum RecordWriteStep
{
    /// <summary>The new content is whole and on the disk under the temporary name.</summary>
    TemporaryWritten,

    /// <summary>A copy of the file being replaced is whole under its own temporary name.</summary>
    BackupCopyWritten,

    /// <summary>That copy has been renamed over the backup.</summary>
    BackupKept,

    /// <summary>The new content has been renamed over the record file.</summary>
    Replaced,

    /// <summary>A file that does not load has been copied aside under its own name.</summary>
    SetAside,
}
