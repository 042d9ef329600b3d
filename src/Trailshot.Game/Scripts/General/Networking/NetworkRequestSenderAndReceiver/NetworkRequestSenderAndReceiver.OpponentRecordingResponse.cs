using System.Text.Json.Nodes;

namespace Networking;

public static partial class NetworkRequestSenderAndReceiver
{
    /// <summary>The match-start reply: the id of the match being started and, when the service has one, a recorded opponent.</summary>
    public sealed class OpponentRecordingResponse
    {
        public string? game_id;

        /// <summary>The recorded game in its JSON form, left for the recorded-opponent service to decode; null when there is none.</summary>
        public JsonObject? opponent_recording;
    }
}
