using System.Text.Json.Serialization;
using Scripts.Modules.Tours;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>One gun of the catalogue: what it is called and looks like, and its stats per level.</summary>
public class GunData
{
    public GunType gunType;
    public string gunName = string.Empty;

    /// <summary>Small cards and reward cards. Painted when the catalogue loads, never stored in the asset.</summary>
    [JsonIgnore]
    public Sprite? gunSprite;

    /// <summary>The inventory and the gun list.</summary>
    [JsonIgnore]
    public Sprite? gunInventorySprite;

    public GearRarity rarity;

    /// <summary>The tour from which chests may hold this gun; none while the tour catalogue lacks it.</summary>
    [JsonIgnore]
    public Tour? unlockedAtTour;

    /// <summary>The asset names the tour; the catalogue links it to the tour of that name.</summary>
    [JsonPropertyName("unlockedAtTour")]
    public string unlockedAtTourName = string.Empty;

    /// <summary>Index = level counted from 0.</summary>
    public List<GunLevelData> levelsData = [];

    /// <summary>The stats at <paramref name="level"/>; a level past the table keeps the last row's stats.</summary>
    public GunLevelData GetGunLevelData(int level) => levelsData[Math.Clamp(level, 0, levelsData.Count - 1)];

    public GunLevelData GetNextGunLevelData(int level) => GetGunLevelData(level + 1);

    /// <summary>Puts test stats in place while the game runs.</summary>
    public void SetGunLevelData(List<GunLevelData> list) => levelsData = list;
}
