using Trailshot.Engine.Core;

namespace Trailshot.Engine.Scenes;

/// <summary>What a scene builder gets: the scene being built and a way to create its root objects.</summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(Runtime runtime, Scene scene)
    {
        Runtime = runtime;
        Scene = scene;
    }

    public Runtime Runtime { get; }

    public Scene Scene { get; }

    /// <summary>Creates a root object of the scene being built (or a child when a parent is given).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) =>
        parent is null ? new SceneObject(Runtime, name, null, Scene) : new SceneObject(Runtime, name, parent);
}
