using System.Text.Json;
using System.Text.Json.Nodes;
using Trailshot.Engine.Core;
using Trailshot.Engine.Services;

namespace RuntimeDebug;

/// <summary>
/// The tuning panel's memory: one value per edited field, kept in the preferences under one key so the
/// next run's panel applies the same edits again. Only the tuning panel reads or writes it.
/// </summary>
public static class RuntimeDebug
{
    public const string debugSaveKey = "DebugFields";

    private static Fields fields = new();
    private static int readOnlyDepth;

    static RuntimeDebug() => StaticState.Register(() =>
    {
        fields = new Fields();
        isInitialized = false;
        readOnlyDepth = 0;
    });

    public static bool isInitialized { get; private set; }

    private static Preferences? Preferences => Runtime.HasCurrent ? Runtime.Current.Services?.Preferences : null;

    public static void Initialize()
    {
        if (isInitialized)
        {
            return;
        }

        isInitialized = true;
        LoadData();
    }

    public static void LoadData()
    {
        var preferences = Preferences;
        if (preferences is null || !preferences.HasKey(debugSaveKey))
        {
            return;
        }

        fields = Parse(preferences.GetString(debugSaveKey)) ?? new Fields();
    }

    /// <summary>Writes the whole list and flushes it; an empty store writes nothing.</summary>
    public static void SaveData()
    {
        var preferences = Preferences;
        if (fields.values.Count == 0 || preferences is null)
        {
            return;
        }

        var values = new JsonArray();
        foreach (var field in fields.values)
        {
            var stored = new SerializedFieldValue();
            stored.Serialize(field);
            values.Add(new JsonObject { ["key"] = stored.key, ["value"] = stored.value, ["type"] = stored.type });
        }

        preferences.SetString(debugSaveKey, new JsonObject { ["values"] = values }.ToJsonString());
        preferences.Save();
    }

    public static void SetDebugKey<T>(string key, T serializedValue)
        where T : notnull
    {
        Initialize();
        if (readOnlyDepth > 0)
        {
            return;
        }

        var field = Find(key);
        if (field is null)
        {
            field = new FieldValue(key);
            fields.values.Add(field);
        }

        field.Set(serializedValue);
        SaveData();
    }

    /// <summary>
    /// While the returned scope lasts, sets are not stored: the panel builds its rows inside one, so only
    /// what a developer edits is kept, never the assets' own values.
    /// </summary>
    public static IDisposable ReadOnly()
    {
        readOnlyDepth++;
        return new ReadOnlyScope();
    }

    /// <summary>The stored value when there is one of type <typeparamref name="T"/>; reading never writes.</summary>
    public static bool TryGetDebugKey<T>(string key, out T? serializedValue)
    {
        Initialize();
        if (Find(key)?.value is T value)
        {
            serializedValue = value;
            return true;
        }

        serializedValue = default;
        return false;
    }

    private static FieldValue? Find(string key) => fields.values.Find(field => string.Equals(field.key, key, StringComparison.Ordinal));

    // A text of another shape leaves the store empty for the run; the next set overwrites it.
    private static Fields? Parse(string json)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject { } root || root["values"] is not JsonArray values)
            {
                return null;
            }

            var parsed = new Fields();
            foreach (var element in values)
            {
                if (element is not JsonObject entry)
                {
                    return null;
                }

                var stored = new SerializedFieldValue
                {
                    key = Text(entry, "key") ?? string.Empty,
                    value = Text(entry, "value") ?? string.Empty,
                    type = Text(entry, "type") ?? string.Empty,
                };
                parsed.values.Add(stored.Deserialize());
            }

            return parsed;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string? Text(JsonObject entry, string name) =>
        entry[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private sealed class ReadOnlyScope : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                readOnlyDepth = Math.Max(0, readOnlyDepth - 1);
            }
        }
    }
}
