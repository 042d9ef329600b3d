/*
 * Loads the pairs straight into the dictionary's list and saves that same list, leaving the key
 * map to be built on first use.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads and writes a <see cref="SerializableDictionary{TKey, TValue}"/> as the JSON array of its pairs.</summary>
internal sealed class SerializableDictionaryJsonConverter<TKey, TValue> : JsonConverter<SerializableDictionary<TKey, TValue>>
    where TKey : notnull
{
    public override SerializableDictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var result = new SerializableDictionary<TKey, TValue>();
        var pairs = JsonSerializer.Deserialize<List<SerializableKeyValuePair<TKey, TValue>>>(ref reader, options);
        // Bypassing Add keeps repeated keys in the list, so they fail at the first lookup, not
        // here; a null result leaves it empty.
        if (pairs is not null)
        {
            result.List.AddRange(pairs);
        }

        return result;
    }

    public override void Write(Utf8JsonWriter writer, SerializableDictionary<TKey, TValue> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.List, options);
}
