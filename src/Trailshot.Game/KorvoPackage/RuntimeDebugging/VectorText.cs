/*
 * Turns vectors into JSON text and back for the tuning store. Write emits one member per
 * component, while TryRead always yields three, so a two-component text comes back with z at 0.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace RuntimeDebug;

/// <summary>Vectors stored as JSON objects with "x", "y" (and "z") members; a missing member reads as 0.</summary>
internal static class VectorText
{
    /// <summary>
    /// Takes at most three components, as each needs a name; 1 and 2.5 give {"x":1,"y":2.5}.
    /// </summary>
    public static string Write(params float[] components)
    {
        string[] names = ["x", "y", "z"];
        var json = new JsonObject();
        for (var i = 0; i < components.Length; i++)
        {
            json[names[i]] = components[i];
        }

        return json.ToJsonString();
    }

    public static bool TryRead(string? text, out Vector3 vector)
    {
        vector = Vector3.Zero;
        try
        {
            // Valid JSON that is not an object, such as [1,2] or null, is refused here; malformed
            // text ends in the catch.
            if (text is null || JsonNode.Parse(text) is not JsonObject json)
            {
                return false;
            }

            vector = new Vector3(Member(json, "x"), Member(json, "y"), Member(json, "z"));
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public static bool TryReadComponent(string text, out float value) => SerializationUtility.TryDeserializeFloat(text, out value);

    /// <summary>
    /// Accepts a number or a numeric string with a decimal point: "1.5" reads as 1.5, but "1,5"
    /// becomes 0.
    /// </summary>
    private static float Member(JsonObject json, string name) =>
        json[name] is JsonValue value && value.TryGetValue<double>(out var number) ? (float)number
        : json[name] is JsonValue textValue && textValue.TryGetValue<string>(out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed
        : 0f;
}
