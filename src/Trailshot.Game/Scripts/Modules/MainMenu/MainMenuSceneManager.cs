using KorvoPackage.Popups;
using Scripts.General;
using Scripts.Modules.MainMenu.Inventory;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;

namespace Scripts.Modules.MainMenu;

/// <summary>
/// The main menu's point of contact for the gear screens: where tab screens and popups are made,
/// the popup queue, and the tab machine for the gear tabs. The home, shop and leaderboard tabs only
/// show or hide what the scene gives them until their own screens exist.
/// </summary>
public class MainMenuSceneManager : Component
{
    private static MainMenuSceneManager? _instance;

    static MainMenuSceneManager() => StaticState.Register(() => _instance = null);

    public MainMenuBottomTabsController? bottomTabsController;
    public GearInventoryManager? gearInventoryManager;
    public PopupManager? popUpManager;

    /// <summary>The shop tab's manager; absent until the shop is built into the main menu.</summary>
    public ShopManager? shopManager;

    /// <summary>Where the main menu's popups are made (the ammunition popup among them).</summary>
    public Transform? popupsParent;

    /// <summary>Where tab screens are made.</summary>
    public Transform? stateParent;

    /// <summary>Everything of the home tab; shown only on it.</summary>
    public SceneObject? homeParent;

    public MainMenuState currentState;

    /// <summary>The tabs of the main menu; saved nowhere.</summary>
    public enum MainMenuState
    {
        HOME = 0,
        INVENTORY = 1,
        SHOP = 2,
        AMMO = 3,
        LEADERBOARD = 4,
    }

    /// <summary>The manager of the main menu now shown; absent once its scene is gone.</summary>
    public static MainMenuSceneManager? Instance => _instance != null ? _instance : null;

    public MainMenuBottomTabsController? BottomTabsController => bottomTabsController;

    public GearInventoryManager? GearInventoryManager => gearInventoryManager;

    public PopupManager? PopUpManager => popUpManager;

    public ShopManager? ShopManager => shopManager != null ? shopManager : null;

    public Transform? PopupsParent => popupsParent;

    public Transform? StateParent => stateParent;

    public MainMenuState CurrentState => currentState;

    /// <summary>Announces the change while the old tab still shows, then leaves it and enters the new one.</summary>
    public bool TryChangeState(MainMenuState newState)
    {
        if (newState == currentState)
        {
            return false;
        }

        GameManager.Instance?.GlobalListeners?.OnChangedMainMenuTabListener.Notify(null);
        ChangeState(newState);
        return true;
    }

    public void ChangeState(MainMenuState newState)
    {
        Leave(currentState);
        currentState = newState;
        Enter(newState);
    }

    protected override void Awake()
    {
        if (_instance != null && _instance != this)
        {
            Runtime.Destroy(SceneObject);
            return;
        }

        _instance = this;
        currentState = MainMenuState.HOME;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    private void Leave(MainMenuState state)
    {
        switch (state)
        {
            case MainMenuState.HOME:
                homeParent?.SetActive(false);
                break;
            case MainMenuState.INVENTORY:
                gearInventoryManager?.RemoveInventory();
                break;
            case MainMenuState.AMMO:
                gearInventoryManager?.RemoveAmmoList();
                break;
        }
    }

    private void Enter(MainMenuState state)
    {
        switch (state)
        {
            case MainMenuState.HOME:
                homeParent?.SetActive(true);
                break;
            case MainMenuState.INVENTORY:
                gearInventoryManager?.SpawnInventory();
                break;
            case MainMenuState.AMMO:
                gearInventoryManager?.SpawnAmmoList();
                break;
        }
    }
}
