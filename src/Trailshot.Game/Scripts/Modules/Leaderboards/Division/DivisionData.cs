using System.Text.Json.Serialization;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Leaderboards.Division;

/// <summary>One division of the league catalogue: its name, badge and the extra chest cards it gives.</summary>
public class DivisionData
{
    public DivisionTag division;
    public string divisionName = string.Empty;

    /// <summary>The division's badge.</summary>
    [JsonIgnore]
    public Sprite? divisionSprite;

    /// <summary>A fraction: 0.1 gives ten per cent more chest cards.</summary>
    public float chestCardPercentage;

    [JsonIgnore]
    public DivisionTag Division => division;

    [JsonIgnore]
    public string DivisionName => divisionName;

    [JsonIgnore]
    public Sprite? DivisionSprite => divisionSprite;

    [JsonIgnore]
    public float ChestCardPercentage => chestCardPercentage;
}
