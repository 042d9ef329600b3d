/*
 * Assigns sprites to the gun, hunter and ammunition entries of a loaded catalogue, and to its
 * rarity backgrounds. Dress walks the three lists, then leaves the backgrounds to DressGunCards
 * and DressAmmoCards, which go through Rarity to turn a rarity into a colour. Both routes end in
 * Deferred, which looks a key up in the one static cache and, on a miss, stores a sprite that
 * holds a delayed call to the painter. Requests with the same key share one sprite, so a key must
 * contain whatever changes the picture.
 */
using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>
/// Gives the gear catalogue its pictures. Each picture is painted once and cached by what it shows,
/// so loading the catalogue again, or two catalogues sharing a rarity colour, paint nothing new. The
/// pictures are deferred: a match shows none of the gear cards, so start-up paints none of them.
/// </summary>
public static class GearArt
{
    public const int GunInventoryWidth = 640;
    public const int GunCardWidth = 320;
    public const int AmmoIconSize = 160;
    public const int HunterHeadSize = 256;
    public const int HunterKneeUpWidth = 320;

    private static readonly SpriteCache Cache = new();

    /// <summary>
    /// Field initialisers run before this constructor's body, so Cache already exists when its
    /// Clear method is bound here.
    /// </summary>
    static GearArt() => StaticState.Register(Cache.Clear);

    /// <summary>Fills every picture of the catalogue: guns, hunters, ammunition and the rarity backgrounds.</summary>
    public static void Dress(AllGearData catalogue)
    {
        foreach (var gun in catalogue.allGunData.allGunData)
        {
            // The width is part of the gun key, so the two sizes stay separate pictures: 640 by
            // 240 for the inventory and 320 by 120 for the card, both at GunPainter's aspect.
            gun.gunInventorySprite = Gun(gun.gunType, GunInventoryWidth);
            gun.gunSprite = Gun(gun.gunType, GunCardWidth);
        }

        foreach (var hunter in catalogue.allHunterData.allHunterData)
        {
            var type = hunter.hunterType;
            // Unlike the gun keys, the hunter and ammunition keys hold no size, because each use
            // has one fixed size. Asking for a second size under the same key would return the
            // first one's sprite.
            hunter.headHunterSprite = Deferred($"Gear/Hunter/{type}/Head", $"Hunter {type} head", HunterHeadSize, HunterHeadSize, name => HunterPortraitPainter.PaintHead(name, HunterHeadSize));
            hunter.kneeUpHunterSprite = Deferred($"Gear/Hunter/{type}/KneeUp", $"Hunter {type}", HunterKneeUpWidth, HunterPortraitPainter.KneeUpHeight(HunterKneeUpWidth), name => HunterPortraitPainter.PaintKneeUp(name, HunterKneeUpWidth));
        }

        foreach (var ammo in catalogue.allAmmoData.allAmmoData)
        {
            // The delayed painter captures this copy, so it paints the type the entry had when
            // Dress ran, which is also the type in the key.
            var type = ammo.ammoType;
            ammo.ammoSprite = Deferred($"Gear/Ammo/{type}", $"Ammo {type}", AmmoIconSize, AmmoIconSize, name => AmmoIconPainter.Paint(name, type, AmmoIconSize));
        }

        // Both passes ask for the same six list cards. The gun pass creates them and the
        // ammunition pass gets them back from the cache, so the order of the two calls does not
        // matter.
        DressGunCards(catalogue.allGunData, catalogue);
        DressAmmoCards(catalogue.allAmmoData, catalogue);
    }

    /// <summary>A gun's side view at <paramref name="width"/> pixels.</summary>
    public static Sprite Gun(GunType gunType, int width) =>
        Deferred($"Gear/Gun/{gunType}/{width}", $"Gun {gunType}", width, GunPainter.HeightFor(width), name => GunPainter.Paint(name, GunLooks.For(gunType), width));

    private static void DressGunCards(AllGunData guns, AllGearData catalogue)
    {
        Sprite Card(GearRarity rarity, bool selected) => ListCard(catalogue, rarity, selected);
        // The size is written twice, once for the deferred sprite and once for the painter that
        // runs later, so change both together. The same holds for the helpers below.
        Sprite Glow(GearRarity rarity) => Rarity(catalogue, rarity, "Glow", $"Selected background {rarity}", 340, 420, (name, c) => CardBackgroundPainter.Glow(name, c, 340, 420));
        Sprite Small(GearRarity rarity) => Rarity(catalogue, rarity, "SmallCard", $"Small card {rarity}", 240, 240, (name, c) => CardBackgroundPainter.SmallCard(name, c, 240));
        Sprite Level(GearRarity rarity) => Rarity(catalogue, rarity, "LevelBox", $"Level box {rarity}", 96, 96, (name, c) => CardBackgroundPainter.LevelBox(name, c, 96));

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
        Sprite Strip(GearRarity rarity) => Rarity(catalogue, rarity, "NameStrip", $"Name strip {rarity}", 280, 64, (name, c) => CardBackgroundPainter.NameStrip(name, c, 280, 64));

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
        Rarity(catalogue, rarity, selected ? "ListCardSelected" : "ListCard", $"List card {rarity}", 300, 380, (name, c) => CardBackgroundPainter.Card(name, c, selected, 300, 380));

    // Keyed by the colour too, so a rarity colour changed while tuning gets fresh backgrounds.
    private static Sprite Rarity(AllGearData catalogue, GearRarity rarity, string use, string name, int width, int height, Func<string, Color, Sprite> paint)
    {
        // The colour is read now and captured, not read when the picture is painted. A changed
        // rarity colour therefore reaches the cards only when Dress runs again.
        var color = catalogue.GetGearRarityColor(rarity);
        return Deferred($"Gear/{use}/{color.ToHex()}", name, width, height, n => paint(n, color));
    }

    /// <summary>
    /// Two steps of delay: the outer lambda runs on a cache miss and only creates the deferred
    /// sprite, and the inner one does the painting. On a hit the name, size and painter passed in
    /// are ignored, so two rarities of equal colour share the sprite named after the first.
    /// </summary>
    private static Sprite Deferred(string key, string name, int width, int height, Func<string, Sprite> paint) =>
        Cache.GetOrPaint(key, () => Sprite.Deferred(name, width, height, () => paint(name)));
}
