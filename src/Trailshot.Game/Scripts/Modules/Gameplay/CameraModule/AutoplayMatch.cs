using System.Text.Json;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>
/// A match that plays itself (demonstrations, soak tests, benchmarks): both sides are aimed by the
/// AI's random aim, the pre-hunt popup closes by itself and the real pointer is replaced by the AI's.
/// </summary>
public static class AutoplayMatch
{
    /// <summary>Set before the first scene loads.</summary>
    public static void Enable(Runtime runtime)
    {
        PlayerAICameraAimManager.PlaysPlayerTurns = true;
        runtime.Feature<PointerDevice>().Source = new PlayerAiPointerSource(runtime);
    }

    /// <summary>The match goes on through its closing screens by itself; one presser per runtime.</summary>
    public static AutoplayScreens PressOnThroughScreens(Runtime runtime)
    {
        if (runtime.FindObjectOfType<AutoplayScreens>() is { } existing)
        {
            return existing;
        }

        var o = new SceneObject("AutoplayScreens");
        var screens = o.AddComponent<AutoplayScreens>();
        runtime.DontDestroyOnLoad(o);
        return screens;
    }

    /// <summary>The stage has finished and the hunting report is up.</summary>
    public static bool HasEnded => GameplaySceneManager.Instance is { EndGameManager.HasEndedGame: true };

    /// <summary>Steps frames until the match has ended; false when it had not within the frames.</summary>
    public static bool PlayToEnd(Runtime runtime, int maxFrames, float frameTime)
    {
        for (var i = 0; i < maxFrames && !HasEnded; i++)
        {
            runtime.Step(frameTime);
        }

        return HasEnded;
    }

    /// <summary>
    /// The result of the match in one line of JSON; null while no match has ended. With the screens'
    /// presser it also says whether the match was settled into the record, and the record's match count;
    /// and whether the record file holds it (a read-only or full data folder keeps it from the disk).
    /// </summary>
    public static string? ResultLine(Runtime runtime, AutoplayScreens? screens = null)
    {
        var locator = GameplaySceneManager.Instance;
        if (!HasEnded || locator is null)
        {
            return null;
        }

        var stage = locator.StageManager;
        var player = locator.PlayerGameStats?.currentScore ?? 0;
        var opponent = locator.EnemyGameStats?.currentScore ?? 0;
        return JsonSerializer.Serialize(new
        {
            result = stage?.HasPlayerWon() ?? player >= opponent ? "win" : "loss",
            tour = Scripts.General.GameManager.Instance?.GameInfoManager?.GameInfo?.tour?.tourName ?? stage?.overrideTour?.tourName,
            combination = stage?.selectedCombination?.roundCombinationName,
            rounds = stage?.selectedCombination?.rounds.Count ?? 0,
            playerScore = player,
            opponentScore = opponent,
            frames = runtime.Time.FrameCount,
            settled = screens?.Stage is AutoplayScreensStage.Settled or AutoplayScreensStage.LeftMatch,
            matchesCompleted = KorvoPackage.DataBaseAndPlayerPrefs.PlayerDataBaseManager.Instance?.MatchesCompleted ?? 0,
            saved = KorvoPackage.DataBaseAndPlayerPrefs.PlayerDataBaseManager.Instance?.LastSaveWritten ?? false,
        });
    }
}
