/*
 * Chooses a reward's sprite by testing the key in turn as currency, as ammunition and as a chest,
 * and gives null when none fits.
 */
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Offers.Info;

/// <summary>The picture of a reward line: the game's coin and gem, the ammunition's own icon, a chest box otherwise.</summary>
public static class OfferRewardIcons
{
    public static Sprite? For(ItemKey key)
    {
        switch (key)
        {
            case ItemKey.CASH:
                return CurrencyIconArt.Coin(96);
            case ItemKey.GEM:
                return CurrencyIconArt.Gem(96);
        }

        var gear = GameManager.Instance?.AllGearData;
        // The var pattern matches any value and only names the result, so the comparison with None
        // decides. Without gear data the key goes on to the chest test.
        if (gear is not null && gear.allAmmoData.GetAmmoType(key) is var ammo && ammo != AmmoType.None)
        {
            // Ammunition ends the search here, even when its data is missing and the result is
            // null.
            return gear.allAmmoData.GetAmmoData(ammo)?.ammoSprite;
        }

        return ItemsGiverHelper.IsItemChest(key) ? GearUIArt.Box(96f, 80f, 14f, GearUIStyle.Accent, GearUIStyle.AccentDark, GearUIStyle.Text, 4f) : null;
    }
}
