using System.Collections;
using KorvoPackage.Core;
using Scripts.General;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Tours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.StagesModule;

/// <summary>
/// The stage of the match: what the rest of the match reads of the current turn, and the loading of
/// the tour's own scene on top of the match scene. Running the rounds and turns plugs in through
/// <see cref="StartStageHook"/>.
/// </summary>
public class StageManager : Component
{
    /// <summary>The tour played when the match starts without a descriptor.</summary>
    public Tour? overrideTour;

    /// <summary>Zero-based index of the current round; -1 before the first.</summary>
    public int currentRoundIndex = -1;
    public AnimalData? currentAnimalData;
    public AnimalBehaviour? currentAnimalInstance;
    public bool isHumanPlayerTurn;

    /// <summary>A tutorial match: escapes are ignored.</summary>
    public bool isTutorial;

    private TimedRoutine? loading;

    static StageManager() => StaticState.Register(() => StartStageHook = null);

    /// <summary>Starts the stage once the tour scene is active (the turn machine sets it).</summary>
    public static Action<StageManager>? StartStageHook { get; set; }

    public int CurrentRoundIndex => currentRoundIndex;

    public AnimalData? CurrentAnimalData => currentAnimalData;

    public AnimalBehaviour? CurrentAnimalInstance => currentAnimalInstance;

    public bool IsHumanPlayerTurn => isHumanPlayerTurn;

    public GameplaySceneListenerManager? Listeners => GameplaySceneManager.Instance?.Listeners;

    /// <summary>The stage of the descriptor's tour, or of the fallback tour without one.</summary>
    public StageData? SelectedStage => (GameManager.Instance?.GameInfoManager?.GameInfo?.tour ?? overrideTour)?.stageData;

    /// <summary>A tie counts as a win.</summary>
    public bool HasPlayerWon()
    {
        var locator = GameplaySceneManager.Instance;
        return locator is null || (locator.PlayerGameStats?.Score ?? 0) >= (locator.EnemyGameStats?.Score ?? 0);
    }

    public void SetAsTutorial(bool isTutorial) => this.isTutorial = isTutorial;

    public void Initialize(Action? onFinishInitialize)
    {
        var infoManager = GameManager.Instance?.GameInfoManager;
        if (infoManager is not null && !infoManager.HasGameInfo() && overrideTour is not null)
        {
            infoManager.CreateGameInfo(overrideTour);
        }

        var tour = infoManager?.GameInfo?.tour ?? overrideTour;
        if (tour is null)
        {
            Logger.Error("[Match] There is no tour to play: no match descriptor and no fallback tour.");
            onFinishInitialize?.Invoke();
            return;
        }

        var operation = ApplicationManager.LoadSceneAdditiveAsync(tour.tourScene);
        if (operation is null)
        {
            Logger.Error($"[Match] The scene of the tour '{tour.tourName}' could not be loaded.");
            onFinishInitialize?.Invoke();
            return;
        }

        StopRoutine(loading);
        loading = StartRoutine(WaitForTourScene(operation, tour, onFinishInitialize));
    }

    private IEnumerator WaitForTourScene(Trailshot.Engine.Scenes.SceneLoadOperation operation, Tour tour, Action? onFinishInitialize)
    {
        while (!operation.IsDone)
        {
            yield return null;
        }

        ApplicationManager.SetSceneAsActiveScene(tour.tourScene);
        StartStageHook?.Invoke(this);
        onFinishInitialize?.Invoke();
    }
}
