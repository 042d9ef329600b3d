using System.Text.Json.Nodes;

namespace Networking;

/// <summary>The match-end body: the recorded game's summary, then the whole recorded game.</summary>
internal sealed class GameEndRequest
{
    public string? game_id;
    public string? result;
    public int score;
    public int precision;
    public string opponent_game_id = string.Empty;
    public int duration;
    public JsonObject? recording;
}
