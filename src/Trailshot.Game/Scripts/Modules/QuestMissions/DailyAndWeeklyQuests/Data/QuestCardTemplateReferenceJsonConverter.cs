using System.Text.Json;
using System.Text.Json.Serialization;
using Trailshot.Engine.Core;

namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>
/// A saved quest names its card template as {"name": "..."}: a template reference cannot outlive the
/// run, but its name can. Reading asks <see cref="ResolveTemplate"/> for the template of that name;
/// without one, or for a name it does not know, the quest shows the standard card.
/// </summary>
public sealed class QuestCardTemplateReferenceJsonConverter : JsonConverter<object>
{
    private const string NameKey = "name";

    static QuestCardTemplateReferenceJsonConverter() => StaticState.Register(() => ResolveTemplate = null);

    /// <summary>Finds a card template by name; filled by the quests feature.</summary>
    public static Func<string, object?>? ResolveTemplate { get; set; }

    public override bool HandleNull => true;

    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return null;
        }

        string? name = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var isName = reader.ValueTextEquals(NameKey);
            reader.Read();
            if (isName && reader.TokenType == JsonTokenType.String)
            {
                name = reader.GetString();
            }
            else
            {
                reader.Skip();
            }
        }

        return string.IsNullOrEmpty(name) ? null : ResolveTemplate?.Invoke(name);
    }

    public override void Write(Utf8JsonWriter writer, object? value, JsonSerializerOptions options)
    {
        if (value is null || value is EngineObject { IsDestroyed: true })
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartObject();
        writer.WriteString(NameKey, NameOf(value));
        writer.WriteEndObject();
    }

    // Templates and scene objects both carry a Name; anything else is named by its type.
    private static string NameOf(object value) => value switch
    {
        EngineObject engineObject => engineObject.Name,
        _ => value.GetType().GetProperty("Name")?.GetValue(value) as string ?? value.GetType().Name,
    };
}
