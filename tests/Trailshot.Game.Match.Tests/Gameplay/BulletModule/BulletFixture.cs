using System.Numerics;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.AnimalModule.Models;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Physics;

namespace Trailshot.Game.Tests.Gameplay.BulletModule;

using global::Scripts.Utils.ObserverModule;

/// <summary>
/// A doe standing at the origin facing +Z, a ground plane at height 0 and a bare match locator that
/// knows the animal and the shooter, so a bullet can be fired at it and its reports counted.
/// </summary>
public sealed class BulletFixture : IDisposable, IObserver<OnBulletFinishTravelListenerData>
{
    public const float Speed = 60f;

    public BulletFixture()
    {
        StaticState.ResetAll();
        Host = new HeadlessHost();

        var holder = new SceneObject("Locator");
        holder.SetActive(false);
        var locator = holder.AddComponent<GameplaySceneManager>();
        locator.Listeners = new GameplaySceneListenerManager();
        locator.playerGameStats = new PlayerGameStats
        {
            gunLevelData = new GunLevelData(50f, 100f, 50f, 60f, 4f),
            ammoStats = new BulletStats(10, 10f, 0f, 3),
        };
        Stage = holder.AddComponent<StageManager>();
        Stage.isHumanPlayerTurn = true;
        locator.stageManager = Stage;
        GameplaySceneManager.Instance = locator;
        locator.Listeners.OnBulletFinishTravelListener.Subscribe(this);

        Animal = AnimalModelBuilder.Template(AnimalShapes.Doe, new AnimalZones()).Instantiate();
        Animal.Initialize(new AnimalStats { health = 1000 }, [], null);
        Stage.currentAnimalInstance = Animal;

        var ground = new SceneObject("Ground") { Layer = HitLayers.Ground };
        ground.AddComponent<GroundCollider>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public StageManager Stage { get; }

    public AnimalBehaviour Animal { get; }

    public List<OnBulletFinishTravelListenerData> Reports { get; } = [];

    public Vector3 BrainAt => Animal.brainCollider!.Transform.Position;

    public Vector3 HeartAt => Animal.heartCollider!.Transform.Position;

    /// <summary>The hind part of the torso, well away from both zones.</summary>
    public Vector3 HaunchAt => Animal.animalView!.Transform.TransformPoint(new Vector3(0f, 0f, -0.45f));

    /// <summary>Fires from a point toward a target (or along a direction), as the shot does.</summary>
    public BulletBehaviour FireAlong(Vector3 from, Vector3 direction, float speed = Speed, int shotNumber = 0)
    {
        var bullet = BulletBehaviour.DefaultTemplate.Instantiate();
        bullet.Transform.Position = from;
        var distance = Vector3.Distance(from, Animal.Transform.Position);
        bullet.Initialize(null, new BulletStats(10, 10f, 0f, 3), speed, direction, shotNumber, Animal.numberOfShotsOnTheAnimal, distance);
        return bullet;
    }

    public BulletBehaviour FireAt(Vector3 from, Vector3 target) => FireAlong(from, Vector3.Normalize(target - from));

    /// <summary>Side-on shots come from 10 units to the animal's right at the target's height.</summary>
    public BulletBehaviour FireFromRight(Vector3 target) => FireAt(target + new Vector3(10f, 0f, 0f), target);

    public void ReceiveNotification(OnBulletFinishTravelListenerData? data) => Reports.Add(data!);

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
    }
}
