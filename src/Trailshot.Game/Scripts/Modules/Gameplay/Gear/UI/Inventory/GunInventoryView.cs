/*
 * Shows the current gun on the inventory tab, sells its upgrade and opens the full-screen gun
 * list. ReadCurrentGun loads the record, gun and levels into fields, then SetView and
 * CheckUpgradeButton draw from them, so they must run in that order. After a paid upgrade
 * IE_Upgrade animates, waits and repeats those three steps. SpawnGunList hides the tab behind the
 * list and passes ReactivateInventory as the way back.
 */
using System.Collections;
using Scripts.Audio;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Inventory;

/// <summary>The current gun on the inventory tab: its stats, its cards, its upgrade and the way to every gun.</summary>
public class GunInventoryView : Component
{
    /// <summary>The full-screen gun list.</summary>
    public Template<GunList>? gunListPrefab;

    public UILabel? nameText;
    public UIImage? gunImage;
    public StatBar? damageStatBar;
    public StatBar? magnificationStatBar;
    public StatBar? muzzleVelocityStatBar;
    public StatBar? penetrationStatBar;
    public ExpBar? expBar;
    public UpgradeButton? upgradeButton;
    public UIButton? gunListButton;

    public GunSaveData? gunSaveData;
    public GunData? gunData;
    public GunLevelData? gunLevelData;
    public GunLevelData? nextGunLevelData;
    /// <summary>
    /// The last list spawned from here, kept so that opening another can destroy it.
    /// </summary>
    public GunList? spawnedGunList;

    /// <summary>
    /// Blocks further presses while an upgrade plays; cleared by the routine's end, by Initialize
    /// and on disable.
    /// </summary>
    private bool _upgrading;

    private GunStatBars Bars => new(damageStatBar, magnificationStatBar, muzzleVelocityStatBar, penetrationStatBar);

    public void Initialize()
    {
        // Starts from an unlocked button, in case an earlier presentation never finished.
        EndUpgradeLock();
        ReadCurrentGun();
        SetView();
        CheckUpgradeButton();
        if (gunListButton != null)
        {
            gunListButton!.OnClick.RemoveAllListeners();
            gunListButton.OnClick.AddListener(SpawnGunList);
        }
    }

    public void SetView()
    {
        // Without a current gun the widgets keep what they last showed.
        if (gunData is null || gunSaveData is null || gunLevelData is null)
        {
            return;
        }

        if (nameText != null)
        {
            nameText!.Text = gunData.gunName;
        }

        if (gunImage != null)
        {
            gunImage!.Sprite = gunData.gunInventorySprite;
        }

        Bars.Show(gunLevelData, GearViewContext.Catalogue?.maxStatData);
        expBar?.UpdateBar(gunData, gunSaveData);
    }

    public void CheckUpgradeButton()
    {
        if (gunData is null || upgradeButton == null)
        {
            return;
        }

        if (GunUpgrade.CanUpgrade(gunData, gunSaveData))
        {
            // The price on the button is also the one sent with the press, so GunUpgrade can tell
            // when it is out of date.
            var price = GunUpgrade.Price(gunData, gunSaveData);
            upgradeButton!.SetButtonAsAvailable(price, () => TryUpgrade(price));
            if (gunLevelData is not null && nextGunLevelData is not null)
            {
                Bars.Preview(gunLevelData, nextGunLevelData);
            }
        }
        else
        {
            upgradeButton!.SetButtonAsUnavailable(gunData);
            // Clears a preview left from before, for example when an upgrade has used up the spare
            // cards.
            Bars.StopPreview();
        }
    }

    /// <summary>Swaps the whole tab content for the full-screen list of every gun.</summary>
    public void SpawnGunList()
    {
        if (spawnedGunList != null)
        {
            Runtime.Destroy(spawnedGunList!.SceneObject);
        }

        // Checked before anything is hidden, so a missing prefab or content leaves the tab
        // visible.
        var content = GearTabContent.Of(this);
        if (gunListPrefab is null || content == null)
        {
            return;
        }

        // The list is placed beside the content, under the same parent; inside the content it
        // would be hidden along with it by the last step.
        spawnedGunList = gunListPrefab.Instantiate(content!.Transform.Parent);
        spawnedGunList.Initialize(ReactivateInventory);
        content.SetActive(false);
    }

    public void ReactivateInventory()
    {
        // The content is shown again first, then everything is read anew, since the current gun or
        // its level may have changed in the list.
        GearTabContent.Of(this)?.SetActive(true);
        Initialize();
    }

    protected override void OnDisable() => EndUpgradeLock();

    private void TryUpgrade(S_ItemAmount shownPrice)
    {
        if (_upgrading || gunData is null)
        {
            return;
        }

        // On refusal the gun no longer matches what is shown, so it is read and drawn again. On
        // true the routine does the redraw, and only if the price is paid.
        if (!GunUpgrade.TryUpgrade(gunData, shownPrice, () => StartRoutine(IE_Upgrade())))
        {
            ReadCurrentGun();
            SetView();
            CheckUpgradeButton();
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
        // The level is already raised and saved during this wait, so leaving the tab now loses
        // only the animation.
        yield return new WaitForSeconds(GunUpgrade.PresentationSeconds);
        EndUpgradeLock();
        ReadCurrentGun();
        SetView();
        CheckUpgradeButton();
    }

    private void EndUpgradeLock()
    {
        _upgrading = false;
        if (upgradeButton != null)
        {
            upgradeButton!.Locked = false;
        }
    }

    /// <summary>
    /// The four fields are replaced together so that they describe one gun. Without a record all
    /// become null; with a record but no catalogue entry, only the record remains.
    /// </summary>
    private void ReadCurrentGun()
    {
        gunSaveData = GearViewContext.Gear?.GetCurrentGun();
        gunData = gunSaveData is null ? null : GearViewContext.Catalogue?.allGunData.GetGunData(gunSaveData.gunName);
        gunLevelData = gunSaveData is null ? null : gunData?.GetGunLevelData(gunSaveData.gunLevel);
        nextGunLevelData = gunSaveData is null ? null : gunData?.GetNextGunLevelData(gunSaveData.gunLevel);
    }
}
