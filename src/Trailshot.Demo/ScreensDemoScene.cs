/*
 * Registers one scene for each closing screen and builds a sample match by hand, without the real
 * start-up. Build starts a fresh player record, then creates the game manager with tours, animals
 * and game info, then a match locator holding stats and scores, and last the end-game manager with
 * its screen templates. ScreensDemo, added at the end, reads all of this through the shared
 * instances when it starts.
 */
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.Tours;
using Scripts.Modules.TrophiesModule;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.Spatial;

namespace Trailshot.Demo;

/// <summary>
/// The match's closing screens over a sample match of their own (a record in a folder of its own, the
/// shipped animals and tours): "Screens/EndRound" (a kill), "Screens/EndRound/Wounded",
/// "Screens/EndRound/Escaped", "Screens/Report", "Screens/EndGame" and "Screens/EndGame/Loss".
/// </summary>
public static class ScreensDemoScene
{
    public const string Name = "Screens";

    /// <summary>
    /// The first entry is also what the plain scene name opens, so the order matters.
    /// </summary>
    public static readonly IReadOnlyList<string> Screens =
        ["EndRound", "EndRound/Wounded", "EndRound/Escaped", "Report", "EndGame", "EndGame/Loss"];

    public static void Register(SceneRegistry registry)
    {
        registry.Register(Name, context => Build(context, Screens[0]));
        foreach (var screen in Screens)
        {
            // Each pass of the loop has its own screen variable, so each callback builds the
            // screen it was registered for.
            registry.Register($"{Name}/{screen}", context => Build(context, screen));
        }
    }

    private static void Build(SceneBuildContext context, string screen)
    {
        var runtime = context.Runtime;
        var assets = runtime.Services?.Assets;
        // The folder is switched before the deletion, which takes no path of its own, so that the
        // demo's record is the one deleted. Every opening thus starts from an empty record.
        DemoRecordFolder.Use(runtime, "screens-demo");
        AESDataClassesHelper.DeleteDataBase();
        var record = context.CreateObject("PlayerRecord").AddComponent<PlayerDataBaseManager>();
        record.TutorialSaveData.CompletedTutorial("FirstGameplay");
        record.ChangePlayerName("Ranger_Ann");

        var animals = assets is null ? null : AnimalsSettingsLoader.Load(assets);
        var tours = assets is null ? null : TourCatalogueLoader.Load(assets, animals);
        // Without assets or a first tour, this made-up tour keeps the screens showable, with its
        // own trophies and prize.
        var tour = tours?.GetFirstTour() ?? new Tour { tourName = "Pine Valley", winTrophies = 30, loseTrophies = 20, prize = 1500 };

        var services = context.CreateObject("GameManager");
        var game = services.AddComponent<GameManager>();
        game.allTours = tours;
        game.animalsSettings = animals;
        game.isSinglePlay = false;
        game.gameInfoManager = services.AddComponent<GameInfoManager>();
        game.trophiesManager = services.AddComponent<TrophiesManager>();
        // Takes the tour's first combination of rounds, or a default one if the tour has no stage
        // data or an empty list.
        var combination = tour.stageData?.possibleCombinations is { Count: > 0 } combos ? combos[0] : new RoundsCombinationData();
        game.gameInfoManager.gameInfo = new GameInfo(tour, combination);

        var camera = context.CreateObject("Camera").AddComponent<Camera>();
        camera.Background = new Trailshot.Engine.Rendering.Color(120, 150, 130);

        // A locator that never starts a match: the screens only read it.
        var holder = context.CreateObject("SampleMatch");
        holder.SetActive(false);
        var locator = holder.AddComponent<GameplaySceneManager>();
        locator.Listeners = new GameplaySceneListenerManager();
        locator.stageManager = holder.AddComponent<StageManager>();
        locator.scoreManager = holder.AddComponent<ScoreManager>();
        locator.scoreManager.scoreData = assets is not null && assets.TryLoad<ScoreData>(GameplayScene.ScoreDataAsset, out var scores) ? scores : null;
        locator.playerGameStats = new PlayerGameStats();
        locator.enemyGameStats = new EnemyGameStats();
        // Assigned by hand because ScreensDemo fetches the match from this static instance.
        GameplaySceneManager.Instance = locator;

        var settlement = context.CreateObject("EndGameManager");
        var endGame = settlement.AddComponent<EndGameManager>();
        // The template takes the score data, so the locator's score manager has to be filled
        // first; the data may be null here.
        endGame.endRoundScreenPrefab = EndRoundScreenTemplate.Create(locator.scoreManager.scoreData);
        endGame.huntingReportScreen = HuntingReportScreenTemplate.Create();
        endGame.endGameScreenPrefab = EndGameScreenTemplate.Create();
        locator.endGameManager = endGame;

        var demo = settlement.AddComponent<ScreensDemo>();
        demo.screen = screen;
        // Picks the animal of the combination's first round, or DeerNonHorn when it has no rounds.
        // If the catalogue lacks that type its first animal is used, and with no catalogue the
        // result is null, for which ScreensDemo falls back to the stag shape.
        demo.animal = animals?.GetAnimalData(combination.rounds.Count > 0 ? combination.rounds[0].animalType : AnimalType.DeerNonHorn) ?? animals?.allAnimals.FirstOrDefault();
    }
}
