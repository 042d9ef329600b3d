using Database;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>Loads and saves the live player record held by a <see cref="DatabaseData"/> asset.</summary>
public static class AESDataClassesHelper
{
    /// <summary>The record file: the data folder followed by "/MainDatabase.dat"; none without a data folder.</summary>
    public static string? RecordFilePath =>
        RecordStorageSettings.ResolveDataFolder() is { } folder ? folder + PlayerKeysData.DataBase.databaseFileName : null;

    /// <summary>Writes the whole live record. No asset: nothing is written and nothing is logged.</summary>
    public static void SaveDataToDataBase(DatabaseData? gameDataToSave)
    {
        if (gameDataToSave is null)
        {
            return;
        }

        var path = RecordFilePath;
        if (path is null)
        {
            Logger.Error("There is no data folder to save the player record in.");
            return;
        }

        // A fresh top-level object over the live sub-records: what is written is the live state.
        var copy = new DatabaseDataClass();
        gameDataToSave.databaseData.CopyFieldsTo(copy);
        AESDataStorer.Save(copy, path);
    }

    /// <summary>
    /// Replaces the live record's field values with the file's, keeping the live object. False, with
    /// the live record unchanged, when there is no record to load. A file that exists but does not
    /// load is set aside and its backup used when it loads; that restored record is written back at once.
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

        var existed = File.Exists(path);
        var loaded = AESDataStorer.Load<DatabaseDataClass>(path);
        var restored = false;
        if (loaded is null && existed)
        {
            loaded = UnreadableRecordRecovery.Recover(path);
            restored = loaded is not null;
        }

        if (loaded is null)
        {
            return false;
        }

        loaded.FillMissingValues();
        gameDataToOverride.databaseData ??= new DatabaseDataClass();
        loaded.CopyFieldsTo(gameDataToOverride.databaseData);
        if (restored)
        {
            SaveDataToDataBase(gameDataToOverride);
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
}
