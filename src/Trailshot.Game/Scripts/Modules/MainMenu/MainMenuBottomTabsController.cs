using Trailshot.Engine.Core;

namespace Scripts.Modules.MainMenu;

using static MainMenuSceneManager;

/// <summary>The bottom tab buttons: each asks the main menu for its tab and is drawn selected once it has it.</summary>
public class MainMenuBottomTabsController : Component
{
    public BottomTabButton? homeButton;
    public BottomTabButton? ammoButton;
    public BottomTabButton? inventoryButton;
    public BottomTabButton? shopButton;
    public BottomTabButton? leaderboardButton;

    /// <summary>The button drawn as selected.</summary>
    public BottomTabButton? previousSelectedButton;

    /// <summary>Binds the buttons; the scene already draws the home button selected.</summary>
    public void Initialize()
    {
        homeButton?.SetButton(ChangeToHome);
        ammoButton?.SetButton(ChangeToAmmo);
        inventoryButton?.SetButton(ChangeToInventory);
        shopButton?.SetButton(ChangeToShop);
        leaderboardButton?.SetButton(ChangeToLeaderboard);
        previousSelectedButton = homeButton;
    }

    public void ChangeToHome() => Change(MainMenuState.HOME, homeButton);

    public void ChangeToInventory() => Change(MainMenuState.INVENTORY, inventoryButton);

    public void ChangeToShop() => Change(MainMenuState.SHOP, shopButton);

    public void ChangeToAmmo() => Change(MainMenuState.AMMO, ammoButton);

    public void ChangeToLeaderboard() => Change(MainMenuState.LEADERBOARD, leaderboardButton);

    // The buttons are redrawn only after the old tab's screen is gone and the new one is made.
    private void Change(MainMenuState state, BottomTabButton? button)
    {
        if (Instance?.TryChangeState(state) != true)
        {
            return;
        }

        previousSelectedButton?.SetNotSelected();
        button?.SetSelected();
        previousSelectedButton = button;
    }
}
