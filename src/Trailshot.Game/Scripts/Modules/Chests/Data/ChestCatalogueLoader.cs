/*
 * Turns the chest catalogue file into the AllChestData the game uses, or into null with a list of
 * problems. The inner Load reads the asset, checks each kind, checks what the rest of the game
 * needs, and then resolves the first-time chests from ids to the kind objects themselves. Problems
 * are collected rather than thrown, so one start shows them together. Pictures are added only once
 * nothing was found.
 */
using Scripts.Modules.Chests.Art;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Chests.Data;

/// <summary>
/// Reads and checks the chest catalogue at start-up. A broken catalogue is refused as a whole with
/// one error line per problem; the game then runs with no chests to win rather than wrong ones.
/// </summary>
public static class ChestCatalogueLoader
{
    /// <summary>assets/Chests/AllChestData.json.</summary>
    public const string AssetName = "Chests/AllChestData";

    /// <summary>
    /// The variant that logs: it writes one error per problem and passes on the result, so a caller
    /// must be ready for null.
    /// </summary>
    public static AllChestData? Load(DataAssetRegistry assets, string assetName = AssetName)
    {
        var catalogue = Load(assets, out var problems, assetName);
        foreach (var problem in problems)
        {
            Logger.Error("[Chests] " + problem);
        }

        return catalogue;
    }

    public static AllChestData? Load(DataAssetRegistry assets, out IReadOnlyList<string> problems, string assetName = AssetName)
    {
        var found = new List<string>();
        // The out parameter and the local name the same list, so problems added further down reach
        // the caller on every return path.
        problems = found;
        ChestCatalogueAsset asset;
        try
        {
            asset = assets.Load<ChestCatalogueAsset>(assetName);
        }
        catch (DataAssetException e)
        {
            // An asset that cannot be read leaves nothing to check, so this is the one failure
            // that returns at once.
            found.AddRange(e.Problems);
            return null;
        }

        var path = assets.FilePath(assetName);
        var catalogue = new AllChestData
        {
            allChestData = asset.allChestData,
            secondsRemovedOnAdSpeedUp = asset.secondsRemovedOnAdSpeedUp,
            allChestVisualData = asset.allChestVisualData,
        };
        CheckKinds(asset.allChestData, path, found);
        ChestCatalogueCompleteness.Check(catalogue, path, found);
        // An empty id is accepted here and leaves ftueChestData null, but an id that is filled in
        // must exist.
        catalogue.ftueChestData = Resolve(catalogue, asset.ftueChestData, "ftueChestData", path, found, optional: true);
        for (var i = 0; i < asset.ftueChests.Count; i++)
        {
            // An unknown id is reported with its index in the file and the loop goes on, so
            // several wrong ids show up in one run.
            if (Resolve(catalogue, asset.ftueChests[i], $"ftueChests[{i}]", path, found, optional: false) is { } chest)
            {
                catalogue.ftueChests.Add(chest);
            }
        }

        if (asset.secondsRemovedOnAdSpeedUp < 0)
        {
            found.Add($"{path}: secondsRemovedOnAdSpeedUp: must not be negative");
        }

        if (found.Count > 0)
        {
            return null;
        }

        ChestArt.Dress(catalogue);
        return catalogue;
    }

    private static void CheckKinds(List<ChestData> kinds, string path, List<string> found)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < kinds.Count; i++)
        {
            var chest = kinds[i];
            var at = $"{path}: allChestData[{i}]";
            // Add returns false for an id already seen. The comparison is ordinal, as in
            // GetChestData, so ids that differ only in case count as different.
            if (string.IsNullOrWhiteSpace(chest.chestID) || !ids.Add(chest.chestID))
            {
                found.Add($"{at}: chestID: '{chest.chestID}' is empty or used twice; held chests find their kind by it");
            }

            if (chest.dropChance < 0 || chest.unlockTimeInSeconds < 0)
            {
                found.Add($"{at}: dropChance and unlockTimeInSeconds must not be negative");
            }

            if (chest.maxGem < chest.minGem || chest.maxAmmo < chest.minAmmo)
            {
                found.Add($"{at}: maxGem and maxAmmo must not be below minGem and minAmmo");
            }
        }

        var total = kinds.Sum(c => c.dropChance);
        // The small margin allows for rounding when fractional chances are summed. A total below
        // 100 is accepted: with chances of 50 and 30, a draw of 99 drops to 49 and then 19, and
        // GetDropChest returns null.
        if (total > 100.001f)
        {
            found.Add($"{path}: allChestData: the drop chances add up to {total}, more than 100");
        }
    }

    /// <summary>
    /// Null has two meanings: an optional id left empty, which adds no problem, and an unknown id,
    /// which adds one and so refuses the catalogue.
    /// </summary>
    private static ChestData? Resolve(AllChestData catalogue, string id, string field, string path, List<string> found, bool optional)
    {
        if (optional && string.IsNullOrEmpty(id))
        {
            return null;
        }

        var chest = catalogue.GetChestData(id);
        if (chest is null)
        {
            found.Add($"{path}: {field}: no chest kind has the id '{id}'");
        }

        return chest;
    }
}
