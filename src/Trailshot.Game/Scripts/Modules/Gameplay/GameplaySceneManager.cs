using HumanizedMultiplayer;
using Scripts.General;
using Scripts.General.Analytics;
using Scripts.Modules.Gameplay.Audio;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.SlowMotionModule;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.TimeRecorder;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Inputs;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay;

/// <summary>
/// The match scene's single locator: every match component reaches the others through
/// <see cref="Instance"/>. It owns both sides' state and runs the match start-up in a fixed order,
/// which also fixes the order in which observers hear each match channel.
/// </summary>
public class GameplaySceneManager : Component, IInitializable
{
    public static GameplaySceneManager? Instance;

    public GameplayData? gameplayData;
    public SlowMotionManager? slowMotionManager;
    public CameraAimManager? cameraAimManager;
    public CameraRotateTargetManager? cameraRotateTargetManager;
    public CameraZoomManager? cameraZoomManager;
    public Camera? gameplayCamera;
    public StageManager? stageManager;
    public ScoreManager? scoreManager;
    public EndGameManager? endGameManager;
    public GameplayUiManager? uiManager;
    public ThirdPersonFollow? thirdPersonFollowCamera;
    public VirtualCamera? virtualCamera;
    public HM_RecorderManager? recorderManager;
    public PlayerAICameraAimManager? playerAICameraAimManager;
    public TimeRecorderManager? debugTimeRecorder;
    public GameplayControls? gameplayControls;
    public PlayerGameStats? playerGameStats;
    public EnemyGameStats? enemyGameStats;
    public int previousHunterGameExp = -1;
    public bool hasInitializedGameplay;
    public bool isPaused;

    // The pre-hunt popup closed while paused: aiming comes up as soon as the pause ends.
    private bool initializeGameplayPending;

    static GameplaySceneManager() => StaticState.Register(() => Instance = null);

    public GameplaySceneListenerManager? Listeners { get; set; }

    public GameplaySoundManager? SoundManager { get; set; }

    public GameplayData? GameplayData => gameplayData;

    public SlowMotionManager? SlowMotionManager => slowMotionManager;

    public CameraAimManager? CameraAimManager => cameraAimManager;

    public CameraRotateTargetManager? CameraRotateTargetManager => cameraRotateTargetManager;

    public CameraZoomManager? CameraZoomManager => cameraZoomManager;

    public Camera? GameplayCamera => gameplayCamera;

    public StageManager? StageManager => stageManager;

    public ScoreManager? ScoreManager => scoreManager;

    public EndGameManager? EndGameManager => endGameManager;

    public GameplayUiManager? UiManager => uiManager;

    public ThirdPersonFollow? ThirdPersonFollowCamera => thirdPersonFollowCamera;

    public VirtualCamera? VirtualCamera => virtualCamera;

    public PlayerAICameraAimManager? PlayerAICameraAimManager => playerAICameraAimManager;

    public GameplayControls? GameplayControls => gameplayControls;

    public PlayerGameStats? PlayerGameStats => playerGameStats;

    public EnemyGameStats? EnemyGameStats => enemyGameStats;

    public int PreviousHunterGameExp
    {
        get => previousHunterGameExp;
        set => previousHunterGameExp = value;
    }

    public bool HasInitializedGameplay => hasInitializedGameplay;

    /// <summary>The side whose turn it is; every formula that depends on the shooter reads this.</summary>
    public PlayerGameStats? PlayingPlayerStats => stageManager is { isHumanPlayerTurn: true } ? playerGameStats : enemyGameStats;

    public virtual void Initialize()
    {
        Time.TimeScale = 1f;

        Listeners = new GameplaySceneListenerManager();
        gameplayControls = new GameplayControls();
        playerGameStats = new PlayerGameStats();
        enemyGameStats = new EnemyGameStats();
        SoundManager = new GameplaySoundManager();
        debugTimeRecorder?.Initialize();

        playerGameStats.Initialize();
        enemyGameStats.Initialize();

        if (MissingParts() is { Count: > 0 } missing)
        {
            Trailshot.Engine.Logging.Logger.Error("[Match] The match scene lacks " + string.Join(", ", missing) + "; the match cannot start.");
            return;
        }

        cameraAimManager!.Initialize();
        recorderManager!.Initialize();
        stageManager!.Initialize(OnFinishInitializeStage);
    }

    public void OnFinishInitializeStage()
    {
        uiManager!.Initialize();
        scoreManager!.Initialize();
        endGameManager!.Initialize();
        playerAICameraAimManager!.OnMatchReady();

        GameManager.Instance!.TutorialSpawner!.TryStartFirstGameplayTutorial();

        AnalyticEventsManager.StartGame();
    }

    /// <summary>The player closed the pre-hunt popup. While paused, aiming waits for the end of the pause.</summary>
    public void InitializeGameplay()
    {
        if (isPaused)
        {
            initializeGameplayPending = true;
            return;
        }

        initializeGameplayPending = false;
        hasInitializedGameplay = true;
        cameraAimManager!.InitializeGameplay();
    }

    /// <summary>The tutorial's pause: only the aim input stops; time, the animal and the banners go on.</summary>
    public void PauseGameplay()
    {
        isPaused = true;
        cameraAimManager!.StopGameplay();
    }

    /// <summary>
    /// Ends the tutorial's pause and gives aiming back once the pre-hunt popup has closed, whether
    /// it closed before the pause or during it.
    /// </summary>
    public void UnpauseGameplay()
    {
        isPaused = false;
        if (hasInitializedGameplay || initializeGameplayPending)
        {
            InitializeGameplay();
        }
    }

    // A second locator while a live one exists stays inert: it neither registers nor starts a match.
    protected override void Awake()
    {
        if (Instance is not null && !Instance.IsDestroyed)
        {
            return;
        }

        Instance = this;
        Initialize();
    }

    protected override void OnEnable()
    {
        if (Instance == this)
        {
            gameplayControls?.Enable();
        }
    }

    protected override void OnDisable()
    {
        if (Instance == this)
        {
            gameplayControls?.Disable();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // The parts the match calls while it runs; the scene sets every one of them.
    private List<string> MissingParts()
    {
        var parts = new (string Name, Component? Part)[]
        {
            (nameof(slowMotionManager), slowMotionManager),
            (nameof(cameraAimManager), cameraAimManager),
            (nameof(cameraRotateTargetManager), cameraRotateTargetManager),
            (nameof(cameraZoomManager), cameraZoomManager),
            (nameof(gameplayCamera), gameplayCamera),
            (nameof(stageManager), stageManager),
            (nameof(scoreManager), scoreManager),
            (nameof(endGameManager), endGameManager),
            (nameof(uiManager), uiManager),
            (nameof(thirdPersonFollowCamera), thirdPersonFollowCamera),
            (nameof(virtualCamera), virtualCamera),
            (nameof(recorderManager), recorderManager),
            (nameof(playerAICameraAimManager), playerAICameraAimManager),
        };
        return [.. parts.Where(p => p.Part is null || !p.Part).Select(p => p.Name)];
    }
}
