using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Lets data assets hold the serializable collections: both are stored as a JSON array of their
/// stored form (pairs or items), which a plain sequence type could be written as but not read back.
/// </summary>
internal sealed class SerializableCollectionJsonConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType &&
        (typeToConvert.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>) ||
         typeToConvert.GetGenericTypeDefinition() == typeof(SerializableHashSet<>));

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        var arguments = typeToConvert.GetGenericArguments();
        var converter = typeToConvert.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>)
            ? typeof(SerializableDictionaryJsonConverter<,>).MakeGenericType(arguments)
            : typeof(SerializableHashSetJsonConverter<>).MakeGenericType(arguments);
        return (JsonConverter?)Activator.CreateInstance(converter);
    }
}
