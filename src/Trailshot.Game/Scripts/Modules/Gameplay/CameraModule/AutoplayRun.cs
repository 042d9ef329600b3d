using System.Diagnostics;
using System.Globalization;
using KorvoPackage.Core;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>
/// Runs a self-playing match without a window, as fast as frames can be stepped, from the start-up
/// through the hunting report's continue, the settlement and its save. Its give-up budget is in match
/// time: the frames the match itself plays. The start-up before it may wait for the web service in
/// real time; those frames do not count, and the wait has a real-time limit of its own.
/// </summary>
public sealed class AutoplayRun
{
    /// <summary>Half an hour of play at 60 frames a second: a match without hands that takes longer is stuck.</summary>
    public const int DefaultMatchFrameBudget = 60 * 60 * 30;

    /// <summary>A minute of frames in the match scene before its first round: the pre-hunt popup and the first turn's set-up take seconds.</summary>
    public const int DefaultFramesToFirstRound = 60 * 60;

    private readonly Runtime _runtime;
    private readonly float _frameTime;
    private readonly AutoplayScreens _screens;
    private string? _firstError;

    /// <summary>Made before the first scene loads, so an error of the start-up's first frame is heard too.</summary>
    public AutoplayRun(Runtime runtime, float frameTime)
    {
        _runtime = runtime;
        _frameTime = frameTime;
        _runtime.Log.EntryWritten += Remember;
        _screens = AutoplayMatch.PressOnThroughScreens(runtime);
        // The screens are pressed on as soon as they are up: nobody reads them here.
        _screens.readingSeconds = 0f;
    }

    public int MatchFrameBudget { get; init; } = DefaultMatchFrameBudget;

    public int FramesToFirstRound { get; init; } = DefaultFramesToFirstRound;

    /// <summary>How long the start-up may take in real time (it waits for the web service, which has its own time-outs).</summary>
    public TimeSpan StartTimeLimit { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>All frames the run may step (the command line's --frames); null for no such limit.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Frames stepped before the match's first round began: start-up, loading, set-up.</summary>
    public int StartFrames { get; private set; }

    /// <summary>Frames of the match itself, from its first round on; the budget counts these.</summary>
    public int MatchFrames { get; private set; }

    /// <summary>Steps frames until the match is settled, held at its report, or given up on; once.</summary>
    public AutoplayOutcome Run()
    {
        try
        {
            return Play();
        }
        finally
        {
            _runtime.Log.EntryWritten -= Remember;
        }
    }

    private static bool HasBegun => GameplaySceneManager.Instance?.StageManager is { currentRoundIndex: >= 0 };

    private AutoplayOutcome Play()
    {
        var clock = Stopwatch.StartNew();
        var framesInMatchScene = 0;
        while (true)
        {
            if (FrameLimit is { } limit && StartFrames + MatchFrames >= limit)
            {
                return Failed(string.Create(CultureInfo.InvariantCulture, $"stopped after {limit} frames, as --frames asked: {Waiting()}"));
            }

            _runtime.Step(_frameTime);
            if (!HasBegun)
            {
                StartFrames++;
                if (ApplicationManager.IsSceneActive(ApplicationScene.MainMenu))
                {
                    return Failed($"the match could not start: the start-up opened the main menu instead{FirstError()}");
                }

                framesInMatchScene += GameplaySceneManager.Instance is null ? 0 : 1;
                if (framesInMatchScene > FramesToFirstRound)
                {
                    return Failed(string.Create(CultureInfo.InvariantCulture, $"the match could not start: its scene was up for {FramesToFirstRound} frames without a first round{FirstError()}"));
                }

                if (clock.Elapsed > StartTimeLimit)
                {
                    return Failed(string.Create(CultureInfo.InvariantCulture, $"the match could not start within {StartTimeLimit.TotalSeconds:0} s: {StartUpWaiting()}{FirstError()}"));
                }

                continue;
            }

            MatchFrames++;
            switch (_screens.Stage)
            {
                case AutoplayScreensStage.Settled or AutoplayScreensStage.LeftMatch:
                    return new AutoplayOutcome(
                        true,
                        AutoplayMatch.ResultLine(_runtime, _screens),
                        KorvoPackage.DataBaseAndPlayerPrefs.PlayerDataBaseManager.Instance is { LastSaveWritten: false }
                            ? "the match was settled, but the player record could not be written to the data folder, so the record file does not hold it (the log says why)"
                            : null);
                case AutoplayScreensStage.ReportHeld:
                    return new AutoplayOutcome(
                        true,
                        AutoplayMatch.ResultLine(_runtime, _screens),
                        "the match was played to its hunting report, whose continue goes on only for a record with a finished tutorial; this record has none, so the match was not settled (nothing won, spent or counted)");
            }

            if (MatchFrames >= MatchFrameBudget)
            {
                return Failed(string.Create(CultureInfo.InvariantCulture, $"the match did not end within {MatchFrameBudget} frames of play ({MatchFrameBudget * _frameTime / 60f:0.#} min of match time): {Waiting()}"));
            }
        }
    }

    private AutoplayOutcome Failed(string message) => new(false, null, message);

    // The first error is usually the cause; what follows is often its consequence.
    private void Remember(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            _firstError ??= entry.Message;
        }
    }

    private string FirstError() => _firstError is null ? string.Empty : $" (first error logged: {_firstError})";

    // What the start-up is busy with, in the player's terms.
    private string StartUpWaiting()
    {
        var steps = _runtime.FindObjectOfType<Scripts.General.Initialization.GameInitialize>();
        return steps is null
            ? $"the scene '{_runtime.Scenes.ActiveScene.Name}' is up and no match scene has been loaded"
            : string.Create(CultureInfo.InvariantCulture, $"the start-up had finished {steps.finishedLoads} of its {steps.LoadTotalCount} steps and was waiting for the rest");
    }

    // What the match was waiting for when it was given up on.
    private string Waiting()
    {
        var locator = GameplaySceneManager.Instance;
        if (locator?.StageManager is not { } stage)
        {
            return $"no match is running yet ({StartUpWaiting()})";
        }

        if (stage.currentRoundIndex < 0)
        {
            return "the match scene is up but its first round has not begun";
        }

        if (_screens.Stage == AutoplayScreensStage.Report)
        {
            return "the hunting report is up, waiting for its continue";
        }

        var rounds = stage.selectedCombination?.rounds.Count ?? 0;
        var side = stage.isHumanPlayerTurn ? "player's" : "opponent's";
        var where = string.Create(CultureInfo.InvariantCulture, $"round {stage.currentRoundIndex + 1} of {rounds}, the {side} turn");
        if (!stage.IsRoundRunning)
        {
            return where + ", between turns (waiting for the end-of-turn screen and the next turn's set-up)";
        }

        var aim = locator.CameraAimManager?.AimState switch
        {
            CameraAimState.Observing => "waiting for the shooter to press and aim",
            CameraAimState.AimingAnimation or CameraAimState.Aiming => "aiming, waiting for the shot",
            CameraAimState.WaitingBullet => "waiting for the bullet and the hit to play out",
            _ => "waiting for the aim to be set up",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{where}, {stage.roundElapsedTime:0} s into the turn, {aim}");
    }
}
