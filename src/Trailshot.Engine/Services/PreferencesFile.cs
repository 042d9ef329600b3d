/*
 * Turns a dictionary of preferences into indented JSON text and back, without touching the disk:
 * Preferences passes its values to Write and stores the text, and hands the text it loaded to
 * Read. Both directions must agree on the type names and on how each value is encoded, so a new
 * value type needs a case in Write and another in ReadValue. Reading is all or nothing: one entry
 * that ReadValue rejects makes Read throw, and Preferences then starts empty.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Trailshot.Engine.Services;

/// <summary>
/// The preferences file format. Every value is written with its type beside it, because JSON
/// alone cannot tell the int 1 from the float 1. Floats are written as invariant round-trip text,
/// so a German or French desktop reads back exactly what it wrote (NaN and infinities included).
/// <code>{ "volume": { "type": "float", "value": "0.75" }, "kills": { "type": "int", "value": 3 } }</code>
/// </summary>
internal static class PreferencesFile
{
    private const string TypeProperty = "type";
    private const string ValueProperty = "value";

    public static string Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // This using ends before the buffer is read below, because disposing the writer flushes
        // what it still holds; without that the text could be cut short.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            // Ordinal key order makes the text depend on the contents alone, not on the order in
            // which keys were set.
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int number:
                        writer.WriteString(TypeProperty, "int");
                        writer.WriteNumber(ValueProperty, number);
                        break;
                    case float number:
                        writer.WriteString(TypeProperty, "float");
                        writer.WriteString(ValueProperty, number.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    case bool flag:
                        writer.WriteString(TypeProperty, "bool");
                        writer.WriteBoolean(ValueProperty, flag);
                        break;
                    case string text:
                        writer.WriteString(TypeProperty, "string");
                        writer.WriteString(ValueProperty, text);
                        break;
                    default:
                        throw new InvalidOperationException($"Preference '{key}' holds a {value.GetType().Name}, which cannot be stored.");
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads a whole file; anything it does not understand throws <see cref="JsonException"/>.</summary>
    public static Dictionary<string, object> Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The file does not hold a JSON object.");
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            // A repeated name overwrites the earlier entry, where Add would throw an
            // ArgumentException that Preferences.Load does not catch.
            values[entry.Name] = ReadValue(entry);
        }

        return values;
    }

    /// <summary>
    /// Turns the different failures of a malformed entry into JsonException, the one type
    /// Preferences.Load treats as damage. A missing property arrives as KeyNotFoundException, an
    /// entry that is not an object as InvalidOperationException.
    /// </summary>
    private static object ReadValue(JsonProperty entry)
    {
        try
        {
            var type = entry.Value.GetProperty(TypeProperty).GetString();
            var value = entry.Value.GetProperty(ValueProperty);
            // The stored type decides which reader runs, and nothing is coerced: an "int" of 1.5
            // raises FormatException, an "int" written as text InvalidOperationException. The
            // JsonExceptions thrown here pass the filter below unwrapped.
            return type switch
            {
                "int" => value.GetInt32(),
                "float" => float.Parse(value.GetString() ?? string.Empty, NumberStyles.Float, CultureInfo.InvariantCulture),
                "bool" => value.GetBoolean(),
                "string" => value.GetString() ?? throw new JsonException("A string value is null."),
                _ => throw new JsonException($"Unknown type '{type}'."),
            };
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new JsonException($"Preference '{entry.Name}' cannot be read: {e.Message}", e);
        }
    }
}
