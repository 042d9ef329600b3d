/*
 * Assembles the start-up scene in code. Register ties Build to the setup scene's name, and Build
 * creates the objects from top to bottom: the player record, the game manager with its catalogues,
 * audio, connection and SDK objects, and last the GameInitialize object with its steps. One asset
 * registry, null when the runtime has no services, is handed to the loaders. The game manager's
 * fields collect the results, and later calls read what earlier ones put there, so moving a line
 * can hand a loader null. The internet blocker is made once and passed on to the step that waits
 * for it.
 */
using KorvoPackage.Core;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Audio;
using Scripts.General.Advertise;
using Scripts.General.Analytics;
using Scripts.General.InternetConnection;
using Scripts.General.PlayerStats;
using Scripts.General.UI;
using Scripts.Modules.Chests;
using Scripts.Modules.Chests.Cards;
using Scripts.Modules.Chests.Views;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.FreeChests;
using Scripts.Modules.Chests.UI;
using Scripts.Modules.Debug;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Leaderboards.Division;
using Scripts.Modules.Loading;
using Scripts.Modules.Matchmaking;
using Scripts.Modules.Matchmaking.Art;
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop;
using Scripts.Modules.Tours;
using Scripts.Modules.TrophiesModule;
using Scripts.Modules.TutorialModule;
using Scripts.Utils.Assets;
using Systems.QuestMissions;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;
using TutorialPackage.Scripts.Core;
using TutorialPackage.Scripts.Raycast;
using TutorialSteps;

namespace Scripts.General.Initialization;

/// <summary>
/// The first scene: the persistent services in the order they must come up (the player record before
/// the game manager, which stamps the first start into it), then the start-up and its three steps.
/// </summary>
public static class InitializationScene
{
    public const string VisualSettingsAsset = "General/AllGameVisualSettingsData";
    public const string FirstGameplayTutorialAsset = "Tutorial/FirstGameplayTutorial";

    /// <summary>Minimum time the first loading screen stays up, counted from start-up.</summary>
    public const float LoadingScreenMinimumSeconds = 1.5f;

    /// <summary>
    /// Only passes Build as a callback; the null-forgiving mark relies on GetSceneName having a
    /// name for the setup scene.
    /// </summary>
    public static void Register(SceneRegistry registry) =>
        registry.Register(ApplicationManager.GetSceneName(ApplicationScene.Setup)!, Build);

    private static void Build(SceneBuildContext context)
    {
        // Null without services. Some calls below then skip their loader and leave the field null,
        // while others pass the null on.
        var assets = context.Runtime.Services?.Assets;
        var record = context.CreateObject("PlayerDataBaseManager").AddComponent<PlayerDataBaseManager>();
        record.recordNotSavedPopupPrefab = RecordNotSavedPopupTemplate.Create();
        BuildGameManager(context, assets);
        DebugTools.Install(context);
        context.CreateObject("PlayerStatsManager").AddComponent<PlayerStatsManager>();
        context.CreateObject("AudioManager").AddComponent<AudioManager>();

        var internet = context.CreateObject("InternetConnectionManager");
        internet.AddComponent<InternetConnectionManager>();
        // Kept in a variable because the internet step must listen to this same instance.
        var blocker = internet.AddComponent<NoInternetBlockerManager>();
        blocker.noInternetConnectionPrefab = NoInternetBlockerUITemplate.Create();

        var sdks = context.CreateObject("Sdks");
        sdks.AddComponent<AnalyticsSdkInitialize>();
        sdks.AddComponent<SocialSdkInitialize>();

        // Last, so that the managers the steps look up, such as the player record and the game
        // manager, have been created.
        BuildStartUp(context, blocker);
    }

    private static void BuildGameManager(SceneBuildContext context, DataAssetRegistry? assets)
    {
        var o = context.CreateObject("GameManager");
        // AddComponent returns before any field below is set, so nothing that runs inside that
        // call can count on the catalogues.
        var gm = o.AddComponent<GameManager>();
        // Animals first: tours name them; the gear names the tours that unlock it.
        gm.animalsSettings = assets is null ? null : AnimalsSettingsLoader.Load(assets);
        // Ends up non-null either way: having no assets and a loader that returns null both give a
        // new AllTours, which the gear loader then receives.
        gm.allTours = (assets is null ? null : TourCatalogueLoader.Load(assets, gm.animalsSettings)) ?? new AllTours();
        gm.allGearData = assets is null ? null : GearCatalogueLoader.Load(assets, gm.allTours);
        // Loaded before the weekly league and the shop, which both take the chests.
        gm.allChests = assets is null ? null : ChestCatalogueLoader.Load(assets);
        gm.leaderboardInfoData = DivisionTableLoader.Load(assets);
        // Works on the division table loaded just above, so the two lines must keep their order.
        WeeklyLeagueContent.Fill(gm.leaderboardInfoData, assets, gm.allChests);
        // Takes the gear catalogue, so it stays below that load; without assets the argument is
        // null.
        gm.cardViewData = CardViewArt.Create(gm.allGearData);
        gm.allGameVisualSettingsData = SceneAssets.LoadOptional<AllGameVisualSettingsData>(assets, VisualSettingsAsset, "[Start-up]");
        gm.itemsManager = o.AddComponent<ItemsManager>();
        gm.itemsManager.settings = ItemPictures.Create();
        gm.chestManager = o.AddComponent<ChestManager>();
        gm.chestManager.chestPopUpTemplate = ChestPopUpTemplate.Create();
        gm.chestManager.openChestManagerTemplate = OpenChestManagerTemplate.Create();
        gm.freeChestManager = o.AddComponent<FreeChestManager>();
        gm.freeChestManager.freeChestsData = SceneAssets.Load<FreeChestsData>(assets, FreeChestsData.AssetName, "[Start-up]");
        gm.leaderboardManagers = o.AddComponent<LeaderboardsManager>();
        gm.monthlyCardManager = o.AddComponent<MonthlyCardManager>();
        gm.monthlyCardManager.monthlyCardData = MonthlyCardLoader.Load(assets);
        gm.trophiesManager = o.AddComponent<TrophiesManager>();
        gm.gameInfoManager = o.AddComponent<GameInfoManager>();
        gm.tutorialSpawner = o.AddComponent<TutorialSpawner>();
        // One registry serves both the first tutorial's loader and the tutorial manager, so a step
        // kind added to it reaches both.
        var stepKinds = TutorialStepKinds.Create();
        // Read when the start-up chooses the first scene; one that cannot be read is not owed (the game manager says so).
        gm.tutorialSpawner.firstGameplayTutorialSource = assets is null ? null : () => TutorialDataLoader.Load(assets, FirstGameplayTutorialAsset, stepKinds);
        BuildTutorial(context, gm, stepKinds);

        // GameInitialize looks for a loading manager through the game manager when it starts; if
        // it finds none, it logs a warning and runs without a loading screen.
        var loading = o.AddComponent<LoadingManager>();
        loading.loadingViewPrefab = LoadingViewTemplate.FromAssets(assets);
        loading.timeToWaitAfterLoadingSceneFinished = LoadingScreenMinimumSeconds;
        gm.loadingManager = loading;

        var ads = o.AddComponent<AdvertiseManager>();
        var adService = o.AddComponent<AdvertiseService>();
        adService.advertiseManager = ads;
        gm.advertiseManager = ads;
        gm.advertiseService = adService;
        // Stays below the tours, gear and chests, since the shop catalogue is loaded with them as
        // arguments.
        BuildMatchmakingServices(o, gm, assets);
        QuestMissionsStartUp.Build(context, gm, assets);
        KorvoPackage.CurrencyTravelEffectManager.CurrencyTravelEffectSetUp.Build(context);
    }

    // What the main menu's road into a match needs: purchases (the tour fee) with their popups and the
    // shop's gem packs, the opponents' avatars, the matchmaking screen's spawner and the debug flags.
    private static void BuildMatchmakingServices(SceneObject o, GameManager gm, DataAssetRegistry? assets)
    {
        // Missing gear gives a null ammo argument, and missing tours give a count of 0.
        gm.shopData = ShopCatalogueLoader.Load(assets, gm.allChests, gm.allGearData?.allAmmoData, gm.allTours?.allTours.Count ?? 0);
        gm.purchasePopUpManager = PurchasePopupTemplates.AddManager(o);
        gm.opponentProfilePictureGenerator = OpponentAvatars.Create(assets);
        gm.matchmakingSpawner = o.AddComponent<MatchmakingSpawner>();
        // The roulette data falls back to a default object, while the matchmaking data may stay
        // null and is passed on that way.
        var roulette = SceneAssets.LoadOptional<MatchmakingRoulleteData>(assets, MatchmakingRoulleteData.AssetName, "[Start-up]") ?? new MatchmakingRoulleteData();
        var matchmaking = SceneAssets.LoadOptional<MatchmakingData>(assets, MatchmakingData.AssetName, "[Start-up]");
        gm.matchmakingSpawner.matchmakingManager = MatchmakingScreenTemplate.Create(roulette, matchmaking);
        gm.debugManager = o.AddComponent<DebugManager>();
        gm.debugManager.confirmationPopupTemplate = DebugConfirmationPopupTemplate.Create();
    }

    // The touch filter lives beside the tutorial manager: every start and end of a tutorial writes it.
    private static void BuildTutorial(SceneBuildContext context, GameManager gm, TutorialStepRegistry stepKinds)
    {
        // Both tutorial objects are created under the game manager's transform, unlike the other
        // services that get an object of their own in Build.
        var o = context.CreateObject("TutorialManager", gm.Transform);
        var manager = o.AddComponent<TutorialManager>();
        manager.stepRegistry = stepKinds;
        TutorialOverlayTemplate.Build(manager, o.Transform);
        gm.tutorialManager = manager;
        context.CreateObject("FilteredTagRaycastManager", gm.Transform).AddComponent<FilteredTagRaycastManager>();
    }

    private static void BuildStartUp(SceneBuildContext context, NoInternetBlockerManager blocker)
    {
        var o = context.CreateObject("GameInitialize");
        var start = o.AddComponent<GameInitialize>();
        var internetStep = context.CreateObject("InternetConnectionInitializationStep", o.Transform).AddComponent<InternetConnectionInitializationStep>();
        // Without a blocker the step logs an error and finishes with the connection unchecked.
        internetStep.noInternetBlockerManager = blocker;
        // GameInitialize starts these in list order and goes on to the first scene when its count
        // of reports equals the list's length, here 3. A step added here that never reports would
        // hold the start-up for good.
        start.initializeSteps =
        [
            context.CreateObject("AdsSdkInitializationStep", o.Transform).AddComponent<AdsSdkInitializationStep>(),
            internetStep,
            context.CreateObject("RegisterUserInitializationStep", o.Transform).AddComponent<RegisterUserInitializationStep>(),
        ];
    }
}
