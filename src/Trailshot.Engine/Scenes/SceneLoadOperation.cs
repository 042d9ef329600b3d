namespace Trailshot.Engine.Scenes;

/// <summary>An asynchronous scene load or unload, polled once per frame by whoever waits for it.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    /// <summary>0 when queued, 0.9 once under way, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>The scene that was loaded (for a load), once done.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Raised once, when the operation is done; a handler added later runs at once.</summary>
    public event Action<SceneLoadOperation>? Completed
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this);
            }
            else
            {
                _completed += value;
            }
        }

        remove => _completed -= value;
    }

    private event Action<SceneLoadOperation>? _completed;

    internal void Finish(Scene? scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
