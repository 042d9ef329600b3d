/*
 * Asks the service for a recorded opponent when a match starts and uploads the player's own
 * recorded game when it ends. Before sending, both public methods offer their callback to
 * AnsweredOffline, and when that returns true nothing goes out. Otherwise the JSON body travels in
 * a MarrowfenNetworkRequest, whose response comes back to the matching callback. The start reports
 * through the retrieved or failed event, while the end only logs its outcome. EndGame reads the
 * shared ourCurrentGameDataRecorded, so that must be filled before the call.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using HumanizedMultiplayer;
using KorvoPackage.Networking;
using Trailshot.Engine.Logging;

namespace Networking;

// A match's two requests: its start fetches a recorded opponent, its end uploads the player's own recorded game.
public static partial class NetworkRequestSenderAndReceiver
{
    private const string GameStartError = "Error sending GetHumanizedMultiplayerDataCallback request: ";
    private const string GameEndError = "[] Error sending End Game request: ";

    /// <summary>Asks for a recorded opponent; the outcome arrives as <see cref="OnRetrievedHumanizedMultiplayerData"/> or its failure event.</summary>
    public static void GetHumanizedMultiplayerData(string tour, string path_packs, string path_packs_version, string version, float precision)
    {
        string json;
        try
        {
            json = ServiceJson.Write(new GameStartRequest
            {
                tour = tour,
                path_packs = path_packs,
                path_packs_version = path_packs_version,
                version = version,
                precision = precision,
            });
        }
        catch (JsonException e)
        {
            // The matchmaking screen waits for an answer, so a request that cannot be written still gets one.
            Raise(OnFailedToRetrieveTheHumanizedMultiplayerData, nameof(OnFailedToRetrieveTheHumanizedMultiplayerData));
            Logger.Error(GameStartError + e.Message);
            return;
        }

        if (AnsweredOffline(GetHumanizedMultiplayerDataCallback))
        {
            return;
        }

        // Without identity headers the request is not sent and runs its last argument instead, so
        // the caller still gets the failure event.
        var request = new MarrowfenNetworkRequest(
            GetServiceUrl(ServiceType.GetGameRecording) + UserIdQuery,
            json,
            GetAuthorizationHeaders(),
            GetHumanizedMultiplayerDataCallback,
            () => Raise(OnFailedToRetrieveTheHumanizedMultiplayerData, nameof(OnFailedToRetrieveTheHumanizedMultiplayerData)));
        request.SendNetworkMessage(true);
    }

    /// <summary>
    /// Uploads the recorded game of the match just played, the one the recorder handed to the
    /// recorded-opponent service at the stage end. Nothing waits for or retries it.
    /// </summary>
    public static void EndGame()
    {
        Logger.Info("[] END GAME");
        if (AnsweredOffline(EndGameCallback))
        {
            return;
        }

        // Read only once a real upload is due; the offline path above never looks at the
        // recording.
        var recorded = HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded;
        if (!recorded.HasBeenRecorded)
        {
            Logger.Error(GameEndError + "there is no recorded game to send.");
            return;
        }

        string json;
        // Covers both turning the recording into JSON and picking the summary out of it: a member
        // of the wrong kind makes Text or WholeNumber throw, which ends here as a log line and no
        // upload.
        try
        {
            json = ServiceJson.Write(EndGameBody(HM_RecordingJson.ToNode(recorded)));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Logger.Error(GameEndError + "the recorded game could not be read: " + e.Message);
            return;
        }

        // No failure callback is passed, so missing identity headers leave only the error that
        // SendNetworkMessage logs.
        var request = new MarrowfenNetworkRequest(GetServiceUrl(ServiceType.EndGame) + UserIdQuery, json, GetAuthorizationHeaders(), EndGameCallback, null);
        request.SendNetworkMessage(true);
    }

    /// <summary>
    /// Takes the summary from the recording's own JSON, so the two agree. A missing member becomes
    /// null, 0 or, for the opponent id, an empty string. A duration of 92.7 is sent as 92 in the
    /// summary, while the cloned recording keeps 92.7.
    /// </summary>
    private static GameEndRequest EndGameBody(JsonObject recording) => new()
    {
        game_id = Text(recording["gameId"]),
        result = Text(recording["result"]),
        score = WholeNumber(recording["score"]),
        precision = WholeNumber(recording["precision"]),
        opponent_game_id = Text(recording["opponentGameId"]) ?? string.Empty,
        duration = WholeNumber(recording["duration"]),
        recording = (JsonObject)recording.DeepClone(),
    };

    /// <summary>
    /// A missing member gives null, but one that is not a string throws, which EndGame catches.
    /// </summary>
    private static string? Text(JsonNode? node) => node?.GetValue<string>();

    // Seconds and percentages are sent whole, truncated toward zero.
    private static int WholeNumber(JsonNode? node) => node switch
    {
        null => 0,
        JsonValue value when value.TryGetValue<int>(out var whole) => whole,
        _ => (int)node.GetValue<double>(),
    };

    private static void GetHumanizedMultiplayerDataCallback(HttpMessageResponse response)
    {
        // Only 200 passes; another success code such as 204 also raises the failure event.
        if (response.code != HttpStatusCode.OK)
        {
            Raise(OnFailedToRetrieveTheHumanizedMultiplayerData, nameof(OnFailedToRetrieveTheHumanizedMultiplayerData));
            LogFailure(GameStartError + StatusText(response.code), ServerMessage(response.data));
            return;
        }

        Logger.Info("Request Of GetHumanizedMultiplayerDataCallback sent successfully");
        if (!HasUsableBody(response))
        {
            Raise(OnFailedToRetrieveTheHumanizedMultiplayerData, nameof(OnFailedToRetrieveTheHumanizedMultiplayerData));
            Logger.Error("Error: couldnt retreive requested data");
            return;
        }

        try
        {
            // A body holding just the JSON word null decodes to null, so it is turned into an
            // exception to share the failure path below.
            var reply = ServiceJson.Read<OpponentRecordingResponse>(response.data) ?? throw new JsonException("The match-start reply is empty.");
            // Raised inside the try, so a subscriber that throws also leads to the failure event,
            // and the subscribers after it are not called.
            OnRetrievedHumanizedMultiplayerData?.Invoke(reply);
        }
        catch (Exception e)
        {
            Logger.Error("Error converting HumanizedMultiplayerData request: " + e.Message);
            Logger.Error(ServerMessage(response.data));
            Raise(OnFailedToRetrieveTheHumanizedMultiplayerData, nameof(OnFailedToRetrieveTheHumanizedMultiplayerData));
        }
    }

    private static void EndGameCallback(HttpMessageResponse response)
    {
        // No event is raised on either branch, so callers cannot learn the outcome from here.
        if (response.code != HttpStatusCode.OK)
        {
            LogFailure(GameEndError + StatusText(response.code), ServerMessage(response.data));
            return;
        }

        Logger.Info("[] Request Of End Game sent successfully");
    }
}
