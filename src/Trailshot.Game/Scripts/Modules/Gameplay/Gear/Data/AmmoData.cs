using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Shop;
using Scripts.Modules.Tours;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>One ammunition type of the catalogue: its bullet stats, magazine and shop deals.</summary>
public class AmmoData
{
    public AmmoType ammoType;
    public string ammoName = string.Empty;

    /// <summary>Painted when the catalogue loads.</summary>
    [JsonIgnore]
    public Sprite? ammoSprite;

    public GearRarity rarity;
    public BulletData bulletData = new();

    /// <summary>The tour from which chests may hold this type; none while the tour catalogue lacks it.</summary>
    [JsonIgnore]
    public Tour? unlockingTour;

    [JsonPropertyName("unlockingTour")]
    public string unlockingTourName = string.Empty;

    /// <summary>The deals its popup offers, in order.</summary>
    public List<ShopDeal> ammoDeals = [];
}
