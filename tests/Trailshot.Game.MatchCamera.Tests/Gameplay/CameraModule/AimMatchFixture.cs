using System.Numerics;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.General.PlayerStats;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Tours;
using Scripts.Modules.TrophiesModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.CameraModule;

using global::Scripts.Utils.ObserverModule;

/// <summary>
/// The real match scene on the first tour with the shipped content, the player's turn under way (the
/// pre-hunt popup closed, the banner done, the animal walking), and counters of the aim's channels.
/// Screens close as soon as they are shown. The pointer is driven in drawing space (y down), as a window gives it.
/// </summary>
public sealed class AimMatchFixture : IDisposable,
    IObserver<OnShotBulletListenerData>,
    IObserver<OnStoppedAimingListenerData>,
    IObserver<OnBulletFinishTravelListenerData>
{
    private readonly GameHost _game = new();

    public AimMatchFixture()
    {
        Folder = Directory.CreateTempSubdirectory("trailshot-aim-").FullName;
        RecordStorageSettings.DataFolderPath = Folder;
        StandInScreens.Register(Host.Runtime, screens => screens.endRound = _ => EndRoundScreens++);

        var chests = new AllChestData();
        chests.allChestData.Add(ShippedMatchServices.WoodChest());
        var services = new ShippedMatchServices(chests, isSinglePlay: true);
        var tours = services.Tours;
        var info = services.GameInfo;
        Host.Step();

        info.CreateGameInfo(tours.GetFirstTour()!);
        Host.Runtime.Scenes.LoadScene(GameplayScene.SceneName);
        Host.Step();
        var listeners = Locator.Listeners!;
        listeners.OnShotBulletListener.Subscribe(this);
        listeners.OnStoppedAiming.Subscribe(this);
        listeners.OnBulletFinishTravelListener.Subscribe(this);
        Host.Step(4);

        Locator.InitializeGameplay();
        listeners.OnTurnViewFinishListner.Notify(null);
        Host.Step(30);
    }

    public string Folder { get; }

    public HeadlessHost Host => _game.Host;

    public GameplaySceneManager Locator => GameplaySceneManager.Instance ?? throw new InvalidOperationException("No match is running.");

    public StageManager Stage => Locator.StageManager!;

    public CameraAimManager Aim => Locator.CameraAimManager!;

    public int Shots { get; private set; }

    public int StoppedAims { get; private set; }

    /// <summary>End-of-turn screens asked for; they stay open, so the ended turn stays the last one.</summary>
    public int EndRoundScreens { get; private set; }

    public List<OnBulletFinishTravelListenerData> Results { get; } = [];

    public Vector2 Centre => new(Host.Renderer.ScreenSize.X / 2f, Host.Renderer.ScreenSize.Y / 2f);

    /// <summary>Where the animal's heart is drawn, in drawing space.</summary>
    public Vector2 HeartOnScreen()
    {
        var animal = Stage.currentAnimalInstance!;
        var screen = Locator.GameplayCamera!.WorldToScreenPoint(animal.heartCollider!.Transform.Position);
        return new Vector2(screen.X, Host.Renderer.ScreenSize.Y - screen.Y);
    }

    /// <summary>Presses at a drawing-space point and holds until the scope is up.</summary>
    public void PressAndWaitForScope(Vector2 at)
    {
        Host.MovePointer(at);
        Host.Step();
        Host.Press();
        Host.StepSeconds(0.6f);
    }

    public void ReleaseAndStep()
    {
        Host.Release();
        Host.Step();
    }

    public void Escape() => Locator.Listeners!.OnAnimalFinishPathListener.Notify(null);

    public void ReceiveNotification(OnShotBulletListenerData? data) => Shots++;

    public void ReceiveNotification(OnStoppedAimingListenerData? data) => StoppedAims++;

    public void ReceiveNotification(OnBulletFinishTravelListenerData? data) => Results.Add(data!);

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
