using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.GunPopup;

/// <summary>A small card of a gun: picture, name and power at the player's level of it.</summary>
public class GunSmallCard : Component
{
    public UILabel? nameText;
    public UILabel? powerText;
    public UIImage? backgroundImage;
    public UIImage? nameBackgroundImage;
    public UIImage? gunImage;

    public GunData? gunData;

    /// <summary>None for a gun the player does not own, which shows its first level.</summary>
    public GunSaveData? gunSaveData;

    public GunLevelData? gunLevelData;

    public void Initialize(GunData gun)
    {
        gunData = gun;
        gunSaveData = GearViewContext.Gear?.GetGun(gun.gunType);
        gunLevelData = gun.GetGunLevelData(gunSaveData?.gunLevel ?? 0);
        if (nameText != null)
        {
            nameText!.Text = gun.gunName;
        }

        if (gunImage != null)
        {
            gunImage!.Sprite = gun.gunSprite;
        }

        if (powerText != null)
        {
            powerText!.Text = GearNumberText.Default(gunLevelData.Power());
        }

        var catalogue = GearViewContext.Catalogue;
        if (backgroundImage != null)
        {
            backgroundImage!.Sprite = catalogue?.allGunData.GetSmallCardBackground(gun.rarity);
        }

        if (nameBackgroundImage != null)
        {
            nameBackgroundImage!.Sprite = catalogue?.allAmmoData.GetAmmoListNameBackground(gun.rarity);
        }
    }
}
