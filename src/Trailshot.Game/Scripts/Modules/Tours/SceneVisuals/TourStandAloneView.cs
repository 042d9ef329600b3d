using System.Numerics;
using Scripts.General;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.HunterModule;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>
/// STAND-ALONE VIEW ONLY: when a hunting ground is opened by itself (no match scene loaded), puts a
/// camera at a stand and an animal walking a sample path, so the ground can be looked at. In a match
/// the turn machine places the animals and this does nothing.
/// </summary>
public class TourStandAloneView : Component
{
    public const string MatchSceneName = "02 - Gameplay";

    public TourLook? look;

    public AnimalBehaviour? Animal { get; private set; }

    public Camera? ViewCamera { get; private set; }

    public HunterBehaviour? Hunter { get; private set; }

    /// <summary>A curve across the clearing: walk, trot, then run off to the right.</summary>
    public static RoundPathInfo SamplePath { get; } = new()
    {
        waypoints =
        [
            new WaypointInfo(new Vector3(-6f, 0f, 24f), LocomotionTypes.WALK),
            new WaypointInfo(new Vector3(0f, 0f, 22f), LocomotionTypes.WALK),
            new WaypointInfo(new Vector3(6f, 0f, 23f), LocomotionTypes.TROT),
            new WaypointInfo(new Vector3(14f, 0f, 28f), LocomotionTypes.RUN),
            new WaypointInfo(new Vector3(28f, 0f, 40f), LocomotionTypes.RUN),
        ],
        animalStartPosition = new Vector3(-10f, 0f, 25f),
        hunterPosition = new Vector3(0f, 0f, 0f),
        finishRoundWaypointIndex = 4,
    };

    protected override void Start()
    {
        if (look is null || Runtime.Scenes.GetSceneByName(MatchSceneName) is not null)
        {
            return;
        }

        var path = RoundPathObject.Create(Transform, "SampleRoundPath");
        path.SetupRoundPath(SamplePath);

        // The hunter in third person at the stand, seen over the shoulder.
        Hunter = HunterBehaviour.DefaultTemplate.Instantiate(path.HunterPosition);
        Hunter.Initialize(new HunterData { hunterType = HunterType.Chase, hunterName = "Chase" }, new GunData { gunType = GunType.Rem700 });
        Hunter.Transform.LookAt(new Vector3(0f, 0f, 24f));
        var cameraObject = new SceneObject("StandAloneCamera", Transform);
        cameraObject.Transform.Position = path.HunterPosition!.Position + new Vector3(1.3f, 2.3f, -4.2f);
        ViewCamera = cameraObject.AddComponent<Camera>();
        ViewCamera.FieldOfView = 45f;
        ViewCamera.FarClip = 900f;
        ViewCamera.Background = look.Sky;
        cameraObject.Transform.LookAt(new Vector3(-6f, 0.8f, 25f));

        var animals = GameManager.Instance?.AnimalsSettings
            ?? (Runtime.Services is { } services ? AnimalsSettingsLoader.Load(services.Assets) : null);
        var data = animals?.GetAnimalData(look.DemoAnimal);
        if (data?.animalBehaviour is null)
        {
            Runtime.Log.Warning($"[Tours] No animal '{look.DemoAnimal}' to show in the stand-alone view.");
            return;
        }

        Animal = data.animalBehaviour.Instantiate(path.Transform);
        Animal.Transform.Position = path.AnimalStartPosition!.Position;
        Animal.bloodParticle = animals!.BloodParticle;
        Animal.bloodDecal = animals.BloodDecal;
        Animal.Initialize(data.animalStats, path.Waypoints, path.FinishRoundWaypoint);
        Animal.StartMoveAI();
    }

    // Follow the animal as the match camera would, a little ahead of it.
    protected override void LateUpdate()
    {
        if (ViewCamera is null || Animal == null)
        {
            return;
        }

        var target = Animal.Transform.Position + new Vector3(0f, 0.9f, 0f) + (Animal.Transform.Forward * 1.5f);
        ViewCamera.Transform.LookAt(target);
    }
}
