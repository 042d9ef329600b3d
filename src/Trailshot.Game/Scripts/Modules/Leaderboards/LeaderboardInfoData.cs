using Scripts.Modules.Leaderboards.Division;

namespace Scripts.Modules.Leaderboards;

/// <summary>The league configuration. Held by the service locator; the leagues subsystem fills it.</summary>
public class LeaderboardInfoData
{
    public List<DivisionData> divisionsData = [];

    /// <summary>The first division of the catalogue with this tag; null when there is none.</summary>
    public DivisionData? GetDivisionData(DivisionTag tag) => divisionsData.FirstOrDefault(d => d.division == tag);
}
