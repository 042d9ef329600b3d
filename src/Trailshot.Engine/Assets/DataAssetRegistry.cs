using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Trailshot.Engine.Services;

namespace Trailshot.Engine.Assets;

/// <summary>
/// Loads data assets (weapon stats, animal tuning, level tables) from JSON files under the assets
/// folder. The name "animals/deer" means the file &lt;assets&gt;/animals/deer.json. Each asset is read
/// once per type and name and then shared, so treat loaded assets as read-only.
/// </summary>
public sealed class DataAssetRegistry
{
    private const string Extension = ".json";

    private readonly Dictionary<(Type Type, string Name), object> _cache = [];
    private readonly Lock _gate = new();
    private JsonSerializerOptions _options = DataAssetJson.Options;

    public DataAssetRegistry(string assetsFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(assetsFolder);
        Root = Path.GetFullPath(assetsFolder);
    }

    public string Root { get; }

    /// <summary>
    /// Reads the types <paramref name="generated"/> knows with its build-time metadata instead of
    /// reflection, which is slow to set up at start-up; any other type is still read by reflection,
    /// under the same rules. Call it before the first load.
    /// </summary>
    public void UseGeneratedTypes(IJsonTypeInfoResolver generated)
    {
        ArgumentNullException.ThrowIfNull(generated);
        _options = DataAssetJson.For(generated);
    }

    /// <summary>
    /// File path of the asset called <paramref name="name"/>. Subfolders are separated by '/'; a name
    /// that would reach outside the assets folder is refused with an <see cref="ArgumentException"/>.
    /// </summary>
    public string FilePath(string name) => ContainedPath.Combine(Root, name) + Extension;

    /// <summary>The asset called <paramref name="name"/>; throws <see cref="DataAssetException"/> if it is missing or malformed.</summary>
    public T Load<T>(string name)
        where T : class
    {
        var path = FilePath(name);
        var key = (typeof(T), name);
        lock (_gate)
        {
            if (_cache.TryGetValue(key, out var cached))
            {
                return (T)cached;
            }
        }

        // Read outside the lock so one slow file does not hold up every other load; if two threads
        // race on the same asset, the first one stored is the one everybody gets.
        var asset = Read<T>(path);
        lock (_gate)
        {
            if (_cache.TryGetValue(key, out var first))
            {
                return (T)first;
            }

            _cache[key] = asset;
            return asset;
        }
    }

    /// <summary>
    /// Like <see cref="Load{T}"/>, but an asset that does not exist gives false. One that exists and
    /// is malformed still throws: a broken file is a mistake to fix, not an absent option.
    /// </summary>
    public bool TryLoad<T>(string name, [NotNullWhen(true)] out T? asset)
        where T : class
    {
        if (!File.Exists(FilePath(name)))
        {
            asset = null;
            return false;
        }

        asset = Load<T>(name);
        return true;
    }

    /// <summary>Every asset directly inside <paramref name="folder"/> (not its subfolders), ordered by name.</summary>
    public IReadOnlyList<T> LoadAll<T>(string folder)
        where T : class
    {
        var directory = ContainedPath.Combine(Root, folder);
        if (!Directory.Exists(directory))
        {
            throw new DataAssetException(directory, [$"{directory}: the asset folder does not exist"]);
        }

        return Directory.EnumerateFiles(directory, "*" + Extension, SearchOption.TopDirectoryOnly)
            .Where(file => file.EndsWith(Extension, StringComparison.Ordinal))
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}")
            .Order(StringComparer.Ordinal)
            .Select(Load<T>)
            .ToList();
    }

    private T Read<T>(string path)
        where T : class
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new DataAssetException(path, [$"{path}: the asset does not exist"], e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataAssetException(path, [$"{path}: the asset could not be read: {e.Message}"], e);
        }

        T? asset;
        try
        {
            asset = JsonSerializer.Deserialize<T>(json, _options);
        }
        catch (JsonException e)
        {
            throw new DataAssetException(path, [DataAssetJson.Describe(path, e)], e);
        }

        if (asset is null)
        {
            throw new DataAssetException(path, [$"{path}: $: the file holds null instead of an asset"]);
        }

        if (asset is IValidatable validatable)
        {
            var problems = validatable.Validate().Select(problem => $"{path}: {problem}").ToList();
            if (problems.Count > 0)
            {
                throw new DataAssetException(path, problems);
            }
        }

        return asset;
    }
}
