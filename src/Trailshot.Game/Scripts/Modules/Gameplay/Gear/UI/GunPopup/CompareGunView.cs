/*
 * Compares two guns side by side: fields prefixed currentGun hold the inspected gun, those
 * prefixed selectedGun the gun that was current at opening. Initialize fixes that pair, and Fill
 * reads records and levels from the gear record into the fields that the cards, bars and buttons
 * draw from. An upgrade press goes through TryUpgrade to GunUpgrade, which calls back to start
 * IE_Upgrade once the price is paid; that routine locks both upgrade buttons, animates, waits and
 * ends in ReInitialize. Selecting a gun saves the choice and ends in ReInitialize too, so the
 * fields are re-read after either change.
 */
using System.Collections;
using System.Globalization;
using Scripts.Audio;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.GunPopup;

/// <summary>
/// The inspected gun beside the gun that was current when the popup opened, stat by stat (the
/// weaker value in red), each with its upgrade and select buttons. A gun the player does not own
/// shows its first level and where it is found, and offers neither upgrade nor selection.
/// </summary>
public class CompareGunView : Component
{
    public GunSmallCard? currentGunCard;
    public GunSmallCard? selectedGunCard;
    public ExpBar? currentGunExpBar;
    public ExpBar? selectedGunExpBar;
    public StatBar? currentGun_Damage;
    public StatBar? currentGun_Penetration;
    public StatBar? currentGun_MuzzleVelocity;
    public StatBar? currentGun_Magnification;
    public StatBar? selectedGun_Damage;
    public StatBar? selectedGun_Penetration;
    public StatBar? selectedGun_MuzzleVelocity;
    public StatBar? selectedGun_Magnification;
    public UIButton? exitButton;
    public UpgradeButton? currentGun_UpgradeButton;
    public UpgradeButton? selectedGun_UpgradeButton;
    public GearSelectButton? currentGun_SelectButton;
    public GearSelectButton? selectedGun_SelectButton;

    /// <summary>Shown in place of the buttons of an inspected gun the player does not own.</summary>
    public UILabel? currentGunLockedText;

    /// <summary>The inspected gun.</summary>
    public GunData? currentGun;

    /// <summary>
    /// Null when the player does not own the inspected gun; ShowOwnership, Select and the upgrade
    /// check all turn on this.
    /// </summary>
    public GunSaveData? currentGunSaveData;
    public GunLevelData? currentGunLevelData;
    public GunLevelData? currentGunNextLevelData;

    /// <summary>The gun that was current when the popup opened.</summary>
    public GunData? selectedGun;

    public GunSaveData? selectedGunSaveData;
    public GunLevelData? selectedGunLevelData;
    public GunLevelData? selectedGunNextLevelData;
    public GunPopUp? gunPopUp;

    /// <summary>
    /// True while an upgrade is being presented; it blocks a second purchase on either side until
    /// the new levels have been read.
    /// </summary>
    private bool _upgrading;

    /// <summary>
    /// The arguments are positional and all of one type, so a swapped pair would compile and fill
    /// the wrong bars. The order is damage, magnification, muzzle velocity, penetration.
    /// </summary>
    private GunStatBars CurrentBars => new(currentGun_Damage, currentGun_Magnification, currentGun_MuzzleVelocity, currentGun_Penetration);

    private GunStatBars SelectedBars => new(selectedGun_Damage, selectedGun_Magnification, selectedGun_MuzzleVelocity, selectedGun_Penetration);

    /// <summary>
    /// GunPopUp opens this view only for a gun that is not current, so the buttons can be set
    /// without a check: the inspected gun selectable, the other one already selected.
    /// </summary>
    public void Initialize(GunData gun, GunPopUp popup)
    {
        gunPopUp = popup;
        currentGun = gun;
        var gear = GearViewContext.Gear;
        var current = gear?.GetCurrentGun();
        // The record's gunName is the key that matches GunData.gunType; GunData.gunName is the
        // text shown to the player.
        selectedGun = current is null ? null : GearViewContext.Catalogue?.allGunData.GetGunData(current.gunName);
        Fill();
        currentGun_SelectButton?.InitializeSelectable(SelectCurrentGun);
        selectedGun_SelectButton?.InitializeSelected();
        ShowOwnership();
    }

    /// <summary>Shows the same two guns again as the record has them now, the select buttons following who is current.</summary>
    public void ReInitialize()
    {
        Fill();
        // The pair stays in place after a selection, so only the record tells which side is
        // current now. With no current gun the type is null and the else branch leaves the
        // inspected gun selectable.
        var currentType = GearViewContext.Gear?.GetCurrentGun()?.gunName;
        if (currentGun is not null && currentType == currentGun.gunType)
        {
            currentGun_SelectButton?.InitializeSelected();
            selectedGun_SelectButton?.InitializeSelectable(SelectOtherGun);
        }
        else
        {
            currentGun_SelectButton?.InitializeSelectable(SelectCurrentGun);
            selectedGun_SelectButton?.InitializeSelected();
        }

        ShowOwnership();
        // The inventory tab's own list is reordered as well, since a selection or upgrade made
        // here can change what it sorts by; without a tab this is skipped.
        var tab = MainMenuSceneManager.Instance?.GearInventoryManager?.GearInventoryViewInstance;
        var list = tab != null ? tab!.GunList : null;
        if (list != null)
        {
            list!.UpdateOrderList();
        }
    }

    public void SelectCurrentGun() => Select(currentGun, currentGunSaveData);

    public void SelectOtherGun() => Select(selectedGun, selectedGunSaveData);

    public void TryUpgradeCurrentGun(S_ItemAmount shownPrice) => TryUpgrade(inspectedSide: true, shownPrice);

    public void TryUpgradeSelectedGun(S_ItemAmount shownPrice) => TryUpgrade(inspectedSide: false, shownPrice);

    /// <summary>
    /// Handed to GunUpgrade as the callback that runs after payment and before the level-up, so the
    /// animation starts from the old stats. Calling it directly plays the presentation without
    /// upgrading anything.
    /// </summary>
    public void UpgradeCurrentGun() => StartRoutine(IE_Upgrade(inspectedSide: true));

    public void UpgradeSelectedGun() => StartRoutine(IE_Upgrade(inspectedSide: false));

    /// <summary>
    /// Previews the gain only when both levels are known; otherwise the bars are left as they are.
    /// </summary>
    public void SetUpgradeView(bool inspectedSide)
    {
        var (current, next) = inspectedSide ? (currentGunLevelData, currentGunNextLevelData) : (selectedGunLevelData, selectedGunNextLevelData);
        if (current is not null && next is not null)
        {
            (inspectedSide ? CurrentBars : SelectedBars).Preview(current, next);
        }
    }

    public void Exit() => gunPopUp?.Exit();

    /// <summary>
    /// A presentation cut short by hiding the view would otherwise leave the flag and the buttons
    /// locked when it is shown again.
    /// </summary>
    protected override void OnDisable() => SetLocked(false);

    /// <summary>
    /// Reads everything again from the gear record, so it can be repeated after any change. Levels
    /// must be read before CompareStats and SetUpgradeButton, which use the fields set here.
    /// </summary>
    private void Fill()
    {
        var gear = GearViewContext.Gear;
        currentGunSaveData = currentGun is null ? null : gear?.GetGun(currentGun.gunType);
        // A gun without a record falls back to level 0, so its stats can still be compared.
        currentGunLevelData = currentGun?.GetGunLevelData(currentGunSaveData?.gunLevel ?? 0);
        currentGunNextLevelData = currentGun?.GetNextGunLevelData(currentGunSaveData?.gunLevel ?? 0);
        selectedGunSaveData = selectedGun is null ? null : gear?.GetGun(selectedGun.gunType);
        selectedGunLevelData = selectedGun?.GetGunLevelData(selectedGunSaveData?.gunLevel ?? 0);
        selectedGunNextLevelData = selectedGun?.GetNextGunLevelData(selectedGunSaveData?.gunLevel ?? 0);

        FillCard(currentGunCard, currentGunExpBar, currentGun, currentGunSaveData);
        FillCard(selectedGunCard, selectedGunExpBar, selectedGun, selectedGunSaveData);
        CompareStats();
        if (exitButton != null)
        {
            // Fill runs on each refresh; without the removal, one press would call Exit once per
            // refresh.
            exitButton!.OnClick.RemoveAllListeners();
            exitButton.OnClick.AddListener(Exit);
        }

        SetUpgradeButton(inspectedSide: true);
        SetUpgradeButton(inspectedSide: false);
    }

    private static void FillCard(GunSmallCard? card, ExpBar? bar, GunData? gun, GunSaveData? record)
    {
        if (gun is null)
        {
            return;
        }

        card?.Initialize(gun);
        if (record is not null)
        {
            bar?.UpdateBar(gun, record);
        }
        else
        {
            // No record means no cards: the bar gets zero against the cards needed in the row for
            // level 1, since UpgradeRowFrom(0) looks up level 0 + 1. Without a table the need is
            // 0.
            bar?.UpdateBar(0, GearViewContext.UpgradeRowFrom(0)?.cardsNeededToReachThisLevel ?? 0, 0);
        }
    }

    private static void Compare(StatBar? inspected, StatBar? other, string name, float inspectedValue, float otherValue, float max)
    {
        inspected?.Initialize(name, inspectedValue, max);
        other?.Initialize(name, otherValue, max);
        // Both bars go green first, because a refresh may turn a former loser into the winner.
        // With 40 against 55 the inspected bar then turns red; equal values leave both green.
        inspected?.SetBarAsGreen();
        other?.SetBarAsGreen();
        if (inspectedValue > otherValue)
        {
            other?.SetBarAsRed();
        }
        else if (inspectedValue < otherValue)
        {
            inspected?.SetBarAsRed();
        }
    }

    private void CompareStats()
    {
        // Without both levels there is nothing to compare, and the stat bars keep what they
        // showed.
        if (currentGunLevelData is not { } a || selectedGunLevelData is not { } b)
        {
            return;
        }

        // Bars on both sides share one maximum per stat, so their lengths can be compared; a
        // missing maximum is passed as 0.
        var max = GearViewContext.Catalogue?.maxStatData;
        Compare(currentGun_Damage, selectedGun_Damage, GunStatBars.DamageName, a.damage, b.damage, max?.maxGunDamage ?? 0f);
        Compare(currentGun_Penetration, selectedGun_Penetration, GunStatBars.PenetrationName, a.penetration, b.penetration, max?.maxGunPenetration ?? 0f);
        Compare(currentGun_MuzzleVelocity, selectedGun_MuzzleVelocity, GunStatBars.MuzzleVelocityName, a.muzzleVelocity, b.muzzleVelocity, max?.maxGunMuzzleVelocity ?? 0f);
        Compare(currentGun_Magnification, selectedGun_Magnification, GunStatBars.MagnificationName, a.magnification, b.magnification, max?.maxGunMagnification ?? 0f);
    }

    private void SetUpgradeButton(bool inspectedSide)
    {
        var (gun, record, button, bars) = inspectedSide
            ? (currentGun, currentGunSaveData, currentGun_UpgradeButton, CurrentBars)
            : (selectedGun, selectedGunSaveData, selectedGun_UpgradeButton, SelectedBars);
        if (gun is null || button == null)
        {
            return;
        }

        if (GunUpgrade.CanUpgrade(gun, record))
        {
            SetUpgradeView(inspectedSide);
            // The closure keeps the very price drawn on the button, and GunUpgrade compares it
            // with the price at the time of the press.
            var price = GunUpgrade.Price(gun, record);
            button!.SetButtonAsAvailable(price, inspectedSide ? () => TryUpgradeCurrentGun(price) : () => TryUpgradeSelectedGun(price));
        }
        else
        {
            // After an upgrade the remaining cards may not reach another level, so the earlier
            // preview has to be taken off.
            bars.StopPreview();
            button!.SetButtonAsUnavailable(gun);
        }
    }

    // A gun without a record has no upgrade and no selection; its place says where it is found.
    private void ShowOwnership()
    {
        var owned = currentGunSaveData is not null;
        currentGun_UpgradeButton?.SceneObject.SetActive(owned);
        currentGun_SelectButton?.SceneObject.SetActive(owned);
        if (currentGunLockedText != null)
        {
            currentGunLockedText!.SceneObject.SetActive(!owned);
            // A gun with no unlocking tour shows a question mark in place of the number.
            var tour = currentGun?.unlockedAtTour?.tourNumber.ToString(CultureInfo.InvariantCulture) ?? "?";
            currentGunLockedText.Text = GunListCard.FoundInTourText + tour;
        }
    }

    private void Select(GunData? gun, GunSaveData? record)
    {
        var gear = GearViewContext.Gear;
        if (gun is null || gear is null)
        {
            return;
        }

        if (record is null)
        {
            Logger.Warning($"[Gear] {gun.gunName} is not owned; it cannot be made the current gun.");
            return;
        }

        // The choice is saved before the refresh, which reads the current gun back from the same
        // record to swap the two select buttons.
        gear.SetCurrentGun(gun);
        GearViewContext.Save();
        ReInitialize();
    }

    private void TryUpgrade(bool inspectedSide, S_ItemAmount shownPrice)
    {
        var gun = inspectedSide ? currentGun : selectedGun;
        if (_upgrading || gun is null)
        {
            return;
        }

        // False means nothing was offered because the view is out of date, so it is read again.
        // True means only that the purchase was offered, not paid; the refresh then comes from
        // IE_Upgrade.
        if (!GunUpgrade.TryUpgrade(gun, shownPrice, inspectedSide ? UpgradeCurrentGun : UpgradeSelectedGun))
        {
            ReInitialize();
        }
    }

    private IEnumerator IE_Upgrade(bool inspectedSide)
    {
        SetLocked(true);
        GearViewContext.PlaySound(AudioData.AudioKey.Upgrade_Gun);
        (inspectedSide ? CurrentBars : SelectedBars).Animate();
        // GunUpgrade levels the gun and saves right after starting this routine, so by the end of
        // the wait ReInitialize reads the new level.
        yield return new WaitForSeconds(GunUpgrade.PresentationSeconds);
        SetLocked(false);
        ReInitialize();
    }

    private void SetLocked(bool locked)
    {
        // Both buttons lock together, whichever side is being upgraded, since the refresh at the
        // end redraws both.
        _upgrading = locked;
        if (currentGun_UpgradeButton != null)
        {
            currentGun_UpgradeButton!.Locked = locked;
        }

        if (selectedGun_UpgradeButton != null)
        {
            selectedGun_UpgradeButton!.Locked = locked;
        }
    }
}
