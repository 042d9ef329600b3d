using System.Text.Json;
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.TutorialModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Database;

/// <summary>
/// The data asset that holds the live player record for the whole run. As shipped, its content is
/// the record a player starts with when there is no record file (the first-run record).
/// </summary>
public class DatabaseData
{
    /// <summary>The first-run record's asset name: assets/Database/DatabaseData.json.</summary>
    public const string FirstRunAssetName = "Database/DatabaseData";

    public DatabaseDataClass databaseData = new();

    /// <summary>
    /// A fresh copy of the first-run record, read from the assets (the running game's, unless given).
    /// A missing or broken asset is logged and gives a new player's record, so the game still starts.
    /// </summary>
    public static DatabaseData LoadFirstRunRecord(DataAssetRegistry? assets = null)
    {
        assets ??= Runtime.HasCurrent ? Runtime.Current.Services?.Assets : null;
        if (assets is null)
        {
            Logger.Warning("No assets to read the first-run record from; starting from a new player's record.");
            return NewPlayer();
        }

        // Read afresh, not through the registry's shared cache: the live record is changed in play.
        var path = assets.FilePath(FirstRunAssetName);
        try
        {
            var asset = RecordJson.Deserialize<DatabaseData>(File.ReadAllBytes(path));
            if (asset?.databaseData is not null)
            {
                asset.databaseData.FillMissingValues();
                return asset;
            }

            Logger.Error($"The first-run record {path} holds no record; starting from a new player's record.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Logger.Error($"The first-run record {path} could not be read ({e.GetType().Name}: {e.Message}); starting from a new player's record.");
        }

        return NewPlayer();
    }

    /// <summary>
    /// Marks the empty key as a completed tutorial in the live record, without saving. An editing
    /// command: with it, the match settlement runs while the first tutorial still routes the start.
    /// </summary>
    public void RemoveTutorials()
    {
        (databaseData.tutorialSaveData ??= new TutorialSaveData()).CompletedTutorial(string.Empty);
    }

    private static DatabaseData NewPlayer()
    {
        var data = new DatabaseData();
        data.databaseData.Reset();
        return data;
    }
}
