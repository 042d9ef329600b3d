using System.Globalization;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// What happens to a record file that exists but does not load: it is never overwritten. It is
/// moved aside under a name with the moment it was found, and the backup of the last save is
/// tried in its place.
/// </summary>
public static class UnreadableRecordRecovery
{
    public const string SetAsideMarker = ".unreadable-";

    /// <summary>Sets the file aside and gives the backup's record, or none when there is no usable backup.</summary>
    public static DatabaseDataClass? Recover(string path)
    {
        SetAside(path);
        var backup = DurableRecordWriter.BackupPath(path);
        if (!File.Exists(backup))
        {
            return null;
        }

        var record = AESDataStorer.Load<DatabaseDataClass>(backup);
        if (record is not null)
        {
            Logger.Warning("The player record was restored from its backup at path: " + backup);
        }

        return record;
    }

    private static void SetAside(string path)
    {
        var stamp = ThisProjectHelperFunctionsUtility.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = path + SetAsideMarker + stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}-{3}", path, SetAsideMarker, stamp, n);
        }

        try
        {
            File.Move(path, aside);
            Logger.Warning($"The player record at path: {path} could not be loaded; it is kept at {aside} and the game starts without it.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Then it stays where it is; saves will still replace it, but only once the player changes something.
            Logger.Error($"The unreadable player record at path: {path} could not be set aside ({e.GetType().Name}: {e.Message}).");
        }
    }
}
