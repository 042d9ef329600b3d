using Networking;
using Scripts.General;
using Scripts.General.Analytics;
using Scripts.General.PlayerStats;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Tours;
using Scripts.Modules.TutorialModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using static HumanizedMultiplayer.HM_StructsAndData;
using static Networking.NetworkRequestSenderAndReceiver;

namespace HumanizedMultiplayer;

/// <summary>
/// The recorded opponent across the whole run: asks the web service for a recorded human game when a
/// match is found, keeps it and the match's id for the match scene, and sends the player's own
/// recorded game back at the end of the stage.
/// </summary>
public static class HM_HumanizedMultiplayerManager
{
    private const float NoTourMaxPrecision = 100f;
    private const float WinStreakPrecisionStep = 0.05f;

    public static string? gameID = string.Empty;
    public static GameRecordedData ourCurrentGameDataRecorded;
    public static GameRecordedData currentAIGameDataToUse;
    public static bool gettingDataFromServer;

    private static bool hasInitialized;

    static HM_HumanizedMultiplayerManager() => StaticState.Register(() =>
    {
        gameID = string.Empty;
        ourCurrentGameDataRecorded = default;
        currentAIGameDataToUse = default;
        gettingDataFromServer = false;
        OnRetrievedGameAiDataFromServer = null;
        hasInitialized = false;
    });

    public static event Action<GameRecordedData>? OnRetrievedGameAiDataFromServer;

    public static bool GettingDataFromServer => gettingDataFromServer;

    /// <summary>
    /// Hears the web client's match-start outcomes.
    /// Runs before the first scene loads; later calls do nothing.
    /// </summary>
    public static void InitializeGameRecorder()
    {
        if (hasInitialized)
        {
            return;
        }

        hasInitialized = true;
        NetworkRequestSenderAndReceiver.OnRetrievedHumanizedMultiplayerData += OnRetreivedHumanizedMultiplayerData;
        NetworkRequestSenderAndReceiver.OnFailedToRetrieveTheHumanizedMultiplayerData += OnFailedToRetrieveTheHumanizedMultiplayerData;
    }

    /// <summary>Asks the web service for the coming match's id and a recorded opponent; the matchmaking screen waits for the answer.</summary>
    public static void RetrieveRecordingFromServer()
    {
        InitializeGameRecorder();
        gettingDataFromServer = true;
        var info = GameManager.Instance?.GameInfoManager?.GameInfo;
        if (info?.tour is null || info.roundCombination is null)
        {
            // Nothing to ask for, but the matchmaking screen must not wait for ever.
            Logger.Error("[Recorded opponent] There is no match descriptor to ask a recorded opponent for.");
            OnFailedToRetrieveTheHumanizedMultiplayerData();
            return;
        }

        var version = (Runtime.HasCurrent ? Runtime.Current.Services?.BuildInfo.VersionText : null) ?? "0.0.0";
        NetworkRequestSenderAndReceiver.GetHumanizedMultiplayerData(
            info.tour.tourName,
            info.roundCombination.roundCombinationName,
            info.roundCombination.version.ToString(System.Globalization.CultureInfo.InvariantCulture),
            version,
            GetAiRecordingPrecisionToUse(info.tour));
    }

    /// <summary>The precision of the opponent to ask for: the player's form, raised by a win streak, within the tour's limit and never below 1.</summary>
    public static float GetAiRecordingPrecisionToUse(Tour? tour)
    {
        var maximum = tour?.maxPrecision ?? NoTourMaxPrecision;
        var stats = PlayerStatsManager.Instance!;
        var streak = stats.GetPlayerWinStreak();
        var average = stats.GetPlayerAveragePrecision();
        var precision = (1f + (WinStreakPrecisionStep * streak)) * average;
        if (!(precision > 0f))
        {
            precision = 1f;
        }

        return precision > maximum ? maximum : precision;
    }

    public static bool HasRecording() => currentAIGameDataToUse.IsPresent;

    public static GameRecordedData GetCurrentAIGameDataToUse() => currentAIGameDataToUse.DeepCopy();

    public static string? GetCurrentAiGameOpponentId() => currentAIGameDataToUse.gameId;

    public static string? GetGameID() => gameID;

    public static GameRecordedData GetCurrentOurPlayerRecording() => ourCurrentGameDataRecorded.DeepCopy();

    public static void SetGameRecordingInfo(GameRecordedData recordedData) => ourCurrentGameDataRecorded = recordedData.DeepCopy();

    /// <summary>Sends the player's recorded game, unless matches wait for the player to finish the tutorial.</summary>
    public static void SendRecordingAndEndGameInformationToServer()
    {
        if (TutorialSpawner.MatchesWaitForTutorial())
        {
            return;
        }

        InitializeGameRecorder();
        NetworkRequestSenderAndReceiver.EndGame();
    }

    public static void CancelSaveCurrentGameData()
    {
        currentAIGameDataToUse = default;
        gameID = null;
    }

    /// <summary>The match is over: its id and its opponent belong to it alone, so a later match cannot send them again.</summary>
    public static void ClearFinishedMatch()
    {
        currentAIGameDataToUse = default;
        gameID = string.Empty;
    }

    public static void OnRetreivedHumanizedMultiplayerData(OpponentRecordingResponse response)
    {
        // Decoded first: a recording that cannot be read throws to the web client, which turns it into a failed start.
        GameRecordedData? recording = response.opponent_recording is { } node ? HM_RecordingJson.Read(node) : null;

        gettingDataFromServer = false;
        gameID = response.game_id;
        if (recording is { } received)
        {
            currentAIGameDataToUse = received;
        }
        else
        {
            currentAIGameDataToUse = default;
            Logger.Error("ERROR: the retried recording is null");
        }

        OnRetrievedGameAiDataFromServer?.Invoke(currentAIGameDataToUse.DeepCopy());
    }

    public static void OnFailedToRetrieveTheHumanizedMultiplayerData()
    {
        gettingDataFromServer = false;
        CancelSaveCurrentGameData();
    }

    /// <summary>The gear of the held recording, or null without one.</summary>
    public static RecordedOpponentGear? GetRecordedOpponentGear() =>
        HasRecording()
            ? new RecordedOpponentGear(currentAIGameDataToUse.hunterType, currentAIGameDataToUse.hunterLevel, currentAIGameDataToUse.gunType, currentAIGameDataToUse.gunLevel, currentAIGameDataToUse.ammoType)
            : null;
}
