using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Leaderboards.Division;

/// <summary>
/// Reads the league configuration's division table at start-up and paints the badges. A table with a
/// hole is still used (a missing division gives no chest card bonus, logged where it is read), but
/// every hole is named here so it is found at once.
/// </summary>
public static class DivisionTableLoader
{
    /// <summary>assets/Leaderboards/LeaderboardInfoData.json.</summary>
    public const string AssetName = "Leaderboards/LeaderboardInfoData";

    public static LeaderboardInfoData Load(DataAssetRegistry? assets, string assetName = AssetName)
    {
        LeaderboardInfoData? table = null;
        if (assets is not null)
        {
            try
            {
                table = assets.Load<LeaderboardInfoData>(assetName);
            }
            catch (DataAssetException e)
            {
                foreach (var problem in e.Problems)
                {
                    Logger.Error("[League] " + problem);
                }
            }
        }

        table ??= new LeaderboardInfoData();
        table.divisionsData ??= [];
        table.divisionsData.RemoveAll(d => d is null);
        foreach (var problem in Problems(table))
        {
            Logger.Error($"[League] {assetName}: {problem}");
        }

        DivisionArt.Dress(table);
        return table;
    }

    /// <summary>Every division from Beginners to Champion once, in ascending order, named, with a bonus that is not negative.</summary>
    public static IEnumerable<string> Problems(LeaderboardInfoData table)
    {
        var divisions = table.divisionsData;
        for (var i = 0; i < divisions.Count; i++)
        {
            var division = divisions[i];
            if (division.division == DivisionTag.NONE || !Enum.IsDefined(division.division))
            {
                yield return $"divisionsData[{i}]: {division.division} is not a division";
            }

            if (i > 0 && division.division <= divisions[i - 1].division)
            {
                yield return $"divisionsData[{i}]: {division.division} must come after {divisions[i - 1].division}";
            }

            if (string.IsNullOrWhiteSpace(division.divisionName))
            {
                yield return $"divisionsData[{i}]: divisionName is empty";
            }

            if (division.chestCardPercentage < 0)
            {
                yield return $"divisionsData[{i}]: chestCardPercentage must not be negative";
            }
        }

        foreach (var tag in Enum.GetValues<DivisionTag>().Where(t => t != DivisionTag.NONE))
        {
            if (table.GetDivisionData(tag) is null)
            {
                yield return $"divisionsData: {tag} is missing; it gives no extra chest cards";
            }
        }
    }
}
