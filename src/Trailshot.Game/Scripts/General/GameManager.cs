using KorvoPackage.Core;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.AutomaticPopups;
using Scripts.Modules.Chests;
using Scripts.Modules.Chests.Cards;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.FreeChests;
using Scripts.General.Advertise;
using Scripts.General.Initialization;
using Scripts.General.UI;
using Scripts.Modules.Debug;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Inputs;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Loading;
using Scripts.Modules.Matchmaking;
using Scripts.Modules.Matchmaking.OpponentInfoGeneration;
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop;
using Scripts.Modules.Tours;
using Scripts.Modules.TrophiesModule;
using Scripts.Modules.TutorialModule;
using Systems.QuestMissions;
using Systems.QuestMissions.Data;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Core;
using TutorialPackage.Scripts.Core;

namespace Scripts.General;

/// <summary>
/// The service locator: the one persistent object through which every part of the game reaches the
/// shared data assets and the program-wide services. Scene set-up fills the assets and services; the
/// event hub and the global input map are made here.
/// </summary>
public class GameManager : PersistentSingleton<GameManager>, IInitializable
{
    private const int TargetFrameRate = 60;

    public AllTours? allTours;
    public AllGearData? allGearData;
    public AllChestData? allChests;
    public OpponentProfilePicturesData? opponentProfilePictureGenerator;
    public CardViewData? cardViewData;
    public AllQuestMissionsData? allQuestsMissionsData;
    public AllDailyAndWeeklyQuestsData? allDailyAndWeeklyQuestsData;
    public AllDailyAndWeeklyCurrentSeasonData? allDailyAndWeeklyCurrentSeasonData;
    public AllGameVisualSettingsData? allGameVisualSettingsData;
    public ShopData? shopData;
    public LeaderboardInfoData? leaderboardInfoData;
    public GlobalListeners? globalListeners;
    public GameInfoManager? gameInfoManager;
    public ItemsManager? itemsManager;
    public TutorialManager? tutorialManager;
    public TutorialSpawner? tutorialSpawner;
    public AnimalsSettings? animalsSettings;
    public MatchmakingSpawner? matchmakingSpawner;
    public ChestManager? chestManager;
    public PurchasePopUpManager? purchasePopUpManager;
    public FreeChestManager? freeChestManager;
    public LoadingManager? loadingManager;
    public QuestMissionsManager? questMissionsManager;
    public DebugManager? debugManager;
    public TrophiesManager? trophiesManager;

    /// <summary>The ads SDK wrapper; features go through <see cref="advertiseService"/>, so it has no accessor.</summary>
    public AdvertiseManager? advertiseManager;
    public AdvertiseService? advertiseService;
    public LeaderboardsManager? leaderboardManagers;
    public MonthlyCardManager? monthlyCardManager;
    public bool isSinglePlay = true;

    /// <summary>Never changed; the match's hunter and gun models read it.</summary>
    public bool isThirdPerson = true;
    public GlobalControls? globalControls;

    public AllTours? AllTours => allTours;

    public AllGearData? AllGearData => allGearData;

    public AllChestData? AllChests => allChests;

    public OpponentProfilePicturesData? OpponentProfilePicturesData => opponentProfilePictureGenerator;

    public CardViewData? CardViewData => cardViewData;

    public AllQuestMissionsData? AllQuestsMissionsData => allQuestsMissionsData;

    public AllDailyAndWeeklyQuestsData? AllDailyAndWeeklyQuestsData => allDailyAndWeeklyQuestsData;

    public AllDailyAndWeeklyCurrentSeasonData? AllDailyAndWeeklyCurrentSeasonData => allDailyAndWeeklyCurrentSeasonData;

    public AllGameVisualSettingsData? AllGameVisualSettingsData => allGameVisualSettingsData;

    public ShopData? ShopData => shopData;

    public LeaderboardInfoData? LeaderboardInfoData => leaderboardInfoData;

    public GlobalListeners? GlobalListeners => globalListeners;

    public GameInfoManager? GameInfoManager => gameInfoManager;

    public ItemsManager? ItemsManager => itemsManager;

    public TutorialManager? TutorialManager => tutorialManager;

    public TutorialSpawner? TutorialSpawner => tutorialSpawner;

    public AnimalsSettings? AnimalsSettings => animalsSettings;

    public MatchmakingSpawner? MatchmakingSpawner => matchmakingSpawner;

    public ChestManager? ChestManager => chestManager;

    public PurchasePopUpManager? PurchasePopUpManager => purchasePopUpManager;

    public FreeChestManager? FreeChestManager => freeChestManager;

    public LoadingManager? LoadingManager => loadingManager;

    public QuestMissionsManager? QuestMissionsManager => questMissionsManager;

    public DebugManager? DebugManager => debugManager;

    public TrophiesManager? TrophiesManager => trophiesManager;

    public AdvertiseService? AdvertiseService => advertiseService;

    public LeaderboardsManager? LeaderboardsManager => leaderboardManagers;

    public MonthlyCardManager? MonthlyCardManager => monthlyCardManager;

    public bool IsSinglePlay => isSinglePlay;

    public bool IsThirdPerson => isThirdPerson;

    public GlobalControls? GlobalControls => globalControls;

    /// <summary>The automatic popups shown since the game started; never saved.</summary>
    public List<AutomaticPopupData> ShowedPopupsInThisSession { get; set; } = [];

    /// <summary>
    /// Sets the frame rate, stamps the first start into the player record, makes the event hub,
    /// starts the free-chest and league services and enables the global input map.
    /// </summary>
    public void Initialize()
    {
        Time.TargetFrameRate = TargetFrameRate;

        if (PlayerDataBaseManager.Instance is { } record)
        {
            record.SetFirstSession();
        }
        else
        {
            Runtime.Log.Error("There is no player record to stamp the first start into; the record manager must come up before the game manager.");
        }

        globalListeners = new GlobalListeners();
        InitializeService(freeChestManager, nameof(freeChestManager), m => m.Initialize());
        InitializeService(leaderboardManagers, nameof(leaderboardManagers), m => m.Initialize());

        globalControls = new GlobalControls();
        globalControls.GlobalActions.Enable();
    }

    /// <summary>
    /// Once every start-up step has finished: a player who has not finished the first gameplay
    /// tutorial goes into a match on the tutorial tour, everyone else to the main menu; the loading
    /// screen covers the load, then rewarded ads start loading.
    /// </summary>
    public void OnFinishLoad(float timeSpentOnLoad)
    {
        var scene = ApplicationScene.MainMenu;
        var matchTour = StartUpRoute.MatchOnFirstTour ? allTours?.GetFirstTour() : null;
        if (matchTour is null && !StartUpRoute.MainMenuWhateverTheRecord && NeedsFirstGameplayTutorial())
        {
            matchTour = TutorialTour();
        }

        if (matchTour is not null)
        {
            if (gameInfoManager)
            {
                gameInfoManager!.CreateGameInfo(matchTour);
            }
            else
            {
                Runtime.Log.Error($"There is no match descriptor service for the match on {matchTour.tourName}.");
            }

            scene = ApplicationScene.Gameplay;
        }

        var loading = ApplicationManager.GetLoadSceneAscyncOperation(scene);
        if (loadingManager)
        {
            loadingManager!.StartRoutine(loadingManager.AsyncLoading(loading, null, timeSpentOnLoad));
        }
        else
        {
            Runtime.Log.Warning($"There is no loading screen to cover the load of {scene}.");
        }

        if (advertiseManager)
        {
            advertiseManager!.InitializeRewardedAds();
        }
        else
        {
            Runtime.Log.Warning("There is no advertisement manager; rewarded ads are not loaded.");
        }
    }

    public void SetIsSinglePlay(bool isSinglePlay) => this.isSinglePlay = isSinglePlay;

    /// <summary>Remembers the popup for this run (once) and has the record store its opening moment (every time).</summary>
    public void OnShowAutomaticPopup(AutomaticPopupData automaticPopupData)
    {
        if (automaticPopupData is null)
        {
            Runtime.Log.Error("An automatic popup was shown without its data.");
            return;
        }

        if (!ShowedPopupsInThisSession.Contains(automaticPopupData))
        {
            ShowedPopupsInThisSession.Add(automaticPopupData);
        }

        if (PlayerDataBaseManager.Instance is { } record)
        {
            record.OnOpenAutomaticPopup(automaticPopupData.name);
        }
        else
        {
            Runtime.Log.Error($"There is no player record to store the opening of {automaticPopupData.name} in.");
        }
    }

    protected override void OnInstanceAwake() => Initialize();

    /// <summary>Runs after every object of the first scene has come up.</summary>
    protected override void Start()
    {
        InitializeService(itemsManager, nameof(itemsManager), m => m.Initialize());
        InitializeService(monthlyCardManager, nameof(monthlyCardManager), m => m.Initialize());
    }

    // The global map would otherwise stay enabled in the input system after the locator is gone.
    protected override void OnInstanceDestroy() => globalControls?.Dispose();

    // Without a record or a tutorial to play, the tutorial cannot run: the player goes to the main menu.
    private bool NeedsFirstGameplayTutorial()
    {
        var key = tutorialSpawner ? tutorialSpawner!.FirstGameplayTutorialData?.tutorialKey : null;
        if (string.IsNullOrEmpty(key))
        {
            Runtime.Log.Error("There is no first gameplay tutorial; the game opens on the main menu. It is not owed: matches are settled without it.");
            return false;
        }

        if (PlayerDataBaseManager.Instance is not { } record)
        {
            Runtime.Log.Error("There is no player record to read the finished tutorials from; the game opens on the main menu.");
            return false;
        }

        return !record.TutorialSaveData.HasCompletedTutorial(key);
    }

    private Tour? TutorialTour()
    {
        if (allTours?.TutorialTour is { } tour)
        {
            return tour;
        }

        Runtime.Log.Error("There is no tutorial tour; the game opens on the main menu.");
        return null;
    }

    private void InitializeService<T>(T? service, string field, Action<T> initialize)
        where T : Component
    {
        if (!service)
        {
            Runtime.Log.Warning($"The game manager has no {field} to initialise.");
            return;
        }

        initialize(service!);
    }
}
