using System.Text.Json;

namespace RuntimeDebug;

/// <summary>
/// The stored form of the whole store, as the preference holds it: {"values":[{"key","value","type"}, ...]},
/// one element per tuning value in the store's order.
/// </summary>
internal sealed class SerializedFields
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public List<SerializedFieldValue> values = [];

    public SerializedFields()
    {
    }

    public SerializedFields(Fields? fields)
    {
        foreach (var field in fields?.values ?? [])
        {
            var stored = new SerializedFieldValue();
            stored.Serialize(field);
            values.Add(stored);
        }
    }

    /// <summary>The stored text read back; null when it is not JSON of that shape.</summary>
    public static SerializedFields? Parse(string text)
    {
        try
        {
            var parsed = JsonSerializer.Deserialize<SerializedFields>(text, Json);
            return parsed is { values: not null } && parsed.values.TrueForAll(value => value is not null) ? parsed : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>One decoded entry per element, in order, those whose value did not decode included.</summary>
    public Fields DeserializeFields()
    {
        var fields = new Fields();
        foreach (var value in values)
        {
            fields.values.Add(value.Deserialize());
        }

        return fields;
    }
}
