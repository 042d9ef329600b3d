using System.Text.Encodings.Web;
using System.Text.Json;

namespace Networking;

/// <summary>
/// How the web service's bodies are written and read: public fields in declaration order, compact,
/// invariant numbers with reals always carrying a decimal point, member names matched exactly.
/// </summary>
public static class ServiceJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        // Player names are sent as typed, not as \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new RealNumberJsonConverter() },
    };

    public static string Write<T>(T body) => JsonSerializer.Serialize(body, Options);

    /// <summary>The decoded reply, or null when the body is the JSON null.</summary>
    public static T? Read<T>(string body) => JsonSerializer.Deserialize<T>(body, Options);
}
