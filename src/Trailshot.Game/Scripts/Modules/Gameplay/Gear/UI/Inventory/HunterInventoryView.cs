/*
 * Shows the current hunter from the gear record and sells its next level. Initialize runs three
 * steps whose order matters: GetCurrentHunter loads the data fields, SetView fills the labels and
 * bars from them, and CheckUpgradeButton sets the button and the preview of the next level. A
 * press on the button runs Upgrade, which pays through PurchaseManager and then calls Initialize
 * again. Without a current hunter the data fields are null and the last two steps change nothing
 * on screen.
 */
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Purchase;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Inventory;

/// <summary>The current hunter on the inventory tab: its stats, its cards and its paid upgrade.</summary>
public class HunterInventoryView : Component
{
    public const string ScoreBonusName = "Score Bonus";
    public const string SlowMotionName = "Slow Motion";
    public const string ZoomTimeName = "Zoom Time";

    public UILabel? nameText;
    public UIImage? hunterImage;
    public StatBar? scoreBonusStatBar;
    public StatBar? slowMotionStatBar;
    public StatBar? zoomTimeStatBar;

    /// <summary>The hunter cards.</summary>
    public ExpBar? expBar;

    /// <summary>Nothing fills it.</summary>
    public ExpBar? gameExpBar;

    public UpgradeButton? upgradeButton;

    public HunterSaveData? hunterSaveData;
    public HunterData? hunterData;
    public HunterLevelData? hunterLevelData;
    public HunterLevelData? nextHunterLevelData;

    public void Initialize()
    {
        GetCurrentHunter();
        SetView();
        CheckUpgradeButton();
    }

    public void GetCurrentHunter()
    {
        // Each lookup depends on the one before it, and all four fields are assigned on every
        // call, so no data of a former hunter is left behind.
        hunterSaveData = GearViewContext.Gear?.GetCurrentHunter();
        hunterData = hunterSaveData is null ? null : GearViewContext.Catalogue?.allHunterData.GetHunterData(hunterSaveData.hunterName);
        hunterLevelData = hunterSaveData is null ? null : hunterData?.GetHunterLevelData(hunterSaveData.level);
        nextHunterLevelData = hunterSaveData is null ? null : hunterData?.GetNextHunterLevelData(hunterSaveData.level);
    }

    public void SetView()
    {
        if (hunterData is null || hunterSaveData is null || hunterLevelData is null)
        {
            return;
        }

        if (nameText != null)
        {
            nameText!.Text = hunterData.hunterName;
        }

        if (hunterImage != null)
        {
            hunterImage!.Sprite = hunterData.kneeUpHunterSprite;
        }

        var max = GearViewContext.Catalogue?.maxStatData;
        scoreBonusStatBar?.Initialize(ScoreBonusName, hunterLevelData.scoreBonus, max?.maxHunterScoreBonus ?? 0f);
        slowMotionStatBar?.Initialize(SlowMotionName, hunterLevelData.slowMotion, max?.maxHunterSlowMotion ?? 0f);
        zoomTimeStatBar?.Initialize(ZoomTimeName, hunterLevelData.zoomTime, max?.maxHunterZoomTime ?? 0f);
        expBar?.UpdateBar(hunterData, hunterSaveData);
    }

    /// <summary>Unlike a gun's, the hunter's button is only available while the cash suffices too.</summary>
    public void CheckUpgradeButton()
    {
        if (hunterData is null || hunterSaveData is null || upgradeButton == null)
        {
            return;
        }

        if (hunterSaveData.CanUpgradeHunter(hunterData))
        {
            // The handler is Upgrade itself and not a fixed price, so the price is worked out
            // again at the moment of the press.
            upgradeButton!.SetButtonAsAvailable(Price(), Upgrade);
            SetUpgradeView();
        }
        else
        {
            upgradeButton!.SetButtonAsUnavailable(hunterData);
            SetNotUpgadableView();
        }
    }

    public void SetUpgradeView()
    {
        // With no next level there is no gain to preview.
        if (hunterLevelData is null || nextHunterLevelData is null)
        {
            return;
        }

        // The bars take the gain and not the new total: a bonus of 10 now and 15 at the next level
        // passes 5.
        scoreBonusStatBar?.SetUpgrade(nextHunterLevelData.scoreBonus - hunterLevelData.scoreBonus);
        slowMotionStatBar?.SetUpgrade(nextHunterLevelData.slowMotion - hunterLevelData.slowMotion);
        zoomTimeStatBar?.SetUpgrade(nextHunterLevelData.zoomTime - hunterLevelData.zoomTime);
    }

    /// <summary>
    /// Needed because the bars outlive a refresh, so a preview set by an earlier CheckUpgradeButton
    /// would stay visible.
    /// </summary>
    public void SetNotUpgadableView()
    {
        scoreBonusStatBar?.StopUpgradeView();
        slowMotionStatBar?.StopUpgradeView();
        zoomTimeStatBar?.StopUpgradeView();
    }

    /// <summary>Pays and levels in one step; short of cash, the purchase service offers cash and nothing changes.</summary>
    public void Upgrade()
    {
        if (hunterData is null || hunterSaveData is null)
        {
            return;
        }

        // Shown available earlier, but the cards or the cash may have gone since: show it as it is now.
        if (!hunterSaveData.CanUpgradeHunter(hunterData))
        {
            Initialize();
            return;
        }

        // The callback upgrades the hunter held here, even if another Initialize replaces
        // hunterData before the purchase completes.
        var hunter = hunterData;
        PurchaseManager.TryPurchase(Price(), () =>
        {
            // The order counts: the level is raised, then saved, and only then does Initialize
            // read the record again to show the new level.
            GearViewContext.Gear?.UpgradeHunter(hunter);
            GearViewContext.Save();
            Initialize();
        }, null, true);
    }

    /// <summary>
    /// The cost comes from the upgrade row for the present level, with a missing hunter treated as
    /// level 0. When there is no row, the price is 0 cash.
    /// </summary>
    private S_ItemAmount Price() =>
        GearViewContext.UpgradeRowFrom(hunterSaveData?.level ?? 0)?.GetHunterCost() ?? new S_ItemAmount(ItemKey.CASH, 0f);
}
