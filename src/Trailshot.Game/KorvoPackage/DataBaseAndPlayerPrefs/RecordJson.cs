using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// How the player record is written as JSON: its fields under their own names in declaration order,
/// compact, enumerations as integers, reals in their shortest invariant form. Read-only properties are
/// conveniences and stay out of the file. Reading ignores keys it does not know and keeps the
/// constructor's value for keys the file lacks.
/// </summary>
public static class RecordJson
{
    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The record's rules over its build-time generated metadata, reflection for any type it lacks.</summary>
    public static JsonSerializerOptions Options { get; } =
        OptionsOver(JsonTypeInfoResolver.Combine(RecordJsonContext.Default, new DefaultJsonTypeInfoResolver()));

    /// <summary>The record's rules over <paramref name="metadata"/>: the same bytes whether it is generated or reflected.</summary>
    public static JsonSerializerOptions OptionsOver(IJsonTypeInfoResolver metadata) => new()
    {
        IncludeFields = true,
        WriteIndented = false,

        TypeInfoResolver = metadata.WithAddedModifier(KeepOnlyWritableMembers),
        Converters = { new FiniteRealConverter() },
    };

    public static byte[] Serialize<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>
    /// Parses UTF-8 JSON, with or without a byte-order mark. An object that holds none of the type's
    /// keys ({}, or some other program's JSON) is not one of them and gives none, as text that does
    /// not parse would: taken as a blank record it would pass for a player with nothing.
    /// </summary>
    public static T? Deserialize<T>(ReadOnlySpan<byte> utf8Json)
    {
        if (utf8Json.StartsWith(Utf8ByteOrderMark))
        {
            utf8Json = utf8Json[Utf8ByteOrderMark.Length..];
        }

        return HoldsAnyKeyOf(typeof(T), utf8Json) ? JsonSerializer.Deserialize<T>(utf8Json, Options) : default;
    }

    /// <summary>Whether a JSON object holds at least one of the type's keys; anything but an object is left to the parser.</summary>
    private static bool HoldsAnyKeyOf(Type type, ReadOnlySpan<byte> utf8Json)
    {
        var info = Options.GetTypeInfo(type);
        var reader = new Utf8JsonReader(utf8Json);
        if (info.Kind != JsonTypeInfoKind.Object || !reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return true;
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            foreach (var property in info.Properties)
            {
                if (reader.ValueTextEquals(property.Name))
                {
                    return true;
                }
            }

            reader.Skip();
        }

        return false;
    }

    private static void KeepOnlyWritableMembers(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (var i = typeInfo.Properties.Count - 1; i >= 0; i--)
        {
            var property = typeInfo.Properties[i];
            if (property.AttributeProvider is System.Reflection.PropertyInfo && property.Set is null)
            {
                typeInfo.Properties.RemoveAt(i);
            }
        }
    }
}
