using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace KorvoPackage.Networking;

/// <summary>
/// Makes a request or reply body safe for the log: the values of fields that hold secrets (user
/// secret, password, token) are masked, and so is every occurrence of a known secret, whatever holds
/// it (a service may echo it under any name). A body that is not JSON but mentions a secret is left
/// out whole.
/// </summary>
internal static class RequestBodyRedaction
{
    private const string Mask = "***";

    private static readonly JsonSerializerOptions LogJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <param name="body">The body as sent or received.</param>
    /// <param name="secret">A secret to mask wherever it appears; none or empty masks by field name only.</param>
    public static string ForLog(string? body, string? secret = null)
    {
        if (string.IsNullOrEmpty(body))
        {
            return body ?? string.Empty;
        }

        var knowsSecret = !string.IsNullOrEmpty(secret);
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(body);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            if (MentionsSecret(body))
            {
                return $"<{body.Length} characters withheld: the body may hold a secret>";
            }

            return knowsSecret ? body.Replace(secret!, Mask, StringComparison.Ordinal) : body;
        }

        var masked = MaskSecrets(root);
        if (!knowsSecret)
        {
            return masked ? root!.ToJsonString(LogJson) : body;
        }

        // Written again with the fewest escapes, so the secret reads as itself wherever the body held it
        // escaped (as "\u002B" for "+", say) and is found as plain text, in a value or a name.
        var text = root?.ToJsonString(LogJson) ?? body;
        return text
            .Replace(secret!, Mask, StringComparison.Ordinal)
            .Replace(JsonEncodedText.Encode(secret!, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString(), Mask, StringComparison.Ordinal);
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
