using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MainMenu;

using static MainMenuSceneManager;

/// <summary>The bottom tab buttons: each asks the main menu for its tab and is shown selected once it has it.</summary>
public class MainMenuBottomTabsController : Component
{
    public UIButton? homeButton;
    public UIButton? ammoButton;
    public UIButton? inventoryButton;
    public UIButton? shopButton;
    public UIButton? leaderboardButton;

    /// <summary>The button drawn as selected.</summary>
    public UIButton? previousSelectedButton;

    public void Initialize()
    {
        Bind(homeButton, ChangeToHome);
        Bind(ammoButton, ChangeToAmmo);
        Bind(inventoryButton, ChangeToInventory);
        Bind(shopButton, ChangeToShop);
        Bind(leaderboardButton, ChangeToLeaderboard);
        previousSelectedButton = homeButton;
    }

    public void ChangeToHome() => Change(MainMenuState.HOME, homeButton);

    public void ChangeToInventory() => Change(MainMenuState.INVENTORY, inventoryButton);

    public void ChangeToShop() => Change(MainMenuState.SHOP, shopButton);

    public void ChangeToAmmo() => Change(MainMenuState.AMMO, ammoButton);

    public void ChangeToLeaderboard() => Change(MainMenuState.LEADERBOARD, leaderboardButton);

    private static void Bind(UIButton? button, Action action)
    {
        if (button != null)
        {
            button!.OnClick.AddListener(action);
        }
    }

    // The buttons' selected and not-selected looks belong to the tab buttons of the main menu proper.
    private void Change(MainMenuState state, UIButton? button)
    {
        if (Instance?.TryChangeState(state) == true)
        {
            previousSelectedButton = button;
        }
    }
}
