using Database;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>Loads and saves the live player record held by a <see cref="DatabaseData"/> asset.</summary>
public static class AESDataClassesHelper
{
    /// <summary>The record file: the data folder followed by "/MainDatabase.dat"; none without a data folder.</summary>
    public static string? RecordFilePath =>
        RecordStorageSettings.ResolveDataFolder() is { } folder ? folder + PlayerKeysData.DataBase.databaseFileName : null;

    /// <summary>
    /// Writes the whole live record. No asset: nothing is written and nothing is logged (true).
    /// False when a record was there to write and the file could not be written (logged).
    /// </summary>
    public static bool SaveDataToDataBase(DatabaseData? gameDataToSave)
    {
        if (gameDataToSave is null)
        {
            return true;
        }

        var path = RecordFilePath;
        if (path is null)
        {
            Logger.Error("There is no data folder to save the player record in.");
            return false;
        }

        return AESDataStorer.Save(TopLevelCopy(gameDataToSave), path);
    }

    /// <summary>
    /// Replaces the live record's field values with the file's, keeping the live object. False, with
    /// the live record unchanged, when there is no record to load. When the record file is missing or
    /// does not load and its backup does, the backup is the record, and it is written back at once.
    /// </summary>
    public static bool LoadDataFromDataBase(ref DatabaseData gameDataToOverride)
    {
        if (gameDataToOverride is null)
        {
            return false;
        }

        var path = RecordFilePath;
        if (path is null)
        {
            Logger.Error("There is no data folder to load the player record from.");
            return false;
        }

        // A killed save leaves at most temporary files; they are never the only copy of anything.
        DurableRecordWriter.RemoveLeftovers(path);
        var loaded = UnreadableRecordRecovery.Load(path, out var writeBack);
        if (loaded is null)
        {
            return false;
        }

        LoadedRecordCheck.MakeSane(loaded);
        gameDataToOverride.databaseData ??= new DatabaseDataClass();
        loaded.CopyFieldsTo(gameDataToOverride.databaseData);
        if (writeBack)
        {
            // Not a save: that would take the unreadable record file as the new backup.
            AESDataStorer.Restore(TopLevelCopy(gameDataToOverride), path);
        }

        return true;
    }

    /// <summary>Deletes the record file. An editing command; the game never calls it.</summary>
    public static void DeleteDataBase()
    {
        if (RecordFilePath is { } path)
        {
            AESDataStorer.Clean(path);
        }
    }

    // A fresh top-level object over the live sub-records: what is written is the live state.
    private static DatabaseDataClass TopLevelCopy(DatabaseData data)
    {
        var copy = new DatabaseDataClass();
        data.databaseData.CopyFieldsTo(copy);
        return copy;
    }
}
