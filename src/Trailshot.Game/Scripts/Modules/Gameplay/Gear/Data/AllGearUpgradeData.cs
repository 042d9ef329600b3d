using Trailshot.Engine.Assets;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>
/// The one upgrade table for every gun and the hunter. Row L describes reaching level L, so an
/// upgrade from level L reads row L + 1; row 0 is never read by an upgrade.
/// </summary>
public class AllGearUpgradeData : IValidatable
{
    public List<GearUpgradeData> allGearUpgradeData = [];

    /// <summary>The row of <paramref name="level"/>; past the table every upgrade costs the last row.</summary>
    public GearUpgradeData GetLevelUpgradeData(int level) =>
        allGearUpgradeData[Math.Clamp(level, 0, allGearUpgradeData.Count - 1)];

    /// <summary>Replaces the table while the game runs (tuning).</summary>
    public void ImportAllGearUpgradeData(List<GearUpgradeData> list) => allGearUpgradeData = list;

    public IEnumerable<string> Validate()
    {
        if (allGearUpgradeData.Count == 0)
        {
            yield return "allGearUpgradeData: the upgrade table has no row";
        }

        for (var i = 0; i < allGearUpgradeData.Count; i++)
        {
            var row = allGearUpgradeData[i];
            var at = $"allGearUpgradeData[{i}]";
            if (row is null)
            {
                yield return $"{at}: is null";
                continue;
            }

            (string Name, int Value)[] fields =
            [
                (nameof(row.cardsNeededToReachThisLevel), row.cardsNeededToReachThisLevel),
                (nameof(row.hunter_cost), row.hunter_cost),
                (nameof(row.common_cost), row.common_cost),
                (nameof(row.rare_cost), row.rare_cost),
                (nameof(row.epic_cost), row.epic_cost),
            ];
            foreach (var (name, value) in fields)
            {
                if (value < 0)
                {
                    yield return $"{at}.{name}: must not be negative, found {value}";
                }
            }
        }
    }
}
