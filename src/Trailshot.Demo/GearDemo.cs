/*
 * Drives the gear screens from one switch over screen names. Start fills the player record through
 * Fill and then shows the screen chosen by the scene; after that, the demo's buttons call Show
 * directly. Show reaches the catalogue and the record through the GameManager and
 * PlayerDataBaseManager instances, so both must exist by the first frame. Most screens are reached
 * in two steps: Tab brings up the right menu tab, then a list, popup or scroll position is opened
 * on it.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.UI;

namespace Trailshot.Demo;

using static MainMenuSceneManager;

/// <summary>Fills the demo's record on its first frame and opens the screens the demo's buttons ask for.</summary>
public sealed class GearDemo : Component
{
    /// <summary>
    /// These values are both the cases of Show and the endings of the scene names GearDemoScene
    /// registers, so changing one also changes the name that opens its scene.
    /// </summary>
    public const string Inventory = "Inventory";
    public const string GunList = "GunList";
    public const string TabGuns = "TabGuns";
    public const string Compare = "Compare";
    public const string Selected = "Selected";
    public const string Locked = "Locked";
    public const string Ammo = "Ammo";
    public const string Bullet = "Bullet";
    public const string OutOfAmmo = "OutOfAmmo";
    public const string NotEnoughCash = "NotEnoughCash";
    public const string NotEnoughGems = "NotEnoughGems";
    public const string Confirm = "Confirm";

    /// <summary>
    /// GearDemoScene sets this and the two references below after adding the component; Start
    /// relies on them.
    /// </summary>
    public string screen = Inventory;
    public MainMenuSceneManager? menu;
    public RanOutOfAmmoPopUp? ranOutOfAmmo;

    /// <summary>
    /// Without a menu, catalogue or record this logs an error and changes nothing. A name that
    /// matches no case does nothing.
    /// </summary>
    public void Show(string name)
    {
        var catalogue = GameManager.Instance?.AllGearData;
        var gear = PlayerDataBaseManager.Instance?.GearSaveData;
        if (menu == null || catalogue is null || gear is null)
        {
            Logger.Error("[Demo] The gear demo has no catalogue or record to show.");
            return;
        }

        var guns = catalogue.allGunData;
        var ammo = catalogue.allAmmoData;
        switch (name)
        {
            case Inventory:
                Tab(MainMenuState.INVENTORY);
                break;
            case GunList:
                Tab(MainMenuState.INVENTORY);
                menu!.GearInventoryManager?.GearInventoryViewInstance?.gunInventoryView?.SpawnGunList();
                break;
            case TabGuns:
                Tab(MainMenuState.INVENTORY);
                ScrollTabToGuns();
                break;
            case Compare or Selected or Locked:
                Tab(MainMenuState.INVENTORY);
                // Selected takes the gun in use, Locked the first in the catalogue that the record
                // lacks, and Compare the last one owned that is not in use. If none fits, gun is
                // null and the plain inventory tab stays open.
                var gun = name switch
                {
                    Selected => guns.GetGunData(gear.currentGunName),
                    Locked => guns.allGunData.FirstOrDefault(g => gear.GetGun(g.gunType) is null),
                    _ => guns.allGunData.LastOrDefault(g => gear.GetGun(g.gunType) is not null && g.gunType != gear.currentGunName),
                };
                if (gun is not null)
                {
                    menu!.GearInventoryManager?.GearInventoryViewInstance?.GunList?.SpawnGunPopUp(gun);
                }

                break;
            case Ammo:
                Tab(MainMenuState.AMMO);
                break;
            case Bullet or Confirm:
                Tab(MainMenuState.AMMO);
                menu!.GearInventoryManager?.SpawnBulletPopup(AmmoType.Ripper);
                // Confirm builds on Bullet: the purchase question opens after the bullet popup,
                // for the first deal of the same ammunition. With no deal, only the bullet popup
                // shows.
                if (name == Confirm && ammo.GetAmmoData(AmmoType.Ripper)?.ammoDeals.FirstOrDefault() is { } deal)
                {
                    GameManager.Instance!.PurchasePopUpManager?.ShowConfirmPurchasePopUp(deal, Scripts.Modules.Shop.ShopDealView.ConfirmTitle, null);
                }

                break;
            case OutOfAmmo:
                Tab(MainMenuState.AMMO);
                RunOut(gear, ammo);
                break;
            case NotEnoughCash:
                // No tab is chosen here, so the popup opens over whichever one is showing. The
                // amount is passed in outright and does not depend on the cash in the record.
                GameManager.Instance!.PurchasePopUpManager?.ShowBuyCashPopUp(550);
                break;
            case NotEnoughGems:
                GameManager.Instance!.PurchasePopUpManager?.ShowBuyGemsPopUp(30);
                break;
        }
    }

    protected override void Start()
    {
        // Filling comes first because Compare, Selected and Locked choose their gun by what the
        // record holds.
        Fill();
        Show(screen);
    }

    // A player some matches in: cash and gems, a few guns with cards (some enough for a level), hunter cards, stock.
    private static void Fill()
    {
        var record = PlayerDataBaseManager.Instance;
        var catalogue = GameManager.Instance?.AllGearData;
        if (record is null || catalogue is null)
        {
            return;
        }

        var gear = record.GearSaveData;
        gear.GetCurrentGun();
        gear.GetCurrentHunter();
        gear.GetCurrentAmmo();
        var guns = catalogue.allGunData;
        gear.AddGun(catalogue.initialGun, 3);
        // Each entry is a rarity, a position among the guns of that rarity, and a number of cards.
        // (Common, 3, 1) asks for the fourth common gun with one card; the check on Count skips it
        // if there are fewer than four.
        foreach (var (rarity, index, cards) in new[] { (GearRarity.Common, 3, 1), (GearRarity.Rare, 0, 5), (GearRarity.Rare, 3, 0), (GearRarity.Epic, 0, 1) })
        {
            var ofRarity = guns.GetAllGunDataOfRarity(rarity);
            if (index < ofRarity.Count)
            {
                gear.AddGun(ofRarity[index], cards);
            }
        }

        gear.AddHunter(catalogue.initialHunter, 2);
        foreach (var (type, amount) in new[] { (AmmoType.Ripper, 5), (AmmoType.Piercer, 12) })
        {
            if (catalogue.allAmmoData.GetAmmoData(type) is { } entry)
            {
                gear.AddAmmo(entry, amount);
            }
        }

        record.SaveDataToDatabase();
        record.AddItem(new S_ItemAmount(ItemKey.CASH, 1250), "Demo");
        record.AddItem(new S_ItemAmount(ItemKey.GEM, 40), "Demo");
    }

    /// <summary>
    /// This and the two helpers below use menu without a check of their own, because Show has
    /// already made it.
    /// </summary>
    private void Tab(MainMenuState state)
    {
        if (menu!.CurrentState == state)
        {
            // Opening the same tab again starts it afresh, so the demo's buttons always show a clean screen.
            menu.ChangeState(state);
            return;
        }

        menu.TryChangeState(state);
    }

    // The tab's own gun list lies below its three panels.
    private void ScrollTabToGuns()
    {
        // The tab must already be open, as TabGuns sees to. If the view, its scroll area or the
        // title is not found, the tab stays where it is.
        var tab = menu!.GearInventoryManager?.GearInventoryViewInstance;
        var scroll = tab != null ? tab!.GetComponentInChildren<UIScrollView>() : null;
        var title = scroll != null ? scroll!.Content?.Transform.Find("AllGunsTitle")?.SceneObject.GetComponent<UIRect>() : null;
        if (title is not null)
        {
            HelperFunctionsUtility.ScrollRect_ScrollToItem(scroll!, title);
        }
    }

    // A bought type with one match left is played once more: the queue then offers more of it.
    private void RunOut(GearSaveData gear, AllAmmoData ammo)
    {
        if (ammo.GetAmmoData(AmmoType.Tracer) is not { } tracer || menu!.PopUpManager == null || ranOutOfAmmo == null)
        {
            return;
        }

        // The order matters: the type is stocked, made current and only then used up, so the
        // ammunition that runs out is the one selected. The round added is the one removed, so
        // repeated presses do not build up stock.
        gear.AddAmmo(tracer, 1);
        gear.SetCurrentAmmo(tracer);
        gear.RemoveAmmo(tracer, 1);
        // The routine runs on the popup manager, since the object holding ranOutOfAmmo is kept
        // inactive by GearDemoScene.
        menu.PopUpManager!.StartRoutine(ranOutOfAmmo!.IE_ShowPopupWhenConditionsAreMet());
    }
}
