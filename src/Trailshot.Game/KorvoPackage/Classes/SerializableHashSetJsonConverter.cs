/*
 * Loads items into the set's backing list and saves whichever collection currently holds them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads and writes a <see cref="SerializableHashSet{T}"/> as the JSON array of its items.</summary>
internal sealed class SerializableHashSetJsonConverter<T> : JsonConverter<SerializableHashSet<T>>
{
    public override SerializableHashSet<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var result = new SerializableHashSet<T>();
        var items = JsonSerializer.Deserialize<List<T>>(ref reader, options);
        // Filled before the set is first used, which moves the list over and merges duplicates: 3,
        // 3 gives a Count of 1.
        if (items is not null)
        {
            result.StoredList.AddRange(items);
        }

        return result;
    }

    public override void Write(Utf8JsonWriter writer, SerializableHashSet<T> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.StoredItems, options);
}
