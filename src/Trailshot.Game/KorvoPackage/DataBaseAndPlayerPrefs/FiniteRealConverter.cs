using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// Writes every 32-bit real of the record as a JSON number. A non-finite value (a sum past the real
/// range, a 0/0) has no JSON number, and written as the text "Infinity" or "NaN" it makes the file
/// unreadable to any plain JSON reader: NaN is written as 0 and an infinity as the largest real of its
/// sign. Such texts in files written before are still read, for the loader's check to mend.
/// </summary>
public sealed class FiniteRealConverter : JsonConverter<float>
{
    public static float Finite(float value) => float.IsNaN(value) ? 0f : System.Math.Clamp(value, float.MinValue, float.MaxValue);

    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            return reader.GetSingle();
        }

        return reader.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            var text => throw new JsonException(string.Format(CultureInfo.InvariantCulture, "\"{0}\" is not a real number.", text)),
        };
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(Finite(value));
}
