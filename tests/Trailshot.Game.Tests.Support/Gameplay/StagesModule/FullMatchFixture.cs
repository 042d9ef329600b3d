using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.General.PlayerStats;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.AnimalModule.Listeners;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Gameplay.UI.Listeners;
using Scripts.Modules.ItemModule;
using Scripts.Modules.TrophiesModule;
using Scripts.Modules.Tours;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.StagesModule;

using Scripts.Utils.ObserverModule;

/// <summary>
/// The real match scene and tour scene over a player record with the shipped gear, animals and tours,
/// and stand-ins for the screens: each end-of-turn screen closes as soon as it is shown. Shots go
/// through the same channels aiming and the bullet use.
/// </summary>
public sealed class FullMatchFixture : IDisposable, IObserver<OnRoundStartListenerData>
{
    public const string TutorialKey = "FirstGameplay";

    private readonly GameHost _game = new();
    private readonly ShippedMatchServices services;

    public FullMatchFixture(bool completedTutorial = true, bool realScreens = false)
    {
        Folder = Directory.CreateTempSubdirectory("trailshot-fullmatch-").FullName;
        RecordStorageSettings.DataFolderPath = Folder;

        // Each end-of-turn screen closes as soon as it is asked for.
        if (!realScreens)
        {
            StandInScreens.Register(Host.Runtime, screens =>
            {
                screens.endRound = _ =>
                {
                    EndRoundScreensShown++;
                    Listeners.OnFinishEndRoundPresentationListener.Notify(null);
                };
                screens.huntingReport = () => HuntingReportShown = true;
                screens.endGame = (cash, chest) => EndGameScreen = (cash, chest);
            });
        }

        var chests = new AllChestData();
        chests.ftueChests.Add(new ChestData { chestID = "ftue_1", chestName = "Starter Chest", itemKey = ItemKey.WoodChest });
        chests.allChestData.Add(chests.ftueChests[0]);
        chests.allChestData.Add(ShippedMatchServices.WoodChest());
        services = new ShippedMatchServices(chests, isSinglePlay: false, completedTutorial);
        Host.Step();
    }

    public string Folder { get; }

    public HeadlessHost Host => _game.Host;

    public PlayerDataBaseManager Record => services.Record;

    public AllGearData Gear => services.Gear;

    public AllTours Tours => services.Tours;

    public AllChestData Chests => services.Chests;

    public GameInfoManager GameInfo => services.GameInfo;

    /// <summary>Every turn set up: round index and whether it was the human's.</summary>
    public List<(int Round, bool Human)> Turns { get; } = [];

    public bool HuntingReportShown { get; private set; }

    /// <summary>How many end-of-turn screens the stand-ins were asked for.</summary>
    public int EndRoundScreensShown { get; private set; }

    public (S_ItemAmount Cash, ChestData? Chest)? EndGameScreen { get; private set; }

    public GameplaySceneManager Locator => GameplaySceneManager.Instance ?? throw new InvalidOperationException("No match is running.");

    public StageManager Stage => Locator.StageManager!;

    public GameplaySceneListenerManager Listeners => Locator.Listeners!;

    public EndGameManager EndGame => Locator.EndGameManager ?? throw new InvalidOperationException("No settlement.");

    /// <summary>Opens the match on the tour and lets the tour scene load and the first turn start.</summary>
    public void LoadMatch(Tour tour)
    {
        GameInfo.CreateGameInfo(tour);
        Host.Runtime.Scenes.LoadScene(GameplayScene.SceneName);
        Host.Step();
        Listeners.OnRoundStartListener.Subscribe(this);
        Host.Step(4);
    }

    public void ReceiveNotification(OnRoundStartListenerData? data) => Turns.Add((data!.CurrentRoundIndex, data.IsPlayerTurn));

    /// <summary>The turn banner finished: the animal walks.</summary>
    public void FinishTurnBanner() => Listeners.OnTurnViewFinishListner.Notify(null);

    /// <summary>Fires one bullet of the playing side and delivers its result.</summary>
    public void Fire(bool kill) => Fire(Locator, kill);

    /// <summary>The same in any running match, however it was started.</summary>
    public static void Fire(GameplaySceneManager match, bool kill)
    {
        var side = match.PlayingPlayerStats!;
        side.OnShot();
        match.Listeners!.OnShotBulletListener.Notify(new OnShotBulletListenerData(side.ammoStats!, default));
        if (kill && match.StageManager!.currentAnimalInstance is { } animal)
        {
            animal.isDead = true;
        }

        match.Listeners.OnBulletFinishTravelListener.Notify(Result(kill));
    }

    /// <summary>The current animal reached its finish waypoint.</summary>
    public void Escape() => Listeners.OnAnimalFinishPathListener.Notify(null);

    /// <summary>Lets the end-of-turn delay pass so the next turn starts (or the stage ends).</summary>
    public void WaitForNextTurn() => Host.Step(200, 1f / 60f);

    /// <summary>Plays every turn to the hunting report: the opponent's shot kills when asked, every other animal escapes.</summary>
    public void PlayToReport(bool opponentKills = false)
    {
        while (!HuntingReportShown)
        {
            FinishTurnBanner();
            if (opponentKills && !Stage.isHumanPlayerTurn)
            {
                Fire(kill: true);
            }
            else
            {
                Escape();
            }

            WaitForNextTurn();
        }
    }

    public static OnBulletFinishTravelListenerData Result(bool hit) =>
        new(hit, hit ? 100 : 0, hit ? ScoreShotType.Great : ScoreShotType.Miss, false, hit, false, null, hit ? 1f : 0f, hit ? 1f : 0f,
            default, default, default, default, false, default, default);

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
