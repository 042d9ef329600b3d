/*
 * Bundles the fixed inputs of one scene request with Started, the only property that can be set
 * after construction.
 */
namespace Trailshot.Engine.Scenes;

internal sealed class PendingSceneOperation(SceneLoadOperation operation, string name, LoadSceneMode mode, Scene? unload)
{
    public SceneLoadOperation Operation { get; } = operation;

    public string Name { get; } = name;

    public LoadSceneMode Mode { get; } = mode;

    public Scene? Unload { get; } = unload;

    public bool Started { get; set; }
}
