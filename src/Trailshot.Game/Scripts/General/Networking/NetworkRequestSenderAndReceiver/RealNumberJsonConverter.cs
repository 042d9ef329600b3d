using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Networking;

/// <summary>
/// Writes a 32-bit real in its shortest invariant form that reads back exactly, always with a decimal
/// point (69 is sent as 69.0), so the service can tell reals from integers. NaN and infinities have no
/// JSON form and are refused.
/// </summary>
public sealed class RealNumberJsonConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (!float.IsFinite(value))
        {
            throw new JsonException($"The real number {value.ToString(CultureInfo.InvariantCulture)} has no JSON form.");
        }

        writer.WriteRawValue(Format(value), skipInputValidation: true);
    }

    public static string Format(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.Contains('.', StringComparison.Ordinal))
        {
            return text;
        }

        var exponent = text.IndexOfAny(['E', 'e']);
        return exponent < 0 ? text + ".0" : text[..exponent] + ".0" + text[exponent..];
    }
}
