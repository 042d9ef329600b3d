using System.Text.Json;
using System.Text.Json.Nodes;
using Networking;
using static HumanizedMultiplayer.HM_StructsAndData;

namespace HumanizedMultiplayer;

/// <summary>
/// The recorded game's JSON form, as the web service carries it: members in declaration order, enums
/// as integers, reals in the invariant form. Reading is lenient about what a recording may lack.
/// </summary>
public static class HM_RecordingJson
{
    public static string Write(GameRecordedData data) => JsonSerializer.Serialize(data, ServiceJson.Options);

    public static JsonObject ToNode(GameRecordedData data) => JsonSerializer.SerializeToNode(data, ServiceJson.Options)!.AsObject();

    /// <summary>Throws <see cref="JsonException"/> when the text is not a recorded game.</summary>
    public static GameRecordedData Read(string json) =>
        JsonSerializer.Deserialize<GameRecordedData>(json, ServiceJson.Options);

    /// <summary>Throws <see cref="JsonException"/> when the node is not a recorded game.</summary>
    public static GameRecordedData Read(JsonNode node) =>
        node.Deserialize<GameRecordedData>(ServiceJson.Options);
}
