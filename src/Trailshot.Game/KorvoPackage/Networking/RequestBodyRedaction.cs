using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace KorvoPackage.Networking;

/// <summary>
/// Makes a request body safe for the log: the values of fields that hold secrets (user secret,
/// password, token) are masked. A body that is not JSON but mentions a secret is left out whole.
/// </summary>
internal static class RequestBodyRedaction
{
    private const string Mask = "***";

    public static string ForLog(string? body)
    {
        if (string.IsNullOrEmpty(body))
        {
            return body ?? string.Empty;
        }

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(body);
            return MaskSecrets(root) ? root!.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) : body;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return MentionsSecret(body) ? $"<{body.Length} characters withheld: the body may hold a secret>" : body;
        }
    }

    private static bool MaskSecrets(JsonNode? node)
    {
        var masked = false;
        switch (node)
        {
            case JsonObject fields:
                foreach (var name in fields.Select(field => field.Key).ToList())
                {
                    if (MentionsSecret(name))
                    {
                        fields[name] = Mask;
                        masked = true;
                    }
                    else
                    {
                        masked |= MaskSecrets(fields[name]);
                    }
                }

                break;
            case JsonArray items:
                foreach (var item in items)
                {
                    masked |= MaskSecrets(item);
                }

                break;
        }

        return masked;
    }

    private static bool MentionsSecret(string text) =>
        text.Contains("secret", StringComparison.OrdinalIgnoreCase) ||
        text.Contains("password", StringComparison.OrdinalIgnoreCase) ||
        text.Contains("token", StringComparison.OrdinalIgnoreCase);
}
