using Trailshot.Engine.Input;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.Services;
using Trailshot.Engine.Timing;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Core;

/// <summary>
/// One running engine: its scenes, time, routines, systems and the frame loop that drives them.
/// Several runtimes may live side by side (tests run in parallel); the one a thread is working with
/// is <see cref="Current"/>, set when a runtime is created and whenever it steps a frame.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic]
    private static Runtime? _current;

    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<IFrameSystem> _systems = [];
    private readonly Dictionary<Type, object> _features = [];

    public Runtime(IRenderer? renderer = null, Log? log = null)
    {
        Log = log ?? new Log();
        Renderer = renderer ?? new HeadlessRenderer();
        Time = new FrameTime();
        Components = new ComponentRegistry();
        Routines = new RoutineScheduler(this);
        _current = this;
        Scenes = new SceneManager(this);
        // Input first, so the UI reacts to this frame's pointer; drawing in its own phase.
        AddSystem(Feature<PointerDevice>());
        AddSystem(Feature<UIEventSystem>());
        AddSystem(Feature<RenderSystem>());
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No engine runtime is running on this thread.");

    public static bool HasCurrent => _current is not null;

    public Log Log { get; }

    public IRenderer Renderer { get; set; }

    /// <summary>Clock, data folder, preferences, device and data assets; set by whoever hosts the runtime.</summary>
    public EngineServices? Services { get; set; }

    public FrameTime Time { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public FramePhase Phase { get; private set; } = FramePhase.Idle;

    /// <summary>Raised at the start of each phase; tests use it to check the order of things.</summary>
    public event Action<FramePhase>? PhaseStarted;

    internal ComponentRegistry Components { get; }

    /// <summary>Elements whose descendants the last layout pass of their canvas left unplaced, lying outside their mask; while there are any, reading a rect checks above it.</summary>
    internal int UnplacedUiSubtrees { get; set; }

    public void MakeCurrent() => _current = this;

    /// <summary>The runtime's one instance of a feature (render lists, tweens, physics), created on first use.</summary>
    public T Feature<T>()
        where T : class, IRuntimeFeature<T>
    {
        if (!_features.TryGetValue(typeof(T), out var feature))
        {
            feature = T.Create(this);
            _features[typeof(T)] = feature;
        }

        return (T)feature;
    }

    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    public void RemoveSystem(IFrameSystem system) => _systems.Remove(system);

    public T? GetSystem<T>()
        where T : class, IFrameSystem => _systems.OfType<T>().FirstOrDefault();

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        _current = this;
        Time.Advance(realDelta);

        Enter(FramePhase.Input);
        RunSystems(FramePhase.Input);

        Enter(FramePhase.PerFrame);
        Components.RunStarts(this);
        RunSystems(FramePhase.PerFrame);
        Components.RunUpdates(this, late: false);

        Enter(FramePhase.Routines);
        Routines.RunFramePhase();

        Enter(FramePhase.LatePerFrame);
        Components.RunUpdates(this, late: true);

        Enter(FramePhase.Tweens);
        RunSystems(FramePhase.Tweens);

        Enter(FramePhase.Render);
        RunSystems(FramePhase.Render);

        Enter(FramePhase.EndOfFrame);
        Routines.RunEndOfFramePhase();
        RunSystems(FramePhase.EndOfFrame);

        Enter(FramePhase.Destroys);
        FlushDestroys();

        Phase = FramePhase.Idle;
        Scenes.RunPendingOperations();
    }

    /// <summary>Marks an object or component for destruction at the end of this frame.</summary>
    public void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsPendingDestroy)
        {
            return;
        }

        target.IsPendingDestroy = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Destroys at once: disables, sends the destroy hooks, detaches and marks as gone.</summary>
    public void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case SceneObject o:
                DestroyObject(o);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    /// <summary>Keeps the object's whole hierarchy across single scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject o) => Scenes.MakePersistent(o);

    /// <summary>The first live, active component of type <typeparamref name="T"/> in any loaded scene.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var o in Scenes.AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy)
            {
                continue;
            }

            var c = o.GetComponent<T>();
            if (c is not null && (includeInactive || c is not Component { Enabled: false }))
            {
                return c;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        foreach (var o in Scenes.AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in o.Components)
            {
                if (!c.IsDestroyed && c is T match && (includeInactive || c.Enabled))
                {
                    result.Add(match);
                }
            }
        }

        return result;
    }

    /// <summary>Tears down every scene, persistent objects included (end of a test or of the program).</summary>
    public void Shutdown()
    {
        _current = this;
        Scenes.DestroyEverything();
        _destroyQueue.Clear();
    }

    /// <summary>Runs one lifecycle hook, reporting a failure instead of letting it end the frame.</summary>
    internal void Invoke(Component component, Hook hook)
    {
        try
        {
            component.RunHook(hook);
        }
        catch (Exception e)
        {
            Log.Error($"{hook} of {component} on '{component.Name}' failed: {e}");
        }
    }

    private void Enter(FramePhase phase)
    {
        Phase = phase;
        PhaseStarted?.Invoke(phase);
    }

    private void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            if (s.Phase != phase)
            {
                continue;
            }

            try
            {
                s.Run(this);
            }
            catch (Exception e)
            {
                Log.Error($"{s.GetType().Name} failed in {phase}: {e}");
            }
        }
    }

    private void FlushDestroys()
    {
        // Destroy hooks may destroy more; those go in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyImmediate(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
    }

    private void DestroyObject(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        // Disable the whole subtree first, as if it were deactivated, then send destroy hooks.
        if (o.ActiveSelf && o.ActiveInHierarchy)
        {
            o.SetActive(false);
        }

        foreach (var child in o.Transform.Children.ToArray())
        {
            DestroyObject(child.SceneObject);
        }

        foreach (var c in o.Components.ToArray())
        {
            DestroyComponent(c);
        }

        o.Transform.DetachDestroyed();
        o.Scene.RemoveRoot(o);
        o.IsDestroyed = true;
        o.IsPendingDestroy = false;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        Routines.StopAll(c);
        c.Deactivate();
        if (c.HasAwoken)
        {
            Invoke(c, Hook.OnDestroy);
        }

        Routines.StopAll(c);
        c.IsDestroyed = true;
        c.IsPendingDestroy = false;
        c.SceneObject.RemoveComponent(c);
    }
}
