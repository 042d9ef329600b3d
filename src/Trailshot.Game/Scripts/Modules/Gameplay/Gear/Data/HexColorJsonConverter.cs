/*
 * Reads and writes a colour as a JSON hex string through Color.FromHex and ToHex, reporting a
 * wrong token or a malformed text alike as a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>Colours in gear assets are written "#RRGGBB" or "#RRGGBBAA", the way people pick them.</summary>
public sealed class HexColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // GetString would throw InvalidOperationException on a number and give null for a JSON
        // null, so only string tokens pass.
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException("a colour must be a text of the form \"#RRGGBB\" or \"#RRGGBBAA\"");
        }

        try
        {
            return Color.FromHex(reader.GetString()!);
        }
        catch (FormatException e)
        {
            throw new JsonException(e.Message, e);
        }
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
