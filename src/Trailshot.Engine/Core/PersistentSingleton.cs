namespace Trailshot.Engine.Core;

/// <summary>
/// A component that is the one live instance of its type for the whole run: the first to come up
/// becomes <see cref="Instance"/> and survives scene loads; a later one removes itself at once,
/// before its own set-up runs. Override <see cref="OnInstanceAwake"/> instead of Awake.
/// </summary>
public abstract class PersistentSingleton<T> : Component
    where T : PersistentSingleton<T>
{
    static PersistentSingleton() => StaticState.Register(() => Instance = null);

    public static T? Instance { get; private set; }

    /// <summary>Whether a duplicate takes its whole object with it, or only its own component.</summary>
    protected virtual bool DuplicateRemovesObject => true;

    /// <summary>True on an instance that found another already in place.</summary>
    protected bool IsDuplicate { get; private set; }

    protected sealed override void Awake()
    {
        if (Instance is not null && Instance != this && Instance.IsAlive)
        {
            IsDuplicate = true;
            Runtime.DestroyImmediate(DuplicateRemovesObject ? SceneObject : this);
            return;
        }

        Instance = (T)this;
        Runtime.DontDestroyOnLoad(SceneObject);
        OnInstanceAwake();
    }

    protected sealed override void OnDestroy()
    {
        if (IsDuplicate)
        {
            return;
        }

        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }

        OnInstanceDestroy();
    }

    protected virtual void OnInstanceAwake()
    {
    }

    protected virtual void OnInstanceDestroy()
    {
    }
}
