using Trailshot.Engine.Core;

namespace Trailshot.Engine.Scenes;

/// <summary>
/// Loaded scenes, the active scene and scene loading. Objects moved to the persistent scene survive
/// single loads. Asynchronous operations are carried out between frames: a load reports progress 0.9
/// after the frame it was asked in and is done, its objects up, after the next one.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Runtime _runtime;
    private readonly List<Scene> _loaded = [];
    private readonly List<PendingSceneOperation> _pending = [];
    private int _nextHandle = 1;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(PersistentSceneName, 0);
        ActiveScene = CreateScene("Untitled");
    }

    public SceneRegistry Registry { get; } = new();

    /// <summary>The scene that new root objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive single loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Loaded scenes in load order, not counting the persistent one.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised with the old and the new active scene.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads a scene now; an unknown name is logged and gives null.</summary>
    public Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Registry.TryGet(name, out var builder))
        {
            _runtime.Log.Error($"Scene '{name}' is not registered.");
            return null;
        }

        var previous = _loaded.ToArray();
        var scene = CreateScene(name);
        if (mode == LoadSceneMode.Single)
        {
            // Made active first, so unloading the old scenes does not fall back to a placeholder.
            SetActiveScene(scene);
            foreach (var s in previous)
            {
                Unload(s);
            }
        }

        Build(scene, builder);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneLoadOperation(name);
        if (!Registry.Contains(name))
        {
            _runtime.Log.Error($"Scene '{name}' is not registered.");
            op.Finish(null);
            return op;
        }

        _pending.Add(new PendingSceneOperation(op, name, mode, null));
        return op;
    }

    public SceneLoadOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneLoadOperation(scene.Name);
        _pending.Add(new PendingSceneOperation(op, scene.Name, LoadSceneMode.Additive, scene));
        return op;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || ReferenceEquals(scene, Persistent))
        {
            return false;
        }

        var old = ActiveScene;
        if (ReferenceEquals(old, scene))
        {
            return true;
        }

        ActiveScene = scene;
        ActiveSceneChanged?.Invoke(old, scene);
        return true;
    }

    /// <summary>Moves the root of <paramref name="o"/>'s hierarchy to the persistent scene.</summary>
    public void MakePersistent(SceneObject o)
    {
        var root = o.Transform.Root.SceneObject;
        if (ReferenceEquals(root.Scene, Persistent))
        {
            return;
        }

        if (root.Scene.IsBuilding)
        {
            // Moving it now would bring it up in the middle of the build, before the rest of its scene exists.
            root.Scene.PersistAfterBuild.Add(root);
            return;
        }

        root.Scene.RemoveRoot(root);
        root.MoveToScene(Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Every live object of every loaded scene and of the persistent scene, parents first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var scene in _loaded.Append(Persistent).ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                foreach (var o in root.SelfAndDescendants())
                {
                    yield return o;
                }
            }
        }
    }

    /// <summary>Carries out the asynchronous operations, between frames.</summary>
    internal void RunPendingOperations()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var p in batch)
        {
            if (!p.Started)
            {
                // First frame boundary: under way. The work itself happens at the next one.
                p.Started = true;
                p.Operation.Progress = 0.9f;
                _pending.Add(p);
                continue;
            }

            if (p.Unload is not null)
            {
                Unload(p.Unload);
                p.Operation.Finish(p.Unload);
            }
            else
            {
                p.Operation.Finish(LoadScene(p.Name, p.Mode));
            }
        }
    }

    internal void DestroyEverything()
    {
        foreach (var s in _loaded.ToArray())
        {
            Unload(s);
        }

        foreach (var root in Persistent.RootObjects.ToArray())
        {
            _runtime.DestroyImmediate(root);
        }
    }

    private Scene CreateScene(string name)
    {
        var scene = new Scene(name, _nextHandle++);
        _loaded.Add(scene);
        return scene;
    }

    private void Build(Scene scene, Action<SceneBuildContext> builder)
    {
        scene.IsBuilding = true;
        try
        {
            builder(new SceneBuildContext(_runtime, scene));
        }
        catch (Exception e)
        {
            _runtime.Log.Error($"Building scene '{scene.Name}' failed: {e}");
        }
        finally
        {
            scene.IsBuilding = false;
        }

        // Every object of the scene exists before the first of them comes up, persistent ones included.
        var roots = scene.RootObjects.ToArray();
        foreach (var o in scene.PersistAfterBuild.ToArray())
        {
            if (!o.IsDestroyed)
            {
                MakePersistent(o);
            }
        }

        scene.PersistAfterBuild.Clear();
        foreach (var root in roots)
        {
            if (!root.IsDestroyed)
            {
                root.ComeUpAfterBuild();
            }
        }
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            return;
        }

        foreach (var root in scene.RootObjects.ToArray())
        {
            _runtime.DestroyImmediate(root);
        }

        scene.IsLoaded = false;
        _loaded.Remove(scene);
        SceneUnloaded?.Invoke(scene);
        if (ReferenceEquals(ActiveScene, scene))
        {
            var next = _loaded.Count > 0 ? _loaded[0] : CreateScene("Untitled");
            SetActiveScene(next);
        }
    }
}
