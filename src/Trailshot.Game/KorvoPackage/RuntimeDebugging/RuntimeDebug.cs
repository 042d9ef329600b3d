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

        // A text of another shape leaves the store empty for the run; the next set overwrites it.
        fields = SerializedFields.Parse(preferences.GetString(debugSaveKey))?.DeserializeFields() ?? new Fields();
    }

    /// <summary>Writes the whole list and flushes it; an empty store writes nothing.</summary>
    public static void SaveData()
    {
        var preferences = Preferences;
        if (fields.values.Count == 0 || preferences is null)
        {
            return;
        }

        preferences.SetString(debugSaveKey, new SerializedFields(fields).ToJson());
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
