/*
 * Holds the hunters read from JSON and finds them by type with a linear search;
 * GearCatalogueLoader uses that search to resolve a new player's hunter. Validate lists the
 * problems of the data as text without changing it.
 */
using Trailshot.Engine.Assets;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>The hunter catalogue.</summary>
public class AllHunterData : IValidatable
{
    public List<HunterData> allHunterData = [];

    /// <summary>
    /// Hands out the catalogue's own list, not a copy, so a caller that changes it changes the
    /// catalogue.
    /// </summary>
    public List<HunterData> GetAllHunters() => allHunterData;

    public HunterData? GetHunterData(HunterType hunterType) => allHunterData.Find(hunter => hunter.hunterType == hunterType);

    public IEnumerable<string> Validate()
    {
        if (allHunterData.Count == 0)
        {
            yield return "allHunterData: the catalogue holds no hunter";
        }

        var seen = new HashSet<HunterType>();
        for (var i = 0; i < allHunterData.Count; i++)
        {
            var hunter = allHunterData[i];
            var at = $"allHunterData[{i}]";
            if (hunter is null)
            {
                yield return $"{at}: is null";
                continue;
            }

            // Only real hunter types reach the set, so two entries of type None are each reported
            // as no hunter, not as duplicates.
            if (!Enum.IsDefined(hunter.hunterType) || hunter.hunterType == HunterType.None)
            {
                yield return $"{at}.hunterType: '{hunter.hunterType}' is not a hunter";
            }
            else if (!seen.Add(hunter.hunterType))
            {
                yield return $"{at}.hunterType: {hunter.hunterType} occurs more than once";
            }

            if (string.IsNullOrWhiteSpace(hunter.hunterName))
            {
                yield return $"{at}.hunterName: is empty";
            }

            if (hunter.levelsData is not { Count: > 0 })
            {
                yield return $"{at}.levelsData: needs at least one level";
            }
        }
    }
}
