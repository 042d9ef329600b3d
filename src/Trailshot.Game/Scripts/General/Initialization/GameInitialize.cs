using KorvoPackage.Core;
using Trailshot.Engine.Core;

namespace Scripts.General.Initialization;

/// <summary>
/// The start-up of the first scene: shows the loading screen, starts every initialisation step at
/// once and, when the last one has reported, lets the game manager open the first scene.
/// </summary>
public sealed class GameInitialize : Component
{
    /// <summary>The steps, set by the scene; each reports once.</summary>
    public List<InitializeStep> initializeSteps = [];

    public int finishedLoads;

    /// <summary>Game time since the first frame, handed on so the loading screen's minimum counts from start-up.</summary>
    public float timeSpentOnLoad;

    private bool _allFinished;

    public int LoadTotalCount => initializeSteps.Count;

    public void StartLoadSteps()
    {
        if (LoadTotalCount == 0)
        {
            // Nothing to wait for: going on at once beats a start-up that never ends.
            Runtime.Log.Warning("The start-up has no initialisation steps; opening the first scene at once.");
            OnFinishAllLoadings();
            return;
        }

        foreach (var step in initializeSteps.ToArray())
        {
            step.StartInitialization(this);
        }
    }

    public void OnFinishInitializationStep()
    {
        finishedLoads++;
        if (finishedLoads == LoadTotalCount)
        {
            OnFinishAllLoadings();
        }
    }

    public void OnFinishAllLoadings()
    {
        if (_allFinished)
        {
            return;
        }

        _allFinished = true;
        if (GameManager.Instance is { } gameManager)
        {
            gameManager.OnFinishLoad(timeSpentOnLoad);
        }
        else
        {
            Runtime.Log.Error("There is no game manager to open the first scene.");
        }
    }

    protected override void Start()
    {
        if (GameManager.Instance?.LoadingManager is { } loading && loading)
        {
            loading.SpawnLoadingScreen(ApplicationScene.MainMenu);
        }
        else
        {
            Runtime.Log.Warning("There is no loading manager; the start-up runs without a loading screen.");
        }

        StartLoadSteps();
    }

    protected override void Update() => timeSpentOnLoad += Time.GameDelta;
}
