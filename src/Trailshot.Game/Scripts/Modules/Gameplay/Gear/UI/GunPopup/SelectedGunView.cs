/*
 * Shows the current gun on its own and lets the player upgrade it. Initialize serves both as the
 * first fill and as the refresh: it reads the gun, its record and its two levels again, then
 * redraws the card, bars and button. A press passes the shown price to GunUpgrade, whose callback
 * starts the presentation routine; that locks the button, animates, waits and calls Initialize
 * once more.
 */
using System.Collections;
using Scripts.Audio;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.GunPopup;

/// <summary>The gun popup of the current gun: that gun alone, with its upgrade.</summary>
public class SelectedGunView : Component
{
    public GunSmallCard? selectedGunCard;
    public ExpBar? selectedGunExpBar;
    public StatBar? selectedGun_Damage;
    public StatBar? selectedGun_Penetration;
    public StatBar? selectedGun_MuzzleVelocity;
    public StatBar? selectedGun_Magnification;
    public UIButton? exitButton;
    public UpgradeButton? selectedGun_UpgradeButton;

    public GunData? selectedGun;
    public GunSaveData? selectedGunSaveData;
    public GunLevelData? selectedGunLevelData;
    public GunLevelData? selectedGunNextLevelData;
    /// <summary>
    /// Kept for closing the popup and for passing back to Initialize on a refresh.
    /// </summary>
    public GunPopUp? gunPopUp;

    /// <summary>
    /// Set while the presentation plays, so that a further press cannot start another purchase.
    /// </summary>
    private bool _upgrading;

    /// <summary>
    /// Positional arguments of one type: keep damage, magnification, muzzle velocity, penetration
    /// in this order.
    /// </summary>
    private GunStatBars Bars => new(selectedGun_Damage, selectedGun_Magnification, selectedGun_MuzzleVelocity, selectedGun_Penetration);

    public void Initialize(GunPopUp popup)
    {
        gunPopUp = popup;
        selectedGunSaveData = GearViewContext.Gear?.GetCurrentGun();
        selectedGun = selectedGunSaveData is null ? null : GearViewContext.Catalogue?.allGunData.GetGunData(selectedGunSaveData.gunName);
        // With no current gun, or one missing from the catalogue, the view stays as it was and the
        // exit button is not wired here.
        if (selectedGun is null || selectedGunSaveData is null)
        {
            return;
        }

        selectedGunLevelData = selectedGun.GetGunLevelData(selectedGunSaveData.gunLevel);
        selectedGunNextLevelData = selectedGun.GetNextGunLevelData(selectedGunSaveData.gunLevel);
        selectedGunCard?.Initialize(selectedGun);
        selectedGunExpBar?.UpdateBar(selectedGun, selectedGunSaveData);
        Bars.Show(selectedGunLevelData, GearViewContext.Catalogue?.maxStatData);
        if (exitButton != null)
        {
            // Initialize runs again after each upgrade, so the old listener goes first to keep one
            // Exit per press.
            exitButton!.OnClick.RemoveAllListeners();
            exitButton.OnClick.AddListener(Exit);
        }

        if (selectedGun_UpgradeButton == null)
        {
            return;
        }

        if (GunUpgrade.CanUpgrade(selectedGun, selectedGunSaveData))
        {
            SetUpgradeView();
            // The same price is drawn and captured; GunUpgrade refuses the press if the gun's
            // price has since moved.
            var price = GunUpgrade.Price(selectedGun, selectedGunSaveData);
            selectedGun_UpgradeButton!.SetButtonAsAvailable(price, () => TryUpgradeSelectedGun(price));
        }
        else
        {
            Bars.StopPreview();
            selectedGun_UpgradeButton!.SetButtonAsUnavailable(selectedGun);
        }
    }

    public void TryUpgradeSelectedGun(S_ItemAmount shownPrice)
    {
        if (_upgrading || selectedGun is null)
        {
            return;
        }

        // A refusal means the gun changed after it was drawn, so it is drawn again. An offered
        // purchase returns true even if it is not paid, and then nothing is refreshed here.
        if (!GunUpgrade.TryUpgrade(selectedGun, shownPrice, UpgradeSelectedGun) && gunPopUp != null)
        {
            Initialize(gunPopUp!);
        }
    }

    public void UpgradeSelectedGun() => StartRoutine(IE_UpgradeSelectedGun());

    public void SetUpgradeView()
    {
        if (selectedGunLevelData is not null && selectedGunNextLevelData is not null)
        {
            Bars.Preview(selectedGunLevelData, selectedGunNextLevelData);
        }
    }

    /// <summary>
    /// Releases the lock if the view is hidden before the routine reaches its end.
    /// </summary>
    protected override void OnDisable() => SetLocked(false);

    private void Exit() => gunPopUp?.Exit();

    private IEnumerator IE_UpgradeSelectedGun()
    {
        SetLocked(true);
        GearViewContext.PlaySound(AudioData.AudioKey.Upgrade_Gun);
        Bars.Animate();
        // The level-up is saved straight after the callback that starts this routine, so the
        // refresh after the wait finds the new level.
        yield return new WaitForSeconds(GunUpgrade.PresentationSeconds);
        SetLocked(false);
        if (gunPopUp != null)
        {
            Initialize(gunPopUp!);
        }
    }

    private void SetLocked(bool locked)
    {
        _upgrading = locked;
        if (selectedGun_UpgradeButton != null)
        {
            selectedGun_UpgradeButton!.Locked = locked;
        }
    }
}
