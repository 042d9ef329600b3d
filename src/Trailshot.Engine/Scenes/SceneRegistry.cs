using Trailshot.Engine.Core;

namespace Trailshot.Engine.Scenes;

/// <summary>
/// Named scene builders. A builder fills a freshly created scene with its objects; loading a
/// scene by name runs its builder.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<SceneBuildContext>> _builders = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _builders.Keys;

    public void Register(string name, Action<SceneBuildContext> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = builder;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    internal bool TryGet(string name, out Action<SceneBuildContext> builder) => _builders.TryGetValue(name, out builder!);
}
