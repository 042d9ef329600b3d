using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.DatabaseAndData;
using Scripts.General;
using Scripts.General.PlayerStats;
using Scripts.General.UI;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.AnimalModule.Models;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Gameplay.UI.Listeners;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Matchmaking.OpponentInfoGeneration;
using Scripts.Modules.Tours;
using Scripts.Modules.TrophiesModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.UI.Screens;

using Scripts.Utils.ObserverModule;

/// <summary>
/// A match's state without a match running: a locator that never starts (both sides, the turn machine
/// and the score manager only hold values), the shipped animals and score table, a player record and
/// the settlement component with the screens' templates. Tests set the turn and show a screen.
/// </summary>
public sealed class ScreensFixture : IDisposable, IObserver<OnFinishEndRoundPresentationListenerData>
{
    private readonly GameHost _game = new();

    public ScreensFixture(bool completedTutorial = true)
    {
        Folder = Directory.CreateTempSubdirectory("trailshot-screens-").FullName;

        // The program-wide services come from the real start-up; the tour, its rounds and the chests are the test's.
        RealStartUp.Run(Host.Runtime, Folder, completedTutorial);
        // The sample match stands where the match scene would: the main menu it replaces is not on screen.
        foreach (var root in Host.Runtime.Scenes.ActiveScene.RootObjects.ToList())
        {
            root.SetActive(false);
        }

        Record = PlayerDataBaseManager.Instance!;
        var registry = Host.Runtime.Services!.Assets;
        Game = GameManager.Instance!;
        Animals = Game.animalsSettings!;
        Tour = new Tour { tourName = "Tour 1", winTrophies = 30, loseTrophies = 20, prize = 1500, maxTrophies = 500 };
        Combination = new RoundsCombinationData { rounds = [new RoundData { animalType = AnimalType.Deer }, new RoundData { animalType = AnimalType.Wolf }] };
        Game.allTours = new AllTours { allTours = [Tour] };
        Game.isSinglePlay = false;
        Game.allChests = new AllChestData();
        Game.allChests.allChestData.Add(new ChestData { chestID = "wood", chestName = "Wood Chest", itemKey = ItemKey.WoodChest, dropChance = 100f });
        Game.gameInfoManager!.gameInfo = new Scripts.Modules.Gameplay.GameInfo.GameInfo(Tour, Combination) { opponentInfo = new OpponentInfo("Rival", null, "default", 40) };

        var holder = new SceneObject("SampleMatch");
        holder.SetActive(false);
        Locator = holder.AddComponent<GameplaySceneManager>();
        Locator.Listeners = new GameplaySceneListenerManager();
        Locator.stageManager = holder.AddComponent<StageManager>();
        Locator.scoreManager = holder.AddComponent<ScoreManager>();
        Locator.scoreManager.scoreData = registry.Load<ScoreData>(GameplayScene.ScoreDataAsset);
        Locator.playerGameStats = new PlayerGameStats { ammoStats = new BulletStats { ammo = 3 } };
        Locator.enemyGameStats = new EnemyGameStats { ammoStats = new BulletStats { ammo = 3 } };
        GameplaySceneManager.Instance = Locator;
        Locator.Listeners.OnFinishEndRoundPresentationListener.Subscribe(this);

        var settlement = new SceneObject("EndGameManager");
        EndGame = settlement.AddComponent<EndGameManager>();
        EndGame.endRoundScreenPrefab = EndRoundScreenTemplate.Create(Locator.scoreManager.scoreData);
        EndGame.huntingReportScreen = HuntingReportScreenTemplate.Create();
        EndGame.endGameScreenPrefab = EndGameScreenTemplate.Create();
        Locator.endGameManager = EndGame;
        Host.Step();
    }

    public string Folder { get; }

    public HeadlessHost Host => _game.Host;

    public PlayerDataBaseManager Record { get; }

    public AnimalsSettings Animals { get; }

    public Tour Tour { get; }

    public RoundsCombinationData Combination { get; }

    public GameManager Game { get; }

    public GameplaySceneManager Locator { get; }

    public StageManager Stage => Locator.stageManager!;

    public ScoreManager Score => Locator.scoreManager!;

    public PlayerGameStats Player => Locator.playerGameStats!;

    public EndGameManager EndGame { get; }

    /// <summary>Each time the end-of-turn screen said it closed: whether a screen was still there, and how opaque the display's fade was.</summary>
    public List<(bool ScreenThere, float FadeAlpha)> Finished { get; } = [];

    public void ReceiveNotification(OnFinishEndRoundPresentationListenerData? data) =>
        Finished.Add((Host.Runtime.FindObjectOfType<EndRoundScreen>() is { IsDestroyed: false }, (Locator.uiManager?.fadeImageComponent?.image?.Color.A ?? 0) / 255f));

    /// <summary>
    /// The human's turn on a red stag just ended: <paramref name="hits"/> precisions (0 for a miss), the
    /// cartridges used, whether it died and whether the brain or heart was hit, scored as the match scores it.
    /// </summary>
    public AnimalBehaviour Turn(float[] hits, int cartridges, bool dead, bool vital, OnBulletFinishTravelListenerData? last)
    {
        var data = Animals.GetAnimalData(AnimalType.Deer)!;
        var body = new SceneObject("Animal");
        body.SetActive(false);
        var animal = AnimalModelBuilder.Build(body, AnimalShapes.Find(data.modelShape)!, data.zones);
        animal.isDead = dead;
        Stage.isHumanPlayerTurn = true;
        Stage.currentAnimalData = data;
        Stage.currentAnimalInstance = animal;
        Stage.LastHitBulletData = last;
        Score.bulletsPrecision.Clear();
        Score.bulletsPrecision.AddRange(hits);
        Score.bulletsUsed = cartridges;
        Player.currentAmmoAmount = 3 - cartridges;
        Player.hitBrainOrHeartThisRound = vital;
        Player.previousScore = Player.currentScore;
        Player.currentScore += Score.GetRoundScore();
        return animal;
    }

    /// <summary>A score panel for the side, as the display would have it, so the total has somewhere to fly.</summary>
    public UILabel AddScorePanel(Vector2Placement at)
    {
        var canvasObject = new SceneObject("Display");
        UIBuilder.Canvas(canvasObject);
        var ui = canvasObject.AddComponent<GameplayUiManager>();
        var label = UIBuilder.Label(canvasObject.Transform, "Score", "$0", 40f, Color.White).At(at.Anchor, at.Position, new System.Numerics.Vector2(200f, 60f));
        var panel = label.SceneObject.AddComponent<PlayerGameStatsView>();
        panel.txtMyCurrentPoints = label;
        panel.isPlayer = true;
        ui.mainPlayerGameStatsView = panel;
        ui.screensContainer = UIBuilder.Element(canvasObject.Transform, "Screens").Stretch();
        var fade = UIBuilder.Panel(canvasObject.Transform, "Fade", Color.Black.WithAlpha(0f)).Stretched();
        ui.fadeImageComponent = fade.SceneObject.AddComponent<FadeImageComponent>();
        ui.fadeImageComponent.image = fade;
        ui.fadeImageComponent.fadeAnimationTime = 0.2f;
        ui.fadeImageComponent.fadeInOutDuration = 0.1f;
        Locator.uiManager = ui;
        return label;
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
