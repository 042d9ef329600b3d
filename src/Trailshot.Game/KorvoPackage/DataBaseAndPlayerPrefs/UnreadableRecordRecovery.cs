using System.Globalization;
using System.Text.RegularExpressions;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// Finds the record to start from: the record file, else the backup of the last save. A file that
/// does not load is never lost: a copy of it is kept aside, under a name with the moment it was found,
/// before anything could replace it. Of each file's copies the newest few are kept.
/// </summary>
public static partial class UnreadableRecordRecovery
{
    public const string SetAsideMarker = ".unreadable-";

    /// <summary>
    /// Copies kept of each file. A recovery killed again and again copies the same file each time; the
    /// newest copies are the ones worth keeping.
    /// </summary>
    public const int KeptCopies = 3;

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
        // Room for this copy first, so however often a kill comes after it, no more than the kept number stay.
        RemoveOlderCopies(path, KeptCopies - 1);
        var stamp = ThisProjectHelperFunctionsUtility.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        // After the copies of this moment, never in a gap an older one left, so the number orders them.
        var number = Copies(path).Where(copy => copy.Moment == stamp).Select(copy => copy.Number).DefaultIfEmpty(0).Max() + 1;
        string Named(int n) => n == 1 ? path + SetAsideMarker + stamp : string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}-{3}", path, SetAsideMarker, stamp, n);
        var aside = Named(number);
        while (File.Exists(aside))
        {
            aside = Named(++number);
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

    /// <summary>Leaves the newest <paramref name="keep"/> copies of <paramref name="path"/>, newest by their moment and then their number.</summary>
    private static void RemoveOlderCopies(string path, int keep)
    {
        try
        {
            foreach (var copy in Copies(path).OrderByDescending(copy => copy.Moment, StringComparer.Ordinal).ThenByDescending(copy => copy.Number).Skip(keep))
            {
                File.Delete(copy.File);
                Logger.Info("Removed an older copy of an unreadable player record at path: " + copy.File);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // They only take room; the recovery goes on.
            Logger.Warning($"Older copies of the unreadable player record at path: {path} could not be removed ({e.GetType().Name}: {e.Message}).");
        }
    }

    /// <summary>The copies of <paramref name="path"/> set aside so far, each with its moment and its number (1 without one); none when the folder cannot be read.</summary>
    private static List<(string File, string Moment, int Number)> Copies(string path)
    {
        var folder = Path.GetDirectoryName(path);
        var prefix = Path.GetFileName(path) + SetAsideMarker;
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return [];
        }

        try
        {
            return [.. Directory.EnumerateFiles(folder, prefix + "*")
                .Select(file => (File: file, Name: CopyName().Match(Path.GetFileName(file)[prefix.Length..])))
                .Where(copy => copy.Name.Success)
                .Select(copy => (copy.File, copy.Name.Groups["moment"].Value, copy.Name.Groups["number"].Success ? int.Parse(copy.Name.Groups["number"].Value, CultureInfo.InvariantCulture) : 1))];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Warning($"The copies of the unreadable player record at path: {path} could not be listed ({e.GetType().Name}: {e.Message}).");
            return [];
        }
    }

    // The part of a copy's name after the marker: its moment, and a number when another copy had that moment.
    [GeneratedRegex(@"^(?<moment>\d{8}T\d{9}Z)(?:-(?<number>\d{1,9}))?$")]
    private static partial Regex CopyName();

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
