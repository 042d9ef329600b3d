using System.Text.Json.Serialization;
using Scripts.Modules.Leaderboards.Division;

namespace Scripts.Modules.Leaderboards;

/// <summary>The league configuration. Held by the service locator; its divisions come from the division table.</summary>
public class LeaderboardInfoData
{
    /// <summary>The divisions in ascending order, Beginners first.</summary>
    public List<DivisionData> divisionsData = [];

    [JsonIgnore]
    public List<DivisionData> DivisionsData => divisionsData;

    /// <summary>The first division of the catalogue with this tag; null when there is none.</summary>
    public DivisionData? GetDivisionData(DivisionTag tag) => divisionsData.FirstOrDefault(d => d is not null && d.division == tag);
}
