using System.Globalization;

namespace RuntimeDebug;

/// <summary>The stored form of one tuning value: key, value text and type tag, in this order.</summary>
internal sealed class SerializedFieldValue
{
    private static readonly Dictionary<string, Type> KnownTags = new(StringComparer.Ordinal)
    {
        [typeof(bool).FullName!] = typeof(bool),
        [typeof(byte).FullName!] = typeof(byte),
        [typeof(char).FullName!] = typeof(char),
        [typeof(int).FullName!] = typeof(int),
        [typeof(long).FullName!] = typeof(long),
        [typeof(float).FullName!] = typeof(float),
        [typeof(string).FullName!] = typeof(string),
    };

    public string key = string.Empty;
    public string value = string.Empty;
    public string type = string.Empty;

    /// <summary>
    /// Whole numbers are written in the invariant culture, so a store written under one culture reads
    /// back under another; reals keep the point whatever the culture.
    /// </summary>
    public void Serialize(FieldValue field)
    {
        key = field.key;
        value = field.value switch
        {
            null => string.Empty,
            float real => real.ToString("R", CultureInfo.InvariantCulture),
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            var other => other.ToString() ?? string.Empty,
        };
        type = field.type?.FullName ?? string.Empty;
    }

    public FieldValue Deserialize()
    {
        // A member written as null reads as an empty text.
        var field = new FieldValue(key ?? string.Empty) { type = KnownTags.GetValueOrDefault(type ?? string.Empty) };
        field.value = Decode(field.type, value ?? string.Empty);
        return field;
    }

    private static object? Decode(Type? kind, string text)
    {
        const NumberStyles WholeNumber = NumberStyles.Integer;
        var invariant = CultureInfo.InvariantCulture;
        if (kind == typeof(bool))
        {
            return bool.TryParse(text.Trim(), out var flag) ? flag : null;
        }

        if (kind == typeof(char))
        {
            return text.Length > 0 ? text[0] : null;
        }

        if (kind == typeof(byte))
        {
            return byte.TryParse(text, WholeNumber, invariant, out var b) ? b : null;
        }

        if (kind == typeof(int))
        {
            return int.TryParse(text, WholeNumber, invariant, out var i) ? i : null;
        }

        if (kind == typeof(long))
        {
            return long.TryParse(text, WholeNumber, invariant, out var l) ? l : null;
        }

        if (kind == typeof(float))
        {
            return SerializationUtility.TryDeserializeFloat(text, out var f) ? f : null;
        }

        return kind == typeof(string) ? text : null;
    }
}
