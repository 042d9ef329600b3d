/*
 * Lets one upgrade test run against several screens by hiding how each is reached. Open switches
 * to the inventory tab, brings up the requested place and returns its upgrade button with a
 * function that reads the level label. The gun to upgrade must be the current one, and must be set
 * up before the call.
 */
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Gear.Support;
using static Scripts.Modules.MainMenu.MainMenuSceneManager;

namespace Trailshot.Game.Tests.Gear.Inventory;

/// <summary>Opens a place and reads its upgrade button and the level it shows.</summary>
public static class GunUpgradePlaces
{
    /// <summary>
    /// The level comes back as a function so that a caller can read the label again after a press;
    /// a string would keep the old text.
    /// </summary>
    public static (UpgradeButton Button, Func<string> ShownLevel) Open(GearScreensFixture f, GunUpgradePlace place)
    {
        f.Menu.TryChangeState(MainMenuState.INVENTORY);
        var tab = f.Menu.GearInventoryManager!.GearInventoryViewInstance!;
        switch (place)
        {
            case GunUpgradePlace.Panel:
                var panel = tab.gunInventoryView!;
                return (panel.upgradeButton!, () => panel.expBar!.LevelText!.Text);
            case GunUpgradePlace.Card:
                tab.gunInventoryView!.SpawnGunList();
                // The current gun is sorted to the top, so the first card is its card.
                var card = tab.gunInventoryView.spawnedGunList!.currentListCards[0];
                return (card.upgradeButton!, () => card.expBar!.LevelText!.Text);
            default:
                // Inspecting the current gun gives the single view, hence selectedGunView and not
                // the comparison.
                var current = f.Gun(f.Gear.currentGunName);
                tab.GunList!.SpawnGunPopUp(current);
                var view = tab.GunList.spawnedGunPopUp!.selectedGunView!;
                return (view.selectedGun_UpgradeButton!, () => view.selectedGunExpBar!.LevelText!.Text);
        }
    }

    public static UIButton Pressable(this UpgradeButton widget) => widget.upgradeButton!;

    /// <summary>
    /// Availability is read from the glow, apart from whether the button takes presses: a button
    /// without it can still be pressed and answers with a hint.
    /// </summary>
    public static bool IsShownAvailable(this UpgradeButton widget) => widget.glowAnimation!.ActiveSelf;
}
