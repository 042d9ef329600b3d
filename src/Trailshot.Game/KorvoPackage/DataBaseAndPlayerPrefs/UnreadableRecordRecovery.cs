using System.Globalization;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// Finds the record to start from: the record file, else the backup of the last save. A file that
/// does not load is never lost: a copy of it is kept aside, under a name with the moment it was found,
/// before anything could replace it.
/// </summary>
public static class UnreadableRecordRecovery
{
    public const string SetAsideMarker = ".unreadable-";

    /// <summary>
    /// The record file's record, else the backup's, else none. <paramref name="writeBack"/> tells the
    /// caller to put the backup's record in place of the record file. The record file stays where it
    /// is until then, so at every moment one of the two files still loads.
    /// </summary>
    public static DatabaseDataClass? Load(string path, out bool writeBack)
    {
        writeBack = false;
        var recordExists = File.Exists(path);
        var record = AESDataStorer.Load<DatabaseDataClass>(path);
        if (record is not null)
        {
            return record;
        }

        // Tried whether or not the record file exists: a kill can leave the backup alone in the folder.
        var backup = DurableRecordWriter.BackupPath(path);
        if (File.Exists(backup))
        {
            record = AESDataStorer.Load<DatabaseDataClass>(backup);
            if (record is null)
            {
                SetAside(backup);
            }
        }

        // A record file that could not be copied aside is never replaced here.
        var kept = !recordExists || SetAside(path);
        if (recordExists && kept && record is null)
        {
            // Nothing to put in its place: once its copy is safe it goes, so the next save does not
            // take a file that does not load as the backup.
            Remove(path);
        }

        if (record is not null)
        {
            writeBack = kept;
            Logger.Warning("The player record was restored from its backup at path: " + backup);
        }

        return record;
    }

    /// <summary>Copies the file aside (it stays in place); false, logged, when the copy cannot be made.</summary>
    private static bool SetAside(string path)
    {
        var stamp = ThisProjectHelperFunctionsUtility.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = path + SetAsideMarker + stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}-{3}", path, SetAsideMarker, stamp, n);
        }

        try
        {
            DurableRecordWriter.CopyAside(path, aside);
            Logger.Warning($"The player record at path: {path} could not be loaded; a copy of it is kept at {aside}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Then it stays where it is, untouched; the next save will still replace it.
            Logger.Error($"The unreadable player record at path: {path} could not be set aside ({e.GetType().Name}: {e.Message}).");
            return false;
        }
    }

    private static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Warning($"The unreadable player record at path: {path} could not be removed ({e.GetType().Name}: {e.Message}).");
        }
    }
}
