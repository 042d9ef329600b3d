/*
 * Shows one gun either as owned or as locked, depending on whether the gear record has save data
 * for it. Initialize reads that record and the level data, then calls InitializeAsOwned or
 * InitializeAsNotOwned; it runs again after gear changes and upgrades, so both paths must undo
 * what the other one set. A press on the upgrade button goes through TryUpgrade to GunUpgrade,
 * which is given IE_Upgrade as a callback. The _upgrading flag ties these together by holding back
 * redraws and further presses while the animation plays.
 */
using System.Collections;
using System.Globalization;
using Scripts.Audio;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.Listeners;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Inventory;

using Scripts.Utils.ObserverModule;

/// <summary>One gun of the gun list: owned with its level, cards and upgrade, or locked with where it is found.</summary>
public class GunListCard : Component, IObserver<OnChangedGearListenerData>
{
    public const string FoundInTourText = "Found in tour ";

    public UILabel? gunNameText;
    public UILabel? powerText;
    public UILabel? lockedText;
    public UIImage? backgroundImage;
    public UIImage? expBarLevelBackground;
    public UIImage? selectedBackgroundImage;
    public UIImage? gunImage;
    public UIImage? upgradeButtonImage;
    public StatBar? damageStatBar;
    public StatBar? magnificationStatBar;
    public StatBar? muzzleVelocityStatBar;
    public StatBar? penetrationStatBar;
    public ExpBar? expBar;
    public UIButton? infoButton;
    public UpgradeButton? upgradeButton;

    /// <summary>Marks the current gun.</summary>
    public SceneObject? selectedParent;

    /// <summary>Covers a gun the player does not own.</summary>
    public SceneObject? lockedParent;

    /// <summary>The look of an upgrade that is not possible yet.</summary>
    public UIMaterial? grayMaterial;

    public GunData? gunData;

    /// <summary>None while the gun is not owned.</summary>
    public GunSaveData? gunSaveData;

    public GunLevelData? gunLevelData;
    public GunLevelData? nextGunLevelData;

    /// <summary>
    /// True from the start of IE_Upgrade until EndUpgradeLock. While it is set, ReceiveNotification
    /// does not redraw and TryUpgrade ignores presses.
    /// </summary>
    private bool _upgrading;

    public bool IsSelected { get; private set; }

    public UIButton? InfoButton => infoButton;

    /// <summary>
    /// Made anew at each read, so nothing stored in the wrapper itself lasts from one use to the
    /// next.
    /// </summary>
    private GunStatBars Bars => new(damageStatBar, magnificationStatBar, muzzleVelocityStatBar, penetrationStatBar);

    public void Initialize(GunData gun)
    {
        // Kept so that ReceiveNotification and the upgrade steps can call Initialize again without
        // being handed the gun.
        gunData = gun;
        var gear = GearViewContext.Gear;
        gunSaveData = gear?.GetGun(gun.gunType);
        // In the save data gunName holds the gun's type, while in GunData it is the text shown on
        // the card. With no current gun the comparison is false.
        IsSelected = gear?.GetCurrentGun()?.gunName == gun.gunType;
        if (gunNameText != null)
        {
            gunNameText!.Text = gun.gunName;
        }

        SetRarityVisuals(gun.rarity, IsSelected);
        selectedParent?.SetActive(IsSelected);
        if (gunImage != null)
        {
            gunImage!.Sprite = gun.gunInventorySprite;
        }

        if (gunSaveData is not null)
        {
            gunLevelData = gun.GetGunLevelData(gunSaveData.gunLevel);
            nextGunLevelData = gun.GetNextGunLevelData(gunSaveData.gunLevel);
            InitializeAsOwned();
        }
        else
        {
            // A locked gun has no saved level, so its stats are those of level 0 and its next
            // level is 1.
            gunLevelData = gun.GetGunLevelData(0);
            nextGunLevelData = gun.GetGunLevelData(1);
            InitializeAsNotOwned();
        }
    }

    public void SetRarityVisuals(GearRarity rarity, bool selected)
    {
        var guns = GearViewContext.Catalogue?.allGunData;
        if (guns is null)
        {
            return;
        }

        SetSprite(selectedBackgroundImage, guns.GetSelectedBackground(rarity));
        SetSprite(expBarLevelBackground, guns.GetExpBarLevelBackground(rarity));
        SetSprite(backgroundImage, selected ? guns.GetSelectCardSprite(rarity) : guns.GetCardSprite(rarity));
    }

    public void InitializeAsOwned()
    {
        // Missing level data leaves the card as it stands, with the locked cover not yet taken
        // off.
        if (gunData is null || gunSaveData is null || gunLevelData is null)
        {
            return;
        }

        Bars.Show(gunLevelData, GearViewContext.Catalogue?.maxStatData);
        SetPower(gunLevelData);
        expBar?.UpdateBar(gunData, gunSaveData);
        upgradeButton?.SceneObject.SetActive(true);
        if (upgradeButton != null)
        {
            if (GunUpgrade.CanUpgrade(gunData, gunSaveData))
            {
                // A null material takes off the gray that an earlier refresh may have put on.
                UIMaterial.Apply(upgradeButtonImage, null);
                // The handler keeps the price that was put on the button, so TryUpgrade passes on
                // what the player saw even if the price has changed by the time of the press.
                var price = GunUpgrade.Price(gunData, gunSaveData);
                upgradeButton!.SetButtonAsAvailable(price, () => TryUpgrade(price));
                if (nextGunLevelData is not null)
                {
                    Bars.Preview(gunLevelData, nextGunLevelData);
                }
            }
            else
            {
                UIMaterial.Apply(upgradeButtonImage, grayMaterial);
                upgradeButton!.SetButtonAsUnavailable(gunData);
                // The card may have shown a preview before this refresh, which would otherwise
                // stay on the bars.
                Bars.StopPreview();
            }
        }

        lockedParent?.SetActive(false);
    }

    public void InitializeAsNotOwned()
    {
        if (gunData is null || gunLevelData is null)
        {
            return;
        }

        Bars.Show(gunLevelData, GearViewContext.Catalogue?.maxStatData);
        SetPower(gunLevelData);
        // Starts from zero cards against the number needed by the upgrade row for level 0, or 0
        // when there is no such row.
        expBar?.UpdateBar(0, GearViewContext.UpgradeRowFrom(0)?.cardsNeededToReachThisLevel ?? 0, 0);
        // InitializeAsOwned switches this button on again, so the same card can turn from locked
        // to owned on a refresh.
        upgradeButton?.SceneObject.SetActive(false);
        infoButton?.SceneObject.SetActive(true);
        lockedParent?.SetActive(true);
        if (lockedText != null)
        {
            // Gives "Found in tour 3" for tour number 3, and a question mark when the gun has no
            // unlock tour.
            var tour = gunData.unlockedAtTour?.tourNumber.ToString(CultureInfo.InvariantCulture) ?? "?";
            lockedText!.Text = FoundInTourText + tour;
        }
    }

    /// <summary>Every change of the gear record is shown at once, except during this card's own upgrade, which refreshes when it ends.</summary>
    public void ReceiveNotification(OnChangedGearListenerData? data)
    {
        if (!_upgrading && gunData is not null)
        {
            Initialize(gunData);
        }
    }

    protected override void OnEnable() => GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Subscribe(this);

    protected override void OnDisable()
    {
        GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Unsubscribe(this);
        // If the card is disabled in the middle of an upgrade, the routine may not reach its own
        // end; a flag left set would make the card ignore gear changes and presses from then on.
        EndUpgradeLock();
    }

    private static void SetSprite(UIImage? image, Trailshot.Engine.Rendering.Sprite? sprite)
    {
        if (image != null)
        {
            image!.Sprite = sprite;
        }
    }

    private void SetPower(GunLevelData level)
    {
        if (powerText != null)
        {
            powerText!.Text = GearNumberText.Default(level.Power());
        }
    }

    private void TryUpgrade(S_ItemAmount shownPrice)
    {
        if (_upgrading || gunData is null)
        {
            return;
        }

        // A false result means no upgrade was started, so the card is redrawn to show the present
        // price and state. On success the redraw is left to IE_Upgrade.
        if (!GunUpgrade.TryUpgrade(gunData, shownPrice, () => StartRoutine(IE_Upgrade())))
        {
            Initialize(gunData);
        }
    }

    private IEnumerator IE_Upgrade()
    {
        _upgrading = true;
        if (upgradeButton != null)
        {
            upgradeButton!.Locked = true;
        }

        GearViewContext.PlaySound(AudioData.AudioKey.Upgrade_Gun);
        Bars.Animate();
        yield return new WaitForSeconds(GunUpgrade.PresentationSeconds);
        // The lock ends before the redraw, and Initialize reads the gear record afresh, so changes
        // skipped during the wait are picked up here.
        EndUpgradeLock();
        if (gunData is not null)
        {
            Initialize(gunData);
        }
    }

    private void EndUpgradeLock()
    {
        _upgrading = false;
        if (upgradeButton != null)
        {
            upgradeButton!.Locked = false;
        }
    }
}
