/*
 * Turns the card's JSON asset into a MonthlyCardData, or into null with a list of problems. The
 * short Load wraps the other one for logging; the longer one reads the asset, converts its lists
 * through an OfferAssetReader, checks the numbers and attaches the views.
 */
using Scripts.Modules.Offers.Data;
using Trailshot.Engine.Assets;

namespace Scripts.Modules.MonthlyCard;

/// <summary>Reads the monthly card at start-up; a broken file is refused, and the card is then never offered.</summary>
public static class MonthlyCardLoader
{
    /// <summary>assets/MonthlyCard/MonthlyCardData.json.</summary>
    public const string AssetName = "MonthlyCard/MonthlyCardData";

    /// <summary>
    /// Tuple items are evaluated from left to right, so the inner Load has assigned problems before
    /// it is read as the second item.
    /// </summary>
    public static MonthlyCardData? Load(DataAssetRegistry? assets, string assetName = AssetName) =>
        OfferAssetReader.LoadLogged(assets, "[MonthlyCard]", a => (Load(a, out var problems, assetName), problems));

    public static MonthlyCardData? Load(DataAssetRegistry assets, out IReadOnlyList<string> problems, string assetName = AssetName)
    {
        MonthlyCardAsset asset;
        try
        {
            asset = assets.Load<MonthlyCardAsset>(assetName);
        }
        catch (DataAssetException e)
        {
            // An asset that cannot be read ends here with the exception's own problems, as there
            // is nothing to convert.
            problems = e.Problems;
            return null;
        }

        // The card's conditions cannot name automatic popups: those belong to the main menu's file.
        var reader = new OfferAssetReader(assets.FilePath(assetName));
        var card = new MonthlyCardData
        {
            durationInSeconds = asset.durationInSeconds,
            instantRewards = reader.Rewards(asset.instantRewards, "instantRewards"),
            dailyRewards = reader.Rewards(asset.dailyRewards, "dailyRewards"),
            conditions = reader.Conditions(asset.conditions, "conditions"),
            chestSpeedUpPercentage = asset.chestSpeedUpPercentage,
        };
        // A failed check is noted and the work goes on, so one run reports several mistakes
        // together.
        if (asset.durationInSeconds <= 0)
        {
            reader.Problem("durationInSeconds", "must be above 0");
        }

        // Both ends are allowed: 0 and 100 pass.
        if (asset.chestSpeedUpPercentage is < 0f or > 100f)
        {
            reader.Problem("chestSpeedUpPercentage", "must lie between 0 and 100");
        }

        MonthlyCardViewTemplates.Attach(card);
        problems = reader.Problems;
        // A single problem refuses the whole card.
        return reader.Problems.Count == 0 ? card : null;
    }
}
