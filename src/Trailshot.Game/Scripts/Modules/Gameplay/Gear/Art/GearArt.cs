using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>
/// Gives the gear catalogue its pictures. Each picture is painted once and cached by what it shows,
/// so loading the catalogue again, or two catalogues sharing a rarity colour, paint nothing new.
/// </summary>
public static class GearArt
{
    public const int GunInventoryWidth = 640;
    public const int GunCardWidth = 320;
    public const int AmmoIconSize = 160;
    public const int HunterHeadSize = 256;
    public const int HunterKneeUpWidth = 320;

    private static readonly SpriteCache Cache = new();

    static GearArt() => StaticState.Register(Cache.Clear);

    /// <summary>Fills every picture of the catalogue: guns, hunters, ammunition and the rarity backgrounds.</summary>
    public static void Dress(AllGearData catalogue)
    {
        foreach (var gun in catalogue.allGunData.allGunData)
        {
            gun.gunInventorySprite = Gun(gun.gunType, GunInventoryWidth);
            gun.gunSprite = Gun(gun.gunType, GunCardWidth);
        }

        foreach (var hunter in catalogue.allHunterData.allHunterData)
        {
            hunter.headHunterSprite = Cache.GetOrPaint($"Gear/Hunter/{hunter.hunterType}/Head", () => HunterPortraitPainter.PaintHead($"Hunter {hunter.hunterType} head", HunterHeadSize));
            hunter.kneeUpHunterSprite = Cache.GetOrPaint($"Gear/Hunter/{hunter.hunterType}/KneeUp", () => HunterPortraitPainter.PaintKneeUp($"Hunter {hunter.hunterType}", HunterKneeUpWidth));
        }

        foreach (var ammo in catalogue.allAmmoData.allAmmoData)
        {
            ammo.ammoSprite = Cache.GetOrPaint($"Gear/Ammo/{ammo.ammoType}", () => AmmoIconPainter.Paint($"Ammo {ammo.ammoType}", ammo.ammoType, AmmoIconSize));
        }

        DressGunCards(catalogue.allGunData, catalogue);
        DressAmmoCards(catalogue.allAmmoData, catalogue);
    }

    /// <summary>A gun's side view at <paramref name="width"/> pixels.</summary>
    public static Sprite Gun(GunType gunType, int width) =>
        Cache.GetOrPaint($"Gear/Gun/{gunType}/{width}", () => GunPainter.Paint($"Gun {gunType}", GunLooks.For(gunType), width));

    private static void DressGunCards(AllGunData guns, AllGearData catalogue)
    {
        Sprite Card(GearRarity rarity, bool selected) => ListCard(catalogue, rarity, selected);
        Sprite Glow(GearRarity rarity) => Rarity(catalogue, rarity, "Glow", c => CardBackgroundPainter.Glow($"Selected background {rarity}", c, 340, 420));
        Sprite Small(GearRarity rarity) => Rarity(catalogue, rarity, "SmallCard", c => CardBackgroundPainter.SmallCard($"Small card {rarity}", c, 240));
        Sprite Level(GearRarity rarity) => Rarity(catalogue, rarity, "LevelBox", c => CardBackgroundPainter.LevelBox($"Level box {rarity}", c, 96));

        guns.common_card_sprite = Card(GearRarity.Common, false);
        guns.common_selected_card_sprite = Card(GearRarity.Common, true);
        guns.rare_card_sprite = Card(GearRarity.Rare, false);
        guns.rare_selected_card_sprite = Card(GearRarity.Rare, true);
        guns.epic_card_sprite = Card(GearRarity.Epic, false);
        guns.epic_selected_card_sprite = Card(GearRarity.Epic, true);
        guns.common_selected_background = Glow(GearRarity.Common);
        guns.rare_selected_background = Glow(GearRarity.Rare);
        guns.epic_selected_background = Glow(GearRarity.Epic);
        guns.common_small_card_background = Small(GearRarity.Common);
        guns.rare_small_card_background = Small(GearRarity.Rare);
        guns.epic_small_card_background = Small(GearRarity.Epic);
        guns.common_exp_Bar_level_background = Level(GearRarity.Common);
        guns.rare_exp_Bar_level_background = Level(GearRarity.Rare);
        guns.epic_exp_Bar_level_background = Level(GearRarity.Epic);
    }

    private static void DressAmmoCards(AllAmmoData ammo, AllGearData catalogue)
    {
        Sprite Card(GearRarity rarity, bool selected) => ListCard(catalogue, rarity, selected);
        Sprite Strip(GearRarity rarity) => Rarity(catalogue, rarity, "NameStrip", c => CardBackgroundPainter.NameStrip($"Name strip {rarity}", c, 280, 64));

        ammo.listCardBackground_common = Card(GearRarity.Common, false);
        ammo.listCardBackground_rare = Card(GearRarity.Rare, false);
        ammo.listCardBackground_epic = Card(GearRarity.Epic, false);
        ammo.selectedListCardBackground_common = Card(GearRarity.Common, true);
        ammo.selectedListCardBackground_rare = Card(GearRarity.Rare, true);
        ammo.selectedListCardBackground_epic = Card(GearRarity.Epic, true);
        ammo.listCardNameBackground_common = Strip(GearRarity.Common);
        ammo.listCardNameBackground_rare = Strip(GearRarity.Rare);
        ammo.listCardNameBackground_epic = Strip(GearRarity.Epic);
    }

    // Gun and ammunition lists share their card backgrounds, so both lists look alike and they are painted once.
    private static Sprite ListCard(AllGearData catalogue, GearRarity rarity, bool selected) =>
        Rarity(catalogue, rarity, selected ? "ListCardSelected" : "ListCard", c => CardBackgroundPainter.Card($"List card {rarity}", c, selected, 300, 380));

    // Keyed by the colour too, so a rarity colour changed while tuning gets fresh backgrounds.
    private static Sprite Rarity(AllGearData catalogue, GearRarity rarity, string use, Func<Color, Sprite> paint)
    {
        var color = catalogue.GetGearRarityColor(rarity);
        return Cache.GetOrPaint($"Gear/{use}/{color.ToHex()}", () => paint(color));
    }
}
