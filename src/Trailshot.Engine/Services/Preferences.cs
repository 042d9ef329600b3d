using System.Text.Json;
using Trailshot.Engine.Logging;

namespace Trailshot.Engine.Services;

/// <summary>
/// Small settings that outlive a session (volume, last chosen weapon, tutorial seen), kept as one
/// JSON file in the data folder. Every change is written to the file at once, by a temporary file
/// renamed over it, so a value that was set survives a crash or a kill. Each value keeps its type:
/// reading a key as another type than it was set with gives the default, as if it were absent.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values;
    private readonly Log _log;
    private readonly Lock _gate = new();

    // One write at a time, each taking its copy of the values inside it, so the last write holds the last change.
    private readonly Lock _writeGate = new();

    /// <summary>Loads the file at <paramref name="filePath"/>; a missing or damaged file starts empty.</summary>
    public Preferences(string filePath, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _values = Load();
    }

    public string FilePath { get; }

    public static Preferences Open(DataFolder folder, Log log) => new(folder.FilePath(FileName), log);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void SetBool(string key, bool value) => Set(key, value);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool removed;
        lock (_gate)
        {
            removed = _values.Remove(key);
        }

        if (removed)
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
        }

        Save();
    }

    /// <summary>
    /// Writes every value to disk, replacing the file in one step (each change already does). Returns
    /// false and logs a warning when the disk refuses; the values stay in memory, so a later save can
    /// still succeed.
    /// </summary>
    public bool Save()
    {
        lock (_writeGate)
        {
            string json;
            lock (_gate)
            {
                json = PreferencesFile.Write(_values);
            }

            try
            {
                AtomicFile.WriteAllText(FilePath, json);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Preferences could not be saved to {FilePath}: {e.Message}");
                return false;
            }
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (_gate)
        {
            // Setting what is already there changes nothing on disk either.
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            _values[key] = value;
        }

        Save();
    }

    private Dictionary<string, object> Load()
    {
        string json;
        try
        {
            json = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // The first run of the game, not a problem.
            _log.Info($"No preferences yet at {FilePath}; starting empty.");
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences at {FilePath} could not be read ({e.Message}); starting empty.");
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }

        try
        {
            return PreferencesFile.Read(json);
        }
        catch (JsonException e)
        {
            // The next save overwrites the file, so the damaged one is kept aside for whoever wants to look at it.
            var kept = KeepDamagedCopy();
            _log.Warning($"Preferences at {FilePath} are damaged ({e.Message}); starting empty.{kept}");
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    private string KeepDamagedCopy()
    {
        var copy = FilePath + ".damaged";
        try
        {
            File.Copy(FilePath, copy, overwrite: true);
            return $" The damaged file was copied to {copy}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }
}
