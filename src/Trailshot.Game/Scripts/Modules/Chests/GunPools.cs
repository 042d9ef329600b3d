using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;

namespace Scripts.Modules.Chests;

/// <summary>The guns one chest may give, a working list per rarity in catalogue order; a picked gun leaves its list.</summary>
internal sealed class GunPools(List<GunData> guns)
{
    public List<GunData> Common { get; } = guns.FindAll(gun => gun.rarity == GearRarity.Common);

    public List<GunData> Rare { get; } = guns.FindAll(gun => gun.rarity == GearRarity.Rare);

    public List<GunData> Epic { get; } = guns.FindAll(gun => gun.rarity == GearRarity.Epic);
}
