using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Popups;
using Scripts.Audio;
using Scripts.Modules.AutomaticPopups;
using Scripts.Modules.Offers.CommonOffers;
using Scripts.Modules.Offers.HUD;
using Scripts.General;
using Scripts.Modules.Chests.AdChest;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu.Inventory;
using Scripts.Modules.PlayerInfo;
using Scripts.Modules.Shop;
using Scripts.Modules.Tours.UI;
using Trailshot.Engine.Core;

namespace Scripts.Modules.MainMenu;

/// <summary>
/// The main menu's single point of contact: it brings up every part of the scene in one fixed order,
/// keeps the player header current, runs the tab machine and hands other parts the scene objects
/// they need (where popups and tab screens are made, the popup queue).
/// </summary>
public class MainMenuSceneManager : Component, IInitializable
{
    private static MainMenuSceneManager? _instance;

    static MainMenuSceneManager() => StaticState.Register(() => _instance = null);

    /// <summary>The header strip; hidden on the shop and leaderboard tabs.</summary>
    public SceneObject? topDisplayContainer;
    public PlayerNameView? playerNameView;
    public PlayerTrophyView? playerTrophyView;
    public PlayerCashCurrencyView? playerCashCurrencyView;
    public PlayerGemCurrencyView? playerGemCurrencyView;

    // The parts the start-up brings up in its fixed order. Each part not yet in the game is left
    // absent and its step is skipped; the part, once built, takes its place here.
    public SelectTourView? selectTourView;
    public IInitializable? chestSlotsManager;
    public IInitializable? pageManager;
    public IInitializable? shopManager;
    public IInitializable? specialOffersManager;
    public IInitializable? specialOffersHudManager;
    public IInitializable? automaticPopupManager;

    /// <summary>The home tab's advertisement chest.</summary>
    public AdChestManager? adChestManager;


    public MainMenuBottomTabsController? bottomTabsController;
    public GearInventoryManager? gearInventoryManager;
    public PopupManager? popUpManager;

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

    public SelectTourView? SelectTourView => selectTourView;

    public AdChestManager? AdChestManager => adChestManager;

    /// <summary>The shop tab's manager; absent until the shop is built into the main menu.</summary>
    public ShopManager? ShopManager => shopManager is ShopManager shop && shop != null ? shop : null;

    public SpecialOffersManager? SpecialOffersManager => specialOffersManager is SpecialOffersManager offers && offers != null ? offers : null;

    public SpecialOffersHudManager? SpecialOffersHudManager => specialOffersHudManager is SpecialOffersHudManager hud && hud != null ? hud : null;

    public AutomaticPopupManager? AutomaticPopupManager => automaticPopupManager is AutomaticPopupManager popups && popups != null ? popups : null;

    public Transform? PopupsParent => popupsParent;

    public Transform? StateParent => stateParent;

    public MainMenuState CurrentState => currentState;

    /// <summary>Brings up the scene's parts in order; each step may rely on the ones before it.</summary>
    public void Initialize()
    {
        currentState = MainMenuState.HOME;
        playerNameView?.UpdateName();
        playerTrophyView?.UpdateTrophyAmount();
        playerCashCurrencyView?.UpdateAmount();
        playerGemCurrencyView?.UpdateAmount();
        selectTourView?.Initialize();
        chestSlotsManager?.Initialize();
        pageManager?.Initialize();
        shopManager?.Initialize();
        bottomTabsController?.Initialize();
        specialOffersManager?.Initialize();
        specialOffersHudManager?.Initialize();
        automaticPopupManager?.Initialize();
        AudioManager.Instance?.PlayMusic(MusicData.MusicKey.MainMenu, true);
        GameManager.Instance?.LeaderboardsManager?.UpdateLeaderboards();
    }

    /// <summary>Where flying currency lands: the cash icon of the header; no other currency has one.</summary>
    public Transform? GetTopPosOfCurrency(ItemKey key) => key == ItemKey.CASH ? playerCashCurrencyView?.CurrencyImageTransform : null;

    public void UpdateDisplays()
    {
        playerGemCurrencyView?.UpdateAmount();
        playerCashCurrencyView?.UpdateAmount();
    }

    public void OnChangedPlayerName() => playerNameView?.UpdateName();

    public void SetTopDisplaysEnabled(bool enabled) => topDisplayContainer?.SetActive(enabled);

    public void SpawnInventory() => gearInventoryManager?.SpawnInventory();

    public void RemoveInventory() => gearInventoryManager?.RemoveInventory();

    public void SpawnAmmo() => gearInventoryManager?.SpawnAmmoList();

    public void RemoveAmmo() => gearInventoryManager?.RemoveAmmoList();

    public void SpawnShop() => ShopManager?.ShowShop();

    public void RemoveShop() => ShopManager?.CloseShop();

    public void SpawnLeaderboard() => GameManager.Instance?.LeaderboardsManager?.SpawnLeaderboardUI();

    public void RemoveLeaderboard() => GameManager.Instance?.LeaderboardsManager?.RemoveLeaderboardUI();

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

    // On the first frame, so every part of the scene has come up before it is initialised.
    protected override void Start()
    {
        if (ReferenceEquals(_instance, this))
        {
            Initialize();
        }
    }

    protected override void OnEnable()
    {
        PlayerDataBaseManager.OnChangedPlayerName += OnChangedPlayerName;
        PlayerDataBaseManager.OnChangedItem += UpdateDisplays;
    }

    protected override void OnDisable()
    {
        PlayerDataBaseManager.OnChangedPlayerName -= OnChangedPlayerName;
        PlayerDataBaseManager.OnChangedItem -= UpdateDisplays;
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
                RemoveInventory();
                break;
            case MainMenuState.SHOP:
                RemoveShop();
                break;
            case MainMenuState.AMMO:
                RemoveAmmo();
                break;
            case MainMenuState.LEADERBOARD:
                RemoveLeaderboard();
                break;
        }
    }

    private void Enter(MainMenuState state)
    {
        switch (state)
        {
            case MainMenuState.HOME:
                homeParent?.SetActive(true);
                SetTopDisplaysEnabled(true);
                break;
            case MainMenuState.INVENTORY:
                SpawnInventory();
                SetTopDisplaysEnabled(true);
                break;
            case MainMenuState.SHOP:
                SpawnShop();
                SetTopDisplaysEnabled(false);
                break;
            case MainMenuState.AMMO:
                SpawnAmmo();
                SetTopDisplaysEnabled(true);
                break;
            case MainMenuState.LEADERBOARD:
                SpawnLeaderboard();
                SetTopDisplaysEnabled(false);
                break;
        }
    }
}
