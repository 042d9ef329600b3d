using System.Numerics;
using KorvoPackage.Core;
using Scripts.General;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.SlowMotionModule;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.TimeRecorder;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Tours;
using Scripts.Utils.Assets;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay;

/// <summary>
/// The match scene "02 - Gameplay": the locator with its managers and the match camera. The hunting
/// ground itself is the tour's own scene, loaded on top of this one when the match starts.
/// </summary>
public static class GameplayScene
{
    public const string GameplayDataAsset = "Gameplay/GameplayData";
    public const string ScoreDataAsset = "Gameplay/ScoreData";
    public const string SlowMotionDataAsset = "Gameplay/SlowMotionData";

    // The three kinds of slow motion: aiming slows least, the hit most.
    private const float AimingTimeScale = 0.5f;
    private const float ShotTimeScale = 0.25f;
    private const float HitTimeScale = 0.15f;
    private const float EasingSpeed = 6f;

    public static string SceneName => ApplicationManager.GetSceneName(ApplicationScene.Gameplay)!;

    /// <summary>
    /// Registers the match scene. <paramref name="substitute"/> runs once the scene is built and before
    /// any of it comes up, so a test can put its own parts into the locator's fields.
    /// </summary>
    public static void Register(SceneRegistry registry, Action<SceneBuildContext, GameplaySceneManager>? substitute = null) =>
        registry.Register(SceneName, context =>
        {
            var locator = Build(context);
            substitute?.Invoke(context, locator);
        });

    private static GameplaySceneManager Build(SceneBuildContext context)
    {
        var assets = context.Runtime.Services?.Assets;
        var root = context.CreateObject("GameplaySceneManager");

        var camera = context.CreateObject("GameplayCamera", root.Transform).AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 1.7f, -60f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 45f));

        var slowMotion = BuildSlowMotion(context, root.Transform, assets);

        var stage = context.CreateObject("StageManager", root.Transform).AddComponent<StageManager>();
        stage.overrideTour = FallbackTour(assets);

        var score = context.CreateObject("ScoreManager", root.Transform).AddComponent<ScoreManager>();
        score.scoreData = SceneAssets.Load<ScoreData>(assets, ScoreDataAsset, "[Match]");

        var recorder = context.CreateObject("TimeRecorderManager", root.Transform).AddComponent<TimeRecorderManager>();

        var endGame = context.CreateObject("EndGameManager", root.Transform).AddComponent<EndGameManager>();

        // Added last: the managers it starts all exist by the time it comes up.
        var locator = root.AddComponent<GameplaySceneManager>();
        locator.gameplayData = SceneAssets.Load<GameplayData>(assets, GameplayDataAsset, "[Match]");
        locator.slowMotionManager = slowMotion;
        locator.gameplayCamera = camera;
        locator.stageManager = stage;
        locator.scoreManager = score;
        locator.endGameManager = endGame;
        locator.debugTimeRecorder = recorder;

        // Each part of the match adds its own objects and fills its locator fields.
        AimSceneInstaller.Install(context, root, locator);
        OpponentSceneInstaller.Install(context, root, locator);
        HudSceneInstaller.Install(context, root, locator);
        ScreensSceneInstaller.Install(context, root, locator);
        return locator;
    }

    private static SlowMotionManager BuildSlowMotion(SceneBuildContext context, Transform parent, DataAssetRegistry? assets)
    {
        var o = context.CreateObject("SlowMotionManager", parent);
        var manager = o.AddComponent<SlowMotionManager>();
        manager.slowMotionData = SceneAssets.Load<SlowMotionData>(assets, SlowMotionDataAsset, "[Match]");
        manager.aimingSlowMotion = Effect(context, o.Transform, "AimingSlowMotion", AimingTimeScale);
        manager.shotSlowMotion = Effect(context, o.Transform, "ShotSlowMotion", ShotTimeScale);
        manager.hitSlowMotion = Effect(context, o.Transform, "HitSlowMotion", HitTimeScale);
        return manager;
    }

    private static SlowMotionEffect Effect(SceneBuildContext context, Transform parent, string name, float timeScale)
    {
        var effect = context.CreateObject(name, parent).AddComponent<SlowMotionEffect>();
        effect.slowTimeScale = timeScale;
        effect.easingSpeed = EasingSpeed;
        effect.useEasing = true;
        return effect;
    }

    // The match needs a tour even when the scene is opened on its own, without the start-up before it.
    private static Tour? FallbackTour(DataAssetRegistry? assets)
    {
        if (GameManager.Instance?.allTours?.GetFirstTour() is { } first)
        {
            return first;
        }

        return assets is null ? null : TourCatalogueLoader.Load(assets, GameManager.Instance?.animalsSettings)?.GetFirstTour();
    }
}
