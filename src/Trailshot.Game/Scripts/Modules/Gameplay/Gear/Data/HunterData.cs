using System.Text.Json.Serialization;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>One hunter of the catalogue and its stats per level.</summary>
public class HunterData
{
    public HunterType hunterType;
    public string hunterName = string.Empty;

    /// <summary>Reward cards and the match report. Painted when the catalogue loads.</summary>
    [JsonIgnore]
    public Sprite? headHunterSprite;

    /// <summary>The hunter inventory.</summary>
    [JsonIgnore]
    public Sprite? kneeUpHunterSprite;

    /// <summary>Index = level counted from 0.</summary>
    public List<HunterLevelData> levelsData = [];

    public HunterLevelData GetHunterLevelData(int level) => levelsData[Math.Clamp(level, 0, levelsData.Count - 1)];

    public HunterLevelData GetNextHunterLevelData(int level) => GetHunterLevelData(level + 1);

    /// <summary>Puts test stats in place while the game runs.</summary>
    public void SetHunterLevelData(List<HunterLevelData> list) => levelsData = list;
}
